namespace Game;

/// <summary>
/// The player's way through the game and shop tutorials. The server stores a tutorial as complete when it begins, so one
/// that is left unfinished is not offered again; here it is complete only when it ends.
/// </summary>
public sealed class Tutorial
{
    public bool isCompleteShop { get; private set; }
    public bool isCompleteGame { get; private set; }
    public bool isComplete => isCompleteShop && isCompleteGame;

    /// <summary>Whether the shop tutorial was followed to its end and its reward is still to be offered.</summary>
    public bool existShopReward { get; set; }

    /// <summary>Whether the deal on the table is the tutorial's. It outlasts the steps, until that deal is left.</summary>
    public bool isTutorialGame { get; set; }

    public void initialize(bool isCompleteShop, bool isCompleteGame)
    {
        this.isCompleteShop = isCompleteShop;
        this.isCompleteGame = isCompleteGame;
    }

    /// <summary>Makes the tutorial's deal the saved one, ready to be continued.</summary>
    public void beginGame()
    {
        isTutorialGame = true;
        GameServerManager.instance.requestVirtual(new C2S_CompleteGameTutorial());
        GameHelper.loadTutorialSnapshot(OptionManager.instance.wasteOpenCount);
    }

    public void endGame() => isCompleteGame = true;

    public void beginShop() => GameServerManager.instance.requestVirtual(new C2S_CompleteShopTutorial());

    public void endShop(bool isSkip)
    {
        existShopReward = !isSkip;
        isCompleteShop = true;
    }
}
