namespace Game;

/// <summary>Which land follows the narrative, and how it is then entered.</summary>
public sealed class NarrativeSceneData : LoadSceneData
{
    public int landId;
    public eMainSceneLoad loadType;
    public bool isFastIntro;
}

/// <summary>The root of the short film that a new player sees first.</summary>
public sealed class NarrativeScene : GameScene
{
    public override void initialize()
    {
        base.initialize();
        getUI<UINarrativeScene>()!.destination = GameSceneManager.instance.requireLoadData<NarrativeSceneData>();
        if (GameSettings.instance.narrative.bgmId is > 0 and var bgmId)
            GameSoundManager.instance.playBgm(bgmId);
    }
}
