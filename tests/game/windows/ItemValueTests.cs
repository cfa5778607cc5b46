/*
 * Checks the displays that show an item count, and the observer that knows which display is the
 * main one for an item. The tests share one lobby game per instance, made by the field and ended
 * in Dispose, and work on the main star display.
 */
using System.Globalization;

namespace Game.Tests;

public sealed class ItemValueTests : IDisposable
{
    private readonly GameDriver m_game = GameDriver.startInLobby();

    /// <summary>
    /// Asks the observer anew each time, so a test that needs the same display after a change must
    /// keep its own reference.
    /// </summary>
    private static UIItemValue stars => UIItemValueObserver.instance.getMainType(eItem.Star)!;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(1234567, false, null)]
    [InlineData(3, true, "x 3")]
    [InlineData(0, true, "0")]
    public void aValueIsGroupedAndCountsAreMarked(long value, bool isNumberX, string? shown)
    {
        // A null in the data stands for the grouped digits of the value, which depend on the
        // culture and so cannot be written as a constant.
        stars.setValue(value, isNumberX);

        // Digits are grouped as the system groups them.
        Assert.Contains(shown ?? value.ToString("N0", CultureInfo.CurrentCulture), stars.node.getComponentsInChildren<Text>().Select(text => text.text));
    }

    [Fact]
    public void aLaterClaimantOfTheMainPlaceTakesNothingAndItsGoingEmptiesIt()
    {
        var main = stars;
        var claimant = main.node.clone(main.node.parent).getComponent<UIItemValue>()!;
        Assert.Same(main, stars);
        Assert.Contains(claimant, UIItemValueObserver.instance.getEnumerator(eItem.Star));

        claimant.node.destroy();
        m_game.host.step();
        // The first display still exists, yet it does not get the main place back.
        Assert.Null(UIItemValueObserver.instance.getMainType(eItem.Star));
    }

    [Fact]
    public void aNewValueShowsInTheAuthoredColour()
    {
        var text = stars.node.getComponentsInChildren<Text>().Single(each => each.text == $"{stars.value}");
        var authored = text.color;
        // Any colour other than the authored one would do; setValue has to overwrite it.
        text.color = new Color(1, 0, 0);

        stars.setValue(5);
        Assert.Equal(authored, text.color);
    }

    [Fact]
    public void aHiddenDisplayTakesItsValueAtOnceAndStillSaysItIsDone()
    {
        int done = 0;
        stars.node.setActive(false);

        stars.setAnimationValue(new UIItemValue.AnimationValue(99, 1, false), doneCallback: () => done++);

        // No host step lies between the call and this check, so the value and the callback must
        // both come synchronously.
        Assert.Equal((99, 1), (stars.value, done));
    }
}
