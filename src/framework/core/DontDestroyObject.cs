namespace Tavlib;

/// <summary>Keeps its node alive across scene loads.</summary>
public class DontDestroyObject : Component
{
    protected override void onCreated() => node.makePersistent();
}
