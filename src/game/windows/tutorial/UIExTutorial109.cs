namespace Game;

/// <summary>The Shuffle step's extra, which lies on the stock.</summary>
public sealed class UIExTutorial109 : UIExTutorial
{
    protected override void onStarted()
    {
        if (Node.findComponent<UISolitaireBoard>() is { } board)
            node.position = board.getDeckPosition(eStack.Waste, 0);
    }
}
