namespace Game;

/// <summary>Lasts until the camera's intro clip and then the table's have run.</summary>
public sealed class MainSceneIntroCase(MainScene scene, StateMachine machine) : MainSceneStateCase(scene, machine);

/// <summary>The empty table, waiting for a click to deal again.</summary>
public sealed class MainSceneReadyToPlayCase(MainScene scene, StateMachine machine) : MainSceneStateCase(scene, machine)
{
    public override void begin(object[] args)
    {
        m_scene.readyToPlay();
        m_ui.readyToPlay();
    }
}

/// <summary>The remaining cards fly home by themselves.</summary>
public sealed class MainSceneAutoCompleteCase(MainScene scene, StateMachine machine) : MainSceneStateCase(scene, machine)
{
    public override void begin(object[] args)
    {
        closeNewGameWindow();
        m_ui.autoComplete();
        FirebaseAnalytics.logEvent("Click", "Value", "AutoComplete");
    }
}

/// <summary>The win cascade.</summary>
public sealed class MainSceneResultEffectCase(MainScene scene, StateMachine machine) : MainSceneStateCase(scene, machine)
{
    public override void begin(object[] args)
    {
        closeNewGameWindow();
        m_ui.resultEffect();
    }
}

/// <summary>The camera's win flight, at whose end the result window opens.</summary>
public sealed class MainSceneResultCase(MainScene scene, StateMachine machine) : MainSceneStateCase(scene, machine)
{
    public override void begin(object[] args)
    {
        m_scene.result();
        m_ui.result();
    }

    public override void end() => m_ui.endResult();
}

/// <summary>The way back from the result, with input blocked.</summary>
public sealed class MainSceneResultToReadyCase(MainScene scene, StateMachine machine) : MainSceneStateCase(scene, machine)
{
    public override void begin(object[] args)
    {
        GameMsgManager.instance.addMsg(new UIBLockMsg(true));
        m_scene.resultToReady();
        m_ui.resultToReady();
    }

    public override void end() => GameMsgManager.instance.addMsg(new UIBLockMsg(false));
}
