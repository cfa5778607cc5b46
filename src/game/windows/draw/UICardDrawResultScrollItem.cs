/*
 * Shows one card of a multiple draw and lets it pulse if asked. UICardDrawResultScrollView creates
 * the items and sets isShowEffect only for the first 12, which it deals with a pause after each.
 */
namespace Game;

public sealed class UICardDrawResultScrollItemCreateData(int cardId, int packId, bool isShowEffect) : UIScrollItemCreateData
{
    public int cardId { get; } = cardId;
    public int packId { get; } = packId;
    public bool isShowEffect { get; } = isShowEffect;
}

/// <summary>One of several drawn cards.</summary>
public sealed class UICardDrawResultScrollItem : UIScrollItem
{
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_HALF_TIME = 0.1f;

    [Authored] private Image m_card = null!;

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        var data = (UICardDrawResultScrollItemCreateData)createData;
        // Card sprites are found by the row's spriteId together with the pack, so the card id has
        // to be translated first.
        int spriteId = GameTableManager.instance.row<CardRow>(eTable.Card, data.cardId).spriteId;
        m_card.sprite = GameResourceManager.instance.getCardSprite(spriteId, data.packId);
        if (data.isShowEffect)
            startRoutine(coPulse());
    }

    private IEnumerator coPulse()
    {
        // Waiting here lets the shrinking start from the full 1.1 and not fight the growth over
        // the same scale.
        yield return startRoutine(GameHelper.coLocalScaleLerp(m_card, 1, PULSE_SCALE, PULSE_HALF_TIME));
        yield return startRoutine(GameHelper.coLocalScaleLerp(m_card, PULSE_SCALE, 1, PULSE_HALF_TIME));
    }
}
