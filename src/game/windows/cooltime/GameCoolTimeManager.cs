namespace Game;

/// <summary>The cool times of the free card, hearts and stars.</summary>
public sealed class GameCoolTimeManager : CoolTimeManager<GameCoolTimeManager>
{
    public override void initialize()
    {
        base.initialize();
        foreach (var id in Enum.GetValues<eCoolTime>())
            add(new CoolTimeListener((int)id));
    }
}
