namespace Game;

// Every box is a new instance on the message-box canvas, and leaves the window below it visible.
public sealed partial class GameUIManager
{
    public eResource getMessageBoxResourceId() => eResource.UIGameMessageBox;

    public UIMessageBox? openMessageBox(UIMessageBoxCreateData createData, eResource resourceId) =>
        open<UIMessageBox>(resourceId, createData);

    public UIMessageBox? openMessageBox(
        string title, string body, UIMessageBox.eType type, bool isOpenPause, bool isShowAds, eResource resourceId,
        Action? okCallback = null, Action? cancelCallback = null)
    {
        var createData = new UIGameMessageBoxCreateData
        {
            title = title,
            body = body,
            okCallback = okCallback,
            cancelCallback = cancelCallback,
            type = type,
            lastWindowDeactive = false,
            forceInstantiate = true,
            isOpenPause = isOpenPause,
            isShowAds = isShowAds,
            isMessageBox = true,
            // Hidden under a later window, the box would leave the game stopped behind it with nothing to say so.
            isAlwaysActive = isOpenPause,
        };
        return openMessageBox(createData, resourceId);
    }

    public UIMessageBox? openMessageBox(
        string title, string body, UIMessageBox.eType type, bool isOpenPause = false, bool isShowAds = false,
        Action? okCallback = null, Action? cancelCallback = null) =>
        openMessageBox(title, body, type, isOpenPause, isShowAds, getMessageBoxResourceId(), okCallback, cancelCallback);

    /// <summary>A box that is sure to carry no native advertisement.</summary>
    public UIMessageBox? openMessageBoxNoNative(
        string title, string body, UIMessageBox.eType type, bool isOpenPause = false, bool isShowAds = false,
        Action? okCallback = null, Action? cancelCallback = null) =>
        openMessageBox(title, body, type, isOpenPause, isShowAds, eResource.UIGameMessageBox, okCallback, cancelCallback);

    public UIMessageBox? openCenterMsgBox(eString titleId, eString bodyId, bool isOpenPause = false, Action? okCallback = null) =>
        openMessageBox(
            StringHelper.get(titleId), StringHelper.get(bodyId), UIMessageBox.eType.OkCenter, isOpenPause, false, okCallback);

    public UIMessageBox? openOkCancelMsgBox(
        eString titleId, eString bodyId, bool isOpenPause = false, bool isShowAds = false,
        Action? okCallback = null, Action? cancelCallback = null) =>
        openMessageBox(
            StringHelper.get(titleId), StringHelper.get(bodyId), UIMessageBox.eType.OkCancel, isOpenPause, isShowAds,
            okCallback, cancelCallback);

    /// <summary>Asks whether the player wants to watch an advertisement.</summary>
    public UIMessageBox? openAdsMessageBox(string title, string body, Action? okCallback, Action? cancelCallback = null)
    {
        var box = openMessageBox(title, body, UIMessageBox.eType.OkCancel, false, isShowAds: true, okCallback, cancelCallback);
        box?.setOk(StringHelper.get(eString.ShowAds));
        return box;
    }

    /// <summary>Asks whether to finish the deal automatically, after blocking input for the delay.</summary>
    public void openAutoComplete(float delay)
    {
        User.instance.play.heartPoint.isAutoCompleteStatus = true;
        if (delay > 0)
            startRoutine(coOpenAutoComplete(delay));
        else
            openAutoComplete();
    }

    /// <summary>In the tutorial's deal the player is told, not asked.</summary>
    public void openAutoComplete()
    {
        if (User.instance.tutorial.isTutorialGame)
            openCenterMsgBox(eString.Information, eString.AutoCompleteStart, okCallback: answer(true));
        else
            openOkCancelMsgBox(
                eString.Information, eString.AutoComplete, okCallback: answer(true), cancelCallback: answer(false));

        static Action answer(bool isAuto) => () => GameMsgManager.instance.addMsg(new SetAutoCompleteMsg(isAuto));
    }

    private IEnumerator coOpenAutoComplete(float delay)
    {
        GameMsgManager.instance.addMsg(new UIBLockMsg(true));
        yield return Wait.seconds(delay);
        GameMsgManager.instance.addMsg(new UIBLockMsg(false));
        openAutoComplete();
    }
}
