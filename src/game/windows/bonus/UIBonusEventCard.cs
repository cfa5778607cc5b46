/*
 * Turns a card image between its back and a drawn face. Opening and closing share one turn, which
 * swaps the sprite from a callback of the turning animation while a stamp effect runs beside it.
 */
namespace Game;

/// <summary>One of the bonus event's three cards, in the look of the player's pack.</summary>
public sealed class UIBonusEventCard : Component
{
    [Authored] private Image m_card = null!;
    [Authored] private Node m_successEffect = null!;

    private static Sprite? back => GameResourceManager.instance.getCardBack(User.instance.selectCardPack.packId);

    public void initialize()
    {
        m_successEffect.setActive(false);
        m_card.sprite = back;
    }

    public void open(int cardId) => turn(GameResourceManager.instance.getCardSprite(cardId, User.instance.selectCardPack));

    public void close()
    {
        m_successEffect.setActive(false);
        turn(back);
    }

    public void setSuccessEffect() => m_successEffect.setActive(true);

    private void turn(Sprite? side)
    {
        var settings = GameSettings.instance.bonusEvent;
        // A turn still under way would otherwise go on moving the same image and could put its old
        // side on.
        stopAllRoutines();
        node.setAsLastSibling();
        GameHelper.turnCard(this, m_card, settings.turnOpenCardSpeed, () => m_card.sprite = side);
        GameHelper.turnStamp(
            this, m_card, settings.turnOpenCardSpeed, settings.turnStampScaleUpTimeRate, settings.turnStampScaleUpValue);
    }
}
