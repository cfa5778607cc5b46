/*
 * Runs the reveal of a list of new objects as one routine, from the fading of the interface to the
 * start of the tour. The objects share one marker and are loaded strictly one after another. The
 * component destroys its own node at the end, or at once when there is no main scene or interface
 * to work with.
 */
namespace Game;

/// <summary>The reveal: the interface fades, the camera visits each new object as it appears, and the tour takes over.</summary>
public sealed class CreateLandObjectEvent : Component
{
    private const float FADE_TIME = 0.5f;

    public void initialize(List<int> landObjectIds)
    {
        Console.assert(landObjectIds.Count > 0, "landObjectIds is zero");
        if (MainScene.current is { } scene && UIMainScene.current is { } ui)
            startRoutine(coRun(scene, ui, landObjectIds));
        else
            node.destroy();
    }

    private IEnumerator coRun(MainScene scene, UIMainScene ui, List<int> landObjectIds)
    {
        GameMsgManager.instance.addMsg(new StartAndStopTakeTourMsg(true));
        ui.setActiveBlock(true, 0);
        scene.setActiveBg(false);
        bool hasFaded = false;
        GameUIManager.instance.fadeInArea(FADE_TIME, () => hasFaded = true);
        yield return Wait.until(() => hasFaded);

        GameUIManager.instance.closeLastWindow(nameof(eResource.UICreateLandObjectWindow));
        GameMsgManager.instance.addMsg(new RefreshUIMsg(eRefreshUI.UILandObject));
        BackButtonManager.instance.isPause = true;
        var camera = scene.camera.node;
        // Kept so that the camera can go back under this parent after the last object.
        var rig = camera.parent;
        var effect = CreateLandObjectEffect.create();
        scene.setActiveLandObjects(landObjectIds, true);
        foreach (int id in landObjectIds)
        {
            // Null means no answer yet. True and false both end the wait, so an object that fails
            // is logged and the next still gets its turn.
            bool? isShown = null;
            scene.loadLandObjectEvent(id, effect, result => isShown = result);
            yield return Wait.until(() => isShown.HasValue);
            if (isShown == false)
                Console.error("Failed loadLandObjectEvent, land object id {0}", id);
        }

        DisposableBehaviour.destroy(effect);
        BackButtonManager.instance.isPause = false;

        // The camera stays where it is: the tour starts from there, and flies it home when it ends.
        camera.setParent(rig);
        ui.setActiveBlock(false, 0);
        scene.setActiveLandObjects(landObjectIds, false);
        // The lines below still run, as no yield follows at which the routine could be stopped.
        node.destroy();
        GameHelper.setPausePlayTime(false);
        // With isCreateObject true the tour does not fade the interface a second time; it brings
        // it back when it ends.
        GameResourceManager.instance.loadTakeTourEvent(isCreateObject: true, landObjectIds);
    }
}
