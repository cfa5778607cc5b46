namespace Game;

/// <summary>A row of a list with room for an advertisement.</summary>
public sealed class UIScrollNativeItem : UIScrollItem
{
    [Authored] public UINative? m_native;
}
