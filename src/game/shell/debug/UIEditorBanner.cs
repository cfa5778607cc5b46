namespace Game;

/// <summary>Marks where a banner would lie while a screen is laid out. In the game it hides itself.</summary>
public sealed class UIEditorBanner : Component
{
    protected override void onCreated() => node.setActive(false);
}
