namespace Game;

/// <summary>The tour: the interface gives way to a small menu, and the player flies the camera over the land.</summary>
public sealed class TakeTourEvent : Component
{
    private readonly TakeTourEventCamera m_camera = new();
    private readonly TakeTourEventMenuEffect m_menuEffect = new();

    /// <summary>While set, the player cannot move the camera.</summary>
    public bool isPause { get; set; }

    public void initialize(bool isCreateObject, List<int>? landObjectIds)
    {
        User.instance.isTakingTour = true;
        GameMsgManager.instance.addMsg(new StartAndStopTakeTourMsg(true));
        var scene = MainScene.current!;
        m_camera.initialize(scene.camera, scene.collider, this);
        m_menuEffect.begin(this, isCreateObject, landObjectIds);
        if (!isCreateObject)
            PlayerPrefsManager.instance.setClick(ePlayerPrefKey.TakeTourCount);
    }

    public void end()
    {
        isPause = true;

        // The camera is about to fly home, and must not be pulled both ways.
        m_camera.release();
        m_menuEffect.end(this);
    }

    public void destroy()
    {
        User.instance.isTakingTour = false;
        GameMsgManager.instance.addMsg(new StartAndStopTakeTourMsg(false));
        node.destroy();
    }

    public void destroyZoomGesture() => m_menuEffect.destroyZoomGesture();

    protected override void onFrame()
    {
        if (!isPause)
            m_camera.update();
    }
}
