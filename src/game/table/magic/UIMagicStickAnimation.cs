namespace Game;

/// <summary>Passes the event of the wand's clip on to the wand.</summary>
public sealed class UIMagicStickAnimation : Component
{
    [Authored] private UIMagicStick m_magicStick = null!;

    public void onSparkling() => m_magicStick.sparkling();
}
