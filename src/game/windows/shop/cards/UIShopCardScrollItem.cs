/*
 * Gives the shop's card entries their shared look and purchase steps, while subclasses decide what
 * using and buying send. A subclass calls describe and setStatus once its id is known, and the
 * list calls setStatus again on each refresh. The status itself is not stored here; it shows only
 * in which of the three nodes is active.
 */
namespace Game;

/// <summary>The base of a pack's or a back's entry: a picture, a name, and the one button that suits its status.</summary>
public abstract class UIShopCardScrollItem : UIScrollItem
{
    public enum eStatus
    {
        Used = 0,
        Use = 1,
        Buy = 2,
    }

    [Authored] protected Node m_useButton = null!;
    [Authored] protected Node m_buyButton = null!;
    [Authored] private Node m_usedMark = null!;
    [Authored] private Text m_name = null!;
    [Authored] private Image m_picture = null!;
    [Authored] private Node m_buyItemIcon = null!;
    [Authored] private Text m_buyItemCount = null!;

    /// <summary>
    /// Ownership is tested first, so an entry that is selected but not owned still gets Buy.
    /// </summary>
    public static eStatus getStatus(bool isOwned, bool isSelected) =>
        !isOwned ? eStatus.Buy : isSelected ? eStatus.Used : eStatus.Use;

    public virtual void setStatus(eStatus status)
    {
        m_usedMark.setActive(status == eStatus.Used);
        m_useButton.setActive(status == eStatus.Use);
        m_buyButton.setActive(status == eStatus.Buy);
    }

    public abstract void onUse();

    public abstract void onBuy();

    protected static void askToBuy(string question, Action buy) => GameUIManager.instance.openMessageBox(
        StringHelper.get(eString.Information), question, UIMessageBox.eType.OkCancel, okCallback: buy);

    protected void describe(int nameId, int spriteId, int price)
    {
        m_name.text = StringHelper.get(nameId);
        m_picture.sprite = GameResourceManager.instance.getSprite(spriteId);
        m_buyItemCount.text = StringHelper.toX(price, true);
    }

    /// <summary>
    /// If there is no current shop window, the message carries null as its destination.
    /// </summary>
    protected void showPayment(VirtualItem? star) =>
        GameMsgManager.instance.addMsg(new SetItemMsg(star, m_buyItemIcon, UIShopWindow.current?.currency.star));

    /// <summary>
    /// Does nothing for an entry without a parent list.
    /// </summary>
    protected void refreshScrollView() => m_parent?.refresh();
}
