/*
 * Chooses the part by refreshUi when the message runs, and reads the land's progress at that
 * moment rather than when it was posted; only the drawn cards travel with the message.
 */
namespace Game;

/// <summary>Redraws a part of the interface, if it is there.</summary>
public sealed class RefreshUIMsg(eRefreshUI refreshUi, params object[] args) : Msg
{
    /// <summary>
    /// Looked up at each use, and null while the shop is not open.
    /// </summary>
    private static UIShopWindow? shop => GameUIManager.instance.getWindow<UIShopWindow>(eResource.UIShopWindow);

    public override void action()
    {
        switch (refreshUi)
        {
            case eRefreshUI.LandObjectLoadPercent:
                UIMainScene.current?.top.setLandObjectLoadPercent(User.instance.lands.getPlayLastLandObjectId());
                break;
            case eRefreshUI.UIShopWindowCard:
                shop?.refreshCard();
                break;
            case eRefreshUI.UIShopWindowDrawCard:
                Console.assert(args is [List<int>, ..], "cardids is null");
                // Without a list as first argument, the window is given an empty one.
                shop?.refreshDrawCard(args is [List<int> cardIds, ..] ? cardIds : []);
                break;
            case eRefreshUI.UILandObject:
                UIMainScene.current?.refreshLandObject();
                break;
        }
    }
}
