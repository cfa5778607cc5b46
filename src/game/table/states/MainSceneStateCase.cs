namespace Game;

/// <summary>
/// A state of a land's scene. It acts only as it begins and ends, by telling the scene and its UI what to show.
/// </summary>
public abstract class MainSceneStateCase(MainScene scene, StateMachine stateMachine) : StateMachineCase(stateMachine)
{
    protected readonly MainScene m_scene = scene;
    protected readonly UIMainScene m_ui = scene.getUI<UIMainScene>()!;
}
