namespace Game;

/// <summary>How the model of the placeholder beside it appears in a reveal.</summary>
public abstract class LandObjectModelCreateEffect : Component
{
    public abstract void run(Model model);
}
