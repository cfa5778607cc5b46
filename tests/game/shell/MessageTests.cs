/*
 * Posts messages to a game already in its lobby, then steps or waits through frames until their
 * effect can be read from the interface, the user's items or the camera. The messages cover an
 * item gain, two toasts, a change of scene under a touch ring and a camera flight. xUnit builds a
 * new instance of the class per case, so m_game starts afresh each time and Dispose ends it.
 */
namespace Game.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly GameDriver m_game = GameDriver.startInLobby();

    private static UIItemValue starDisplay => UIItemValueObserver.instance.getMainType(eItem.Star)!;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(1, true, 3)]
    [InlineData(7, true, 7)]
    [InlineData(250, true, 10)]
    [InlineData(7, false, 0)]
    public void aGainReachesItsDisplayAndCallsBackOnceWithOrWithoutAPlaceToFlyFrom(int gain, bool hasStart, int iconCount)
    {
        // The posted count is a total, not the gain: it is built on what the display shows now, so
        // display and user's items must both end on it.
        var stars = new VirtualItem(eItem.Star, starDisplay.value + gain, 0);
        int callbacks = 0, mostIcons = 0;

        m_game.post(new SetItemMsg(stars, hasStart ? m_game.ui.bottom.node : null, callback: () => callbacks++));
        // Icons are counted on each frame and the peak kept, so the moment they appear does not
        // matter.
        for (int frame = 0; frame < 240; frame++, m_game.host.step())
            mostIcons = Math.Max(mostIcons, m_game.ui.node.getComponentsInChildren<UIItemIcon>().Count);

        Assert.Equal((stars.count, 1, iconCount), (starDisplay.value, callbacks, mostIcons));
        Assert.Equal(stars.count, m_game.user.items.count(eItem.Star, 1));
    }

    [Fact]
    public void aSecondToastReplacesTheFirstAndStaysItsOwnTime()
    {
        m_game.post(new ToastMsg("first"));
        m_game.wait(2);
        m_game.post(new ToastMsg("second"));
        m_game.wait(2);
        Assert.Contains("second", m_game.texts);

        // The second toast was still up 2 seconds after its post and must be gone after 3, counted
        // from its own post.
        m_game.wait(1);
        Assert.Null(m_game.find<UIToast>());
    }

    [Fact]
    public void aTouchRingThatWasShowingWhenTheSceneChangedDoesNotStopLaterOnes()
    {
        var sky = new Vector2(540, 1500);
        m_game.pointer.press(sky);
        m_game.pointer.cancel();
        Assert.NotNull(m_game.find<UITouchEffect>());

        m_game.post(new LoadLandSceneMsg(1, eMainSceneLoad.EnterLand, isFastIntro: true));
        m_game.runToLobby();
        Assert.Null(m_game.find<UITouchEffect>());

        m_game.pointer.press(sky);
        Assert.NotNull(m_game.find<UITouchEffect>());
    }

    [Fact]
    public void theCameraFliesAllTheWayBackEvenWhenThePanelFadesMeanwhile()
    {
        var camera = m_game.scene.camera.node;
        camera.localPosition = new Vector3(5, 2, 9);
        camera.localEuler = new Vector3(10, 80, 0);

        m_game.post(new MoveToOriginCameraMsg());
        m_game.scene.setActiveBg(true);
        m_game.wait(8);

        Assert.Equal((Vector3.Zero, Quaternion.Identity), (camera.localPosition, camera.localRotation));
    }
}
