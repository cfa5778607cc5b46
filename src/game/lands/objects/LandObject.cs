/*
 * Loads its plan in one of two ways. A direct call of load places the models at once, while
 * loadModelEvent first moves the camera, waits for the create effect to disappear, and only then
 * calls the same load with isCreateEffect set. Way points, patterns and models all come from the
 * authored containers.
 */
namespace Game;

/// <summary>
/// The plan of one thing that hearts build: where its models go, how they move, and from where it is revealed. It draws
/// nothing itself, and is active only during its reveal, when it carries the camera.
/// </summary>
public sealed class LandObject : Component
{
    [Authored] private int m_landObjectId;
    [Authored] private LandObjectModels m_models = null!;
    [Authored] private LandObjectWayPointsContainer m_wayPointsContainer = null!;
    [Authored] private LandObjectPatterns m_patterns = null!;
    [Authored] private Node m_eventCamera = null!;
    [Authored] private Node m_createEffect = null!;
    [Authored] private Node m_iconPosition = null!;

    public int landObjectId => m_landObjectId;
    public Vector3 iconPosition => m_iconPosition.position;
    public Node eventCamera => m_eventCamera;

    public void load(Land land, float runPatternDelay, bool isCreateEffect)
    {
        // Way points and patterns go first: a model looks its pattern up by id as soon as it is
        // placed, and would not find it in containers still unfilled.
        m_wayPointsContainer.load();
        m_patterns.load();
        m_models.load(land, m_wayPointsContainer, m_patterns, runPatternDelay, isCreateEffect);
    }

    public void loadModelEvent(Node camera, Land land, CreateLandObjectEffect createEffect, Action<bool> callback) =>
        startRoutine(coLoadModelEvent(camera, land, createEffect, callback));

    protected override void onCreated() => node.setActive(false);

    private IEnumerator coLoadModelEvent(Node camera, Land land, CreateLandObjectEffect createEffect, Action<bool> callback)
    {
        var (settings, sounds) = (GameSettings.instance.loadObjectEvent, GameSoundManager.instance);
        sounds.playOneShot(eSoundId.Appear_Prop_01);
        createEffect.initialize(m_createEffect);
        yield return CameraHelper.tracking(
            this, camera, m_eventCamera, settings.trackingRotationSmooth, settings.trackingMoveTime, null);

        // Turns the effect's callback into something the coroutine can wait for; it goes on at the
        // first check after the flag is set.
        bool hasDisappeared = false;
        createEffect.setDisappear(() => hasDisappeared = true);
        yield return Wait.until(() => hasDisappeared);

        string landName = LandTables.land(land.landId).logName;
        FirebaseAnalytics.logEvent($"{eAnalytics.Name_CreateObject}_{landName}_{LandTables.landObject(m_landObjectId).logName}");
        sounds.stopLoop(eSoundId.Appear_Prop_01);
        sounds.playOneShot(eSoundId.Appear_Prop_02);
        // Models appear only now, when the effect has gone, and the camera stays on them for
        // cameraWatchingTime.
        load(land, settings.runPatternDelay, isCreateEffect: true);
        yield return Wait.seconds(settings.cameraWatchingTime);
        // Reached only when the whole sequence has run, so a caller that waits for it also waits
        // out the watching time.
        callback(true);
    }
}
