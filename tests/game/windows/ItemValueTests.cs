namespace Game.Tests;

public sealed class ItemValueTests : IDisposable
{
    private readonly GameDriver m_game = GameDriver.startInLobby();

    private static UIItemValue stars => UIItemValueObserver.instance.getMainType(eItem.Star)!;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(1234567, false, "1,234,567")]
    [InlineData(3, true, "x 3")]
    [InlineData(0, true, "0")]
    public void aValueIsGroupedAndCountsAreMarked(long value, bool isNumberX, string shown)
    {
        stars.setValue(value, isNumberX);

        Assert.Contains(shown, stars.node.getComponentsInChildren<Text>().Select(text => text.text));
    }

    [Fact]
    public void aHiddenDisplayTakesItsValueAtOnceAndStillSaysItIsDone()
    {
        int done = 0;
        stars.node.setActive(false);

        stars.setAnimationValue(new UIItemValue.AnimationValue(99, 1, false), doneCallback: () => done++);

        Assert.Equal((99, 1), (stars.value, done));
    }
}
