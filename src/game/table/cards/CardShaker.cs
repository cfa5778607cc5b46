namespace Game;

/// <summary>The one running "cannot move" shake of a pile or of the fan.</summary>
internal sealed class CardShaker
{
    private Component? m_owner;
    private Routine? m_coShake;
    private List<UICard> m_cards = [];

    public void shake(Component owner, List<UICard> cards)
    {
        stop();
        (m_owner, m_cards) = (owner, cards);
        m_coShake = GameHelper.shakeNotMoveCards(owner, 0, cards, () => m_cards = []);
    }

    /// <summary>Leaves no card off its centre.</summary>
    public void stop()
    {
        m_owner?.stopRoutine(m_coShake);
        m_cards.ForEach(card => card.resetImageLocalPosition());
        m_cards = [];
    }
}
