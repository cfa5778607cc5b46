/*
 * Takes one photo each time it is opened: endFlashAnimationEvent starts coCapture, which captures
 * the screen, shows the picture and then plays the menu animation. onShare, onSave and onRetake
 * act on the result. Saving uses the texture kept in m_screenShotTexture, while sharing goes by
 * screenShotFileName, the same setting that names the capture, so the two uses of that name must
 * agree.
 */
namespace Game;

/// <summary>Flashes, takes a photo of the screen, and offers to share it, save it or go back for another.</summary>
public sealed class UITakePicture : Component
{
    private const string ALBUM = "SolitaireZemora";

    [Authored] private RawImage m_screenShot = null!;
    [Authored] private Animator m_animator = null!;
    private Action? m_closeCallback;
    private Texture? m_screenShotTexture;

    private static GameSettings.App settings => GameSettings.instance.app;

    public void initialize(Action closeCallback)
    {
        m_closeCallback = closeCallback;
        // Nothing here waits for the ad; its result only decides whether the showing is logged.
        GameAdsManager.instance.show(eAdsController.TakePicture, isShown =>
        {
            if (isShown)
                FirebaseAnalytics.logEvent(eAnalytics.Name_Ads, eAnalytics.Param_Format, eAnalytics.PValue_IS_Shooting);
        });
    }

    public void endFlashAnimationEvent() => startRoutine(coCapture());

    /// <summary>Only a photo that went out counts for its mission; the player hears of one that could not.</summary>
    public void onShare()
    {
        FirebaseAnalytics.logEvent(eAnalytics.Name_Share);
        GameHelper.share(this, settings.screenShotFileName, isShared =>
        {
            if (!isShared)
            {
                GameUIManager.instance.openCenterMsgBox(eString.Error, eString.FailedShareScreenShot);
                return;
            }

            GameServerManager.instance.requestVirtual<S2C_SharePhoto>(new C2S_SharePhoto(), reply =>
                UINotificationManager.instance.setActive(eUINotification.Mission, reply.isCompleteMission));
        });
    }

    public void onSave()
    {
        FirebaseAnalytics.logEvent(eAnalytics.Name_SaveToGallery);
        switch (Platform.gallery.checkPermission())
        {
            case eGalleryPermission.Granted:
                save();
                break;
            case eGalleryPermission.ShouldAsk:
                // The permission is requested only from the OK callback, after the player has read
                // why it is needed. If it is not granted then, nothing is saved.
                GameUIManager.instance.openCenterMsgBox(eString.Information, eString.NeedGalleryPermission, okCallback: () =>
                {
                    if (Platform.gallery.requestPermission() == eGalleryPermission.Granted)
                        save();
                });
                break;
        }
    }

    public void onRetake()
    {
        // The opener is told first, and then this node goes; another photo needs a new instance,
        // or at least a new flash.
        m_closeCallback?.Invoke();
        node.destroy();
    }

    private void save()
    {
        // There is no photo until coCapture has run, and that case gets the plain error. A failed
        // save also shows the reason that the gallery gave.
        if (m_screenShotTexture is not { } photo)
            GameUIManager.instance.openCenterMsgBox(eString.Error, eString.FailedSaveScreenShot);
        else if (Platform.gallery.save(photo, ALBUM, settings.galleryFileName, out var failure))
            GameUIManager.instance.openCenterMsgBox(eString.Information, eString.SavedScreenShot);
        else
            GameUIManager.instance.openMessageBox(StringHelper.get(eString.Error),
                StringHelper.get(eString.FailedSaveScreenShotWhy, SystemReasonText.shown(failure)), UIMessageBox.eType.OkCenter);
    }

    private IEnumerator coCapture()
    {
        // A click during the flash must not leave its ring in the photo.
        UITouchEffect.instance?.stop();
        // The capture has to wait until the frame is fully drawn, with the touch effect already
        // stopped.
        yield return Wait.endOfFrame;
        m_screenShot.texture = m_screenShotTexture =
            GraphicHelper.captureScreenShot(GraphicHelper.getScreenShotFullPath(settings.screenShotFileName));
        var rect = m_screenShot.node.rect;
        // Keeps the height and fits the width to the screen's shape: a height of 900 on a screen
        // of 1080 by 1920 gives 506.25. Multiplying by the height first keeps the ratio from being
        // cut to a whole number.
        rect.sizeDelta = rect.sizeDelta with { X = rect.sizeDelta.Y * Screen.WIDTH / Screen.HEIGHT };
        // The menu comes in only after the capture, or it would be in the photo itself.
        m_animator.play("Menu");
    }
}
