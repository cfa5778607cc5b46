/*
 * Registers a case for each eMainState under the state's integer value, the same key that
 * MainSceneStateMsg switches by, so a new state needs its own entry here.
 */
namespace Game;

/// <summary>The states of a land's scene. Its one argument is that scene.</summary>
public sealed class MainSceneStateMachine : StateMachine
{
    public override void initialize(params object[] args)
    {
        base.initialize(args);
        Console.assert(args.Length == 1, "Invalid args length {0}", args.Length);
        var scene = (MainScene)args[0];
        // Each case looks up the scene's UIMainScene while it is constructed, so that UI has to be
        // reachable by now.
        addCase((int)eMainState.Intro, new MainSceneIntroCase(scene, this));
        addCase((int)eMainState.ResultToReady, new MainSceneResultToReadyCase(scene, this));
        addCase((int)eMainState.ReadyToStart, new MainSceneReadyToStartCase(scene, this));
        addCase((int)eMainState.ReadyToPlay, new MainSceneReadyToPlayCase(scene, this));
        addCase((int)eMainState.Play, new MainScenePlayCase(scene, this));
        addCase((int)eMainState.ResultEffect, new MainSceneResultEffectCase(scene, this));
        addCase((int)eMainState.Result, new MainSceneResultCase(scene, this));
        addCase((int)eMainState.AutoComplete, new MainSceneAutoCompleteCase(scene, this));
    }
}
