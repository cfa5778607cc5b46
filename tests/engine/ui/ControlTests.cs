/*
 * Drives the toggle, slider, text field and scroll area of the kit templates with a scripted
 * pointer and queued input, then checks their state and what their listeners heard. The inherited
 * show clones a template onto the canvas and runs a frame, so a control has its place before the
 * pointer aims at it.
 */
namespace Zemora.Engine.Tests;

public sealed class ControlTests : UiTest
{
    [Fact]
    public void aToggleTellsItsListenersOnlyOfThePlayersClicks()
    {
        var toggle = show("include: Templates/Kit/Toggle").getComponent<Toggle>()!;
        List<bool> heard = [];
        toggle.onChanged.add(heard.Add);

        // The listener must not hear this change made by code, so the list holds one entry: the
        // click that turns true into false.
        toggle.isOn = true;
        pointer.click(toggle);

        Assert.Equal([false], heard);
        Assert.Equal((false, true), (toggle.node.find("On")!.activeSelf, toggle.node.find("Off")!.activeSelf));
    }

    [Fact]
    public void aSliderFollowsThePointerAndStopsAtItsEnds()
    {
        var slider = show("include: Templates/Kit/Slider").getComponent<Slider>()!;

        pointer.press(slider.node);
        Assert.Equal(0.5f, slider.value, 3);
        Assert.Equal(pointer.position.X, centerOf(slider.handle!).X, 1);

        pointer.moveTo(new Vector2(Screen.WIDTH, 0));
        Assert.Equal(1, slider.value);
    }

    [Fact]
    public void aTextFieldFiltersTypingAndEndsOnEnterOrAPressElsewhere()
    {
        var field = show("{include: Templates/Kit/TextField, TextField: {digitsOnly: true, maxLength: 3}}")
            .getComponent<TextField>()!;
        List<string> heard = [];
        field.onEndEdit.add(heard.Add);
        // Typing replaces this 7, and setting it is not heard. Of 1a2-34 the filter leaves 1234,
        // which maxLength cuts to 123. The second click opens another edit, where Backspace leaves
        // 12.
        field.text = "7";

        pointer.click(field);
        pointer.type("1a2-34");
        pointer.type("9");
        pointer.click(field);
        Input.enqueue(new InputEvent(eInput.Backspace));
        pointer.click(Vector2.One);

        Assert.Equal(["123", "12"], heard);
    }

    [Fact]
    public void aListGlidesOnSpringsBackAndScrollsByTheWheelWhileTimeIsStopped()
    {
        var area = show("{include: Templates/Kit/ScrollArea, override: {Items: {rect: {size: [0, 20000]}}}}")
            .getComponent<ScrollArea>()!;
        var middle = Screen.size / 2;
        // With the time scale at zero, the glide and the spring must run on time that does not
        // stop.
        Clock.timeScale = 0;

        // This pulls the list past its top, to a negative offset, and it must spring back to 0.
        // The opposite drag of 400 must end beyond 800, which takes a glide after the release.
        pointer.drag(middle, middle - new Vector2(0, 400));
        Assert.True(scrolled() < -50);
        host.run(2);
        Assert.Equal(0, scrolled(), 1);

        pointer.drag(middle, middle + new Vector2(0, 400));
        host.run(4);
        Assert.InRange(scrolled(), 800, 3000);

        area.normalizedPosition = 0;
        Assert.Equal(20000 - Screen.HEIGHT, scrolled(), 1);
        pointer.wheel(middle, 1000);
        host.run(1);
        Assert.Equal(1, area.normalizedPosition, 3);

        float scrolled() => area.content.rect.anchoredPosition.Y;
    }
}
