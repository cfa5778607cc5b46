namespace Tavlib;

/// <summary>What one scene hands to the next; each target scene derives its own.</summary>
public class LoadSceneData
{
    public bool isUnloadUnusedAssets = true;
}
