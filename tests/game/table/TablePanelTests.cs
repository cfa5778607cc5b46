namespace Game.Tests;

public sealed class TablePanelTests
{
    // A panel shown while it still fades out, as when the tour's menu comes back at once, fades in from where it is: the fade
    // that it interrupts does not go on beside it, to flicker the panel and hide it at its end.
    [Fact]
    public void aFadeThatInterruptsAnotherTakesItsPlace()
    {
        using var game = GameDriver.startInLobby();
        var panel = game.ui.node.find("TablePanel")!.getComponent<Image>()!;
        game.scene.setActiveBg(true);
        game.wait(0.1f);
        game.scene.setActiveBg(false);
        game.wait(0.1f);
        game.scene.setActiveBg(true);

        float alpha = panel.color.a;
        for (int frame = 0; frame < 90; frame++)
        {
            game.wait(1 / 30f);
            Assert.True(panel.node.activeSelf, $"The panel was hidden {frame + 1} frames into its fade in.");
            Assert.True(panel.color.a >= alpha, $"The panel faded from {alpha} to {panel.color.a} while it faded in.");
            alpha = panel.color.a;
        }
        Assert.Equal(OptionManager.instance.getBgColor(false).a, alpha);
    }
}
