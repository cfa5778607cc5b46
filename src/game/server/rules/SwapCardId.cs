namespace Game;

/// <summary>Two face-down cards whose ids the reveal assist exchanged. The default value means no exchange.</summary>
public struct SwapCardId(CardData card1, CardData card2)
{
    /// <summary>The revealed place, with the id that lay there before.</summary>
    public CardData card1 = card1;

    /// <summary>Where the substitute came from, with its id.</summary>
    public CardData card2 = card2;

    public readonly void trace() => Console.trace("swap {0} with {1}", card1, card2);
}
