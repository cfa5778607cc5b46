/*
 * Gives a developer shortcuts in a land: ending or restarting the deal, hiding the land, adding
 * hearts and buying an item. The deal's changes are queued as messages, while hearts and purchases
 * go through the virtual server and take effect in the reply's callback.
 */
using System.Globalization;

namespace Game;

/// <summary>The developer's panel in a land. It shows only with the debug switch.</summary>
public sealed class UIDebug : Component
{
    [Authored] private Node m_land = null!;
    [Authored] private Node m_addHeart = null!;
    [Authored] private TextField m_addHeartInputField = null!;

    public void onEnd() => GameMsgManager.instance.addMsg(new MainSceneStateMsg(eMainState.Result));

    public void onRestart() => GameMsgManager.instance.addMsg(new MainSceneStateMsg(eMainState.Play, ePlayGame.Restart));

    public void onToggleLand() => m_land.setActive(!m_land.activeSelf);

    public void onAddHeart()
    {
        // Text that is no whole number, or one of zero or less, is ignored without a request: "0",
        // "-5" and "abc" all end here.
        if (!int.TryParse(m_addHeartInputField.text, CultureInfo.InvariantCulture, out int heart) || heart <= 0)
            return;

        GameServerManager.instance.requestVirtual<S2C_AddHeart>(new C2S_AddHeart { heart = heart }, reply =>
        {
            HeartGain.apply(reply, reply.item, m_addHeart);
            UINotificationManager.instance.setActive(eUINotification.Mission, reply.isCompleteMission);
        });
    }

    public void requestBuyItem(int shopId, Node? startObject, Action<S2C_BuyItem>? callback) =>
        GameServerManager.instance.requestVirtual<S2C_BuyItem>(new C2S_BuyItem { shopId = shopId }, reply =>
        {
            HeartGain.apply(reply, new SetItemsMsg(reply.items, startObject));
            callback?.Invoke(reply);
        });

    /// <summary>
    /// The debug switch is read once, at creation, so changing it later does not show or hide this
    /// panel by itself.
    /// </summary>
    protected override void onCreated() => node.setActive(DebugSettings.instance.isDebug);
}
