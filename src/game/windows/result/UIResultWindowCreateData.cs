namespace Game;

/// <summary>The win that the result window shows.</summary>
public sealed class UIResultWindowCreateData : UIGameWindowCreateData
{
    public UIResultWindowCreateData(S2C_CompleteGame result) => (resourceId, this.result) = (eResource.UIResultWindow, result);

    public S2C_CompleteGame result { get; }
}
