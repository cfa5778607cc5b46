namespace Game;

/// <summary>A card that a move turned face up.</summary>
public sealed class UndoOpen(CardData data) : Undo(eType.Open, 1)
{
    private readonly CardData m_data = data;

    public CardData data => m_data;

    public override void run(UISolitaireBoard board) =>
        UICardEventTrigger.instance.closeCard(m_data.stackType, m_data.deckIndex, m_data.cardId);
}
