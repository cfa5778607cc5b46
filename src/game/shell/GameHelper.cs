namespace Game;

/// <summary>Small operations that the table, the lands and the windows share.</summary>
public static partial class GameHelper
{
    private const int TERRAIN_LAYER_MASK = 1 << 10;
    private const float TERRAIN_RAY_HEIGHT = 100;
    private const float TERRAIN_RAY_LENGTH = 200;

    public static bool isMoveMotion(eAnimalMotion motion) => motion
        is eAnimalMotion.Walk or eAnimalMotion.Run or eAnimalMotion.Swim or eAnimalMotion.SwimFast
        or eAnimalMotion.Flight_Straight or eAnimalMotion.Flight_TurnLeft or eAnimalMotion.Flight_TurnRight;

    /// <summary>Adds a hold on the deal's clock or takes one off; nothing outside a deal.</summary>
    public static void setPausePlayTime(bool isPause)
    {
        if (User.instance.isPlaying)
            GameMsgManager.instance.addMsg(new SetPausePlayTimeMsg(isPause));
    }

    /// <summary>Follows up a move that won the deal, decided it or left it stuck.</summary>
    public static void checkCardMoveResult(eCardMoveResult cardMoveResult)
    {
        switch (cardMoveResult)
        {
            case eCardMoveResult.NoMoreCardToMove:
                GameUIManager.instance.openGameWindow(eResource.UIMagicMoveWindow);
                break;
            case eCardMoveResult.Auto:
                GameUIManager.instance.openAutoComplete(GameSettings.instance.solitaire.autoCompleteWaitTime);
                break;
            case eCardMoveResult.Complete:
                GameMsgManager.instance.addMsg(new MainSceneStateMsg(eMainState.ResultEffect, true));
                break;
        }
    }

    public static int cardIdToNumber(int cardId) => (cardId - 1) % Constant.MAX_CARD_NUMBER_IN_SHUIT + 1;

    public static bool getTerrainHeight(Vector3 p, out float height)
    {
        bool isHit = castToTerrain(p, out var hit);
        height = hit.point.Y;
        return isHit;
    }

    public static bool getTerrainNormal(Vector3 p, out Vector3 normal)
    {
        bool isHit = castToTerrain(p, out var hit);
        normal = hit.normal;
        return isHit;
    }

    /// <summary>Shares a screenshot that is already saved; the callback hears whether it went.</summary>
    public static void share(Component owner, string filename, Action<bool>? callback) =>
        GraphicHelper.shareScreenShot(owner, filename, needCapture: false, callback);

    /// <summary>What follows a card face's sprite path to name its picture in a pack.</summary>
    public static string getCardSpriteSuffix(int packId) => $"_p{packId}";

    public static bool isInstalledApp(string packageName)
    {
        Console.trace("isInstalledApp {0}", packageName);
        return AndroidHelper.isAppInstalled(packageName);
    }

    public static void sendExceptionMail(string body) =>
        Mail.send(GameSettings.instance.app.helpMailAddress, $"{App.PRODUCT_NAME}({App.version}) exception", body);

    private static bool castToTerrain(Vector3 p, out TerrainHit hit) =>
        Terrain.castDown(p with { Y = TERRAIN_RAY_HEIGHT }, TERRAIN_RAY_LENGTH, TERRAIN_LAYER_MASK, out hit);
}
