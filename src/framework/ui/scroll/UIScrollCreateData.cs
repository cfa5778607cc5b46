namespace Tavlib;

/// <summary>The base of what a scroll view is filled from.</summary>
public class UIScrollViewCreateData;

/// <summary>The base of what one item of a scroll view shows.</summary>
public class UIScrollItemCreateData
{
    /// <summary>Filled in by the view.</summary>
    public UIScrollView? parent;

    public int itemPrefabIndex;
}
