/*
 * Dresses a pooled card from the player's selected pack; with isBack set, cardId plays no part in
 * the picture.
 */
namespace Game;

/// <summary>The ghost of a card in a hint.</summary>
public sealed class UIHintCard : GameBasePool
{
    [Authored] private Image m_image = null!;

    public void initialize(int cardId, bool isBack)
    {
        var resources = GameResourceManager.instance;
        var pack = User.instance.selectCardPack;
        m_image.sprite = isBack ? resources.getCardBack(pack.packId) : resources.getCardSprite(cardId, pack);
    }
}
