namespace Game;

/// <summary>The animated hint of how to zoom, shown in the first tour until it has been tried.</summary>
public sealed class UITakeTourZoomGesture : Component;
