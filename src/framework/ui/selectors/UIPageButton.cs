namespace Tavlib;

/// <summary>The previous or next button of a paged panel.</summary>
public class UIPageButton
{
    public Button? button;
    public Node? icon;

    public virtual void setActive(bool isActive)
    {
        button?.interactable = isActive;
        icon?.setActive(isActive);
    }
}
