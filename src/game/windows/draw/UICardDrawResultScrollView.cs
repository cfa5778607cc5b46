namespace Game;

/// <param name="callback">Called when the last card has been laid out.</param>
public sealed class UICardDrawResultScrollViewCreateData(List<int> cardIds, int packId, Action callback) : UIScrollViewCreateData
{
    public List<int> cardIds { get; } = cardIds;
    public int packId { get; } = packId;
    public Action callback { get; } = callback;
}

/// <summary>The cards of one draw: those in view are dealt one by one, and the rest at once.</summary>
public sealed class UICardDrawResultScrollView : UIScrollView
{
    private const int DEALT_COUNT = 12;
    private const float DEAL_INTERVAL = 0.05f;

    public override void initialize(UIScrollViewCreateData createData)
    {
        base.initialize(createData);
        startRoutine(coFill((UICardDrawResultScrollViewCreateData)createData));
    }

    private IEnumerator coFill(UICardDrawResultScrollViewCreateData data)
    {
        foreach (int cardId in data.cardIds)
        {
            bool isDealt = itemCount < DEALT_COUNT;
            addItem<UICardDrawResultScrollItem>(new UICardDrawResultScrollItemCreateData(cardId, data.packId, isDealt));
            if (isDealt)
                yield return Wait.seconds(DEAL_INTERVAL);
        }

        data.callback();
    }
}
