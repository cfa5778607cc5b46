namespace Game;

/// <summary>Plays a sound when the button on its object is clicked.</summary>
public sealed class UIPlayButtonSound : Component
{
    [Authored] private eSoundId m_soundId = eSoundId.Button_01;

    public void onClick() => GameSoundManager.instance.playOneShot(m_soundId);

    // Not bound in the template, where each use of the button replaces the list of handlers with its own.
    protected override void onCreated() => getComponent<Button>()?.onClick.add(onClick);
}
