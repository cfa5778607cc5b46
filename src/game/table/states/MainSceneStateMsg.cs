namespace Game;

/// <summary>Switches a land's scene to another state; dropped in any other scene.</summary>
public sealed class MainSceneStateMsg(eMainState state, params object[] args) : Msg
{
    public override void action()
    {
        if (MainScene.current is not { } scene)
            return;

        Console.trace("Main Scene State {0}", state);
        scene.setStateMachineCase((int)state, args);
    }
}
