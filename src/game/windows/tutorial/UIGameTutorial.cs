namespace Game;

/// <summary>A target of the tutorial that is played on the first deal.</summary>
public sealed class UIGameTutorial : UITutorial
{
    public override bool isComplete() => User.instance.tutorial.isCompleteGame;
}
