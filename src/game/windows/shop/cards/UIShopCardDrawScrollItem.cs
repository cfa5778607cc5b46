/*
 * Shows a card's face or the lock, depending on whether the given pack has it, and pulses a light
 * over a card just drawn. A refresh also ends a running pulse, so refreshDraw calls it first and
 * starts the new pulse afterwards. The light and its routine are switched together in
 * setActiveGetLight.
 */
namespace Game;

public sealed class UIShopCardDrawScrollItemCreateData(int cardId, VirtualCardPack cardPack) : UIScrollItemCreateData
{
    public int cardId { get; } = cardId;
    public VirtualCardPack cardPack { get; } = cardPack;
}

/// <summary>One card of the grid: its face once it is collected, and until then a lock.</summary>
public sealed class UIShopCardDrawScrollItem : UIScrollItem
{
    private const int PULSE_COUNT = 4;
    private const float PULSE_TIME = 1;

    [Authored] private Image m_card = null!;
    [Authored] private Image m_getLight = null!;

    public int cardId { get; private set; }

    public override void initialize(UIScrollItemCreateData createData)
    {
        base.initialize(createData);
        var data = (UIShopCardDrawScrollItemCreateData)createData;
        cardId = data.cardId;
        refresh(data.cardPack);
    }

    public void refresh(VirtualCardPack cardPack)
    {
        var resources = GameResourceManager.instance;
        m_card.sprite = cardPack.isExist(cardId)
            ? resources.getCardSprite(cardId, cardPack)
            : resources.getSprite(eResource.CardLock);
        setActiveGetLight(false);
    }

    public void refreshDraw(VirtualCardPack cardPack)
    {
        refresh(cardPack);
        // A cell in a hidden page gets its new face but no pulse.
        setActiveGetLight(node.activeInHierarchy);
    }

    protected override void onDisabled() => setActiveGetLight(false);

    private void setActiveGetLight(bool isActive)
    {
        // Stopping first keeps two pulses from driving the same light when another draw follows
        // quickly.
        stopAllRoutines();
        m_getLight.node.setActive(isActive);
        if (isActive)
            startRoutine(CoroutineHelper.coProgress(PULSE_COUNT * PULSE_TIME, true, pulse, () => setActiveGetLight(false)));
    }

    /// <summary>
    /// The light fades in and out once per pulse: progress 0 gives alpha 0, 0.0625 gives 0.5, 0.125
    /// gives 1, and 0.25 is back at 0.
    /// </summary>
    private void pulse(float progress) =>
        m_getLight.color = m_getLight.color with { a = 1 - Math.Abs(2 * MathEx.repeat(progress * PULSE_COUNT, 1) - 1) };
}
