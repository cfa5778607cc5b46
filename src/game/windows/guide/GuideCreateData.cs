namespace Game;

// What the guide, its list and its text are filled from. A row of the GameGuide table is a page.

public sealed class UIGameGuideWindowCreateData : UIGameWindowCreateData
{
    public int startRowId = 1;

    public UIGameGuideWindowCreateData() => resourceId = eResource.UIGameGuideWindow;
}

public sealed class UIGameGuideScrollViewCreateData : UIScrollViewCreateData
{
    public int rowId;
}

public sealed class UIGameGuideScrollItemCreateData : UIScrollItemCreateData
{
    public int rowId;
}
