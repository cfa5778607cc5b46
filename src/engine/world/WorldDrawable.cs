namespace Zemora.Engine;

/// <summary>A component that is drawn by every camera that sees its object's layer.</summary>
public abstract class WorldDrawable : Component, IWorldDrawable
{
    public abstract void draw(DrawList list);

    protected override void onEnabled() => World.drawables.Add(this);

    protected override void onDisabled() => World.drawables.Remove(this);
}
