namespace Game;

/// <summary>A foundation pile: its cards cover each other, and it starts with an ace.</summary>
public sealed class UIFoundationDeck : UIDeck
{
    public override bool isCollision(CardRow colliderCardRow, Vector3 colliderPosition) =>
        isCollision(colliderPosition, colliderCardRow.isA);

    public override void pushCard(List<UICard> cards, bool isResetTransform)
    {
        GameSoundManager.instance.playOneShot(eSoundId.Up_Foundation);
        base.pushCard(cards, isResetTransform);
    }
}
