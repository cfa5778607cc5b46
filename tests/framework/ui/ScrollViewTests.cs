/*
 * Tests snapping, smooth scrolling and item ownership of a list, and the column count of a grid.
 * makeList builds a view 400 high with rows of 90 and gaps of 10, so the expected offsets follow
 * from plain sums. Layout and scrolling take effect as the host steps, which is why the tests step
 * it before they measure.
 */
namespace Tavlib.Tests;

public sealed class ScrollViewTests : UITest
{
    /// <summary>
    /// Each item takes up 100, so item 3 lies at 300. Ten items are 10 * 90 + 9 * 10 = 990 high,
    /// which leaves 590 to scroll and stops item 9 there. Two items fit, so nothing scrolls.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 3, 300)]
    [InlineData(10, 9, 590)]
    [InlineData(2, 1, 0)]
    public void snappingBringsAnItemToTheTopAsFarAsTheListScrolls(int itemCount, int itemIndex, float scrolled)
    {
        var view = makeList(itemCount);
        view.snapToVertical(itemIndex, true);
        host.step(2);
        Assert.Equal(scrolled, view.node.find("Content")!.rect.anchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void aListThatFitsItsViewExactlyStaysAtTheTop()
    {
        // Two rows and their gap are 190 high, so the scrollable range is exactly zero.
        var view = makeList(2, viewHeight: 190);
        view.snapToVertical(0, true);
        host.step(2);
        Assert.Equal(0, view.node.find("Content")!.rect.anchoredPosition.Y);
    }

    [Fact]
    public void aSmoothScrollTakesItsTime()
    {
        var view = makeList(10);
        var area = view.getComponent<ScrollArea>()!;
        host.run(1);
        view.scrollToBottom(0.5f);
        host.run(0.25f);
        // The position runs from 1 at the top to 0 at the bottom; half of the scroll's time gives
        // 0.5.
        Assert.Equal(0.5f, area.normalizedPosition, 0.05f);
        host.run(0.3f);
        Assert.Equal(0, area.normalizedPosition);

        view.scrollToTop(0.5f);
        host.run(0.55f);
        Assert.Equal(1, area.normalizedPosition);
    }

    [Fact]
    public void aViewDestroysOnlyItsOwnItems()
    {
        var (view, other) = (makeList(2), makeList(1));
        var (own, foreign) = (view.getItem(1), other.getItem(0));
        Assert.False(view.removeItem(foreign));
        view.Dispose();
        host.step();

        // Disposing the view destroys its items, but neither its own node nor another view's item.
        Assert.Equal((0, false, true, true), (view.itemCount, own.isAlive(), foreign.isAlive(), view.isAlive()));
    }

    /// <summary>
    /// Three cells need 3 * 200 + 2 * 20 = 640 of the 700, and a fourth would need 860.
    /// </summary>
    [Fact]
    public void aGridTellsHowManyCellsFitInARow() => Assert.Equal(3, make<UIScrollView>("""
        UIScrollView: {m_content: .}
        rect: {size: 700}
        GridLayout: {cellSize: 200, spacing: 20}
        """).getGridLayoutItemWidthCount());

    private UIScrollView makeList(int itemCount, float viewHeight = 400)
    {
        addContent("Templates/Row.yaml", "{rect: {size: [500, 90]}, UIScrollItem: }");
        var view = make<UIScrollView>($$"""
            rect: {size: [500, {{viewHeight}}]}
            ScrollArea: {content: Content}
            UIScrollView: {m_content: Content, m_itemPrefabs: Templates/Row}
            children:
              Content: {rect: stretchTop, VerticalLayout: {spacing: 10, fitHeight: true} }
            """);
        for (int i = 0; i < itemCount; i++)
            view.addItem<UIScrollItem>(new());
        return view;
    }
}
