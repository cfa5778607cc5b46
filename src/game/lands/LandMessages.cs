namespace Game;

/// <summary>Shows or hides the icons of the objects that are still to be built.</summary>
public sealed class ActiveLandObjectIconMsg(bool isActive) : Msg
{
    public override void action() => MainScene.current?.setActiveLandObjectIcon(isActive);
}

/// <summary>Starts the reveal of newly built objects.</summary>
public sealed class CreateLandObjectEventMsg(List<int> landObjectIds) : Msg
{
    public override void action() =>
        GameResourceManager.instance.instantate<CreateLandObjectEvent>(eResource.CreateLandObjectEvent).initialize(landObjectIds);
}

/// <summary>Takes the next object out of the top bar, since there is none.</summary>
public sealed class SetCompleteLandMsg : Msg
{
    public override void action() => UIMainScene.current?.top.setCompleteLand();
}
