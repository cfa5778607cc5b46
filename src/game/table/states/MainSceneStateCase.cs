namespace Game;

/// <summary>
/// A state of a land's scene. It acts only as it begins and ends, by telling the scene and its UI what to show.
/// </summary>
public abstract class MainSceneStateCase(MainScene scene, StateMachine stateMachine) : StateMachineCase(stateMachine)
{
    protected readonly MainScene m_scene = scene;
    protected readonly UIMainScene m_ui = scene.getUI<UIMainScene>()!;

    /// <summary>
    /// The window offers to leave the deal. Opened in the frame that won it, as the back key can, its buttons would clear
    /// the table under the win.
    /// </summary>
    protected static void closeNewGameWindow()
    {
        if (GameUIManager.instance.existWindow(eResource.UINewGameWindow))
            GameUIManager.instance.closeLastWindow(nameof(eResource.UINewGameWindow));
    }
}
