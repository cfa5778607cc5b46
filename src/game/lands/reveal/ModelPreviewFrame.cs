namespace Game;

/// <summary>Sizes itself so that the model put into it fills the preview from every side, whatever that model's size.</summary>
public sealed class ModelPreviewFrame : Component
{
    /// <summary>The room that the model may take: the diameter that it sweeps as it turns, and its height.</summary>
    [Authored] private Vector2 m_room = Vector2.One;

    public void hold(Node model)
    {
        UnityHelper.setParent(node, model);
        if (model.getComponentInChildren<MeshRenderer>() is not { } renderer)
            return;

        var bounds = renderer.geometry.bounds;
        var size = bounds.size * renderer.node.worldScale / model.worldScale;
        float scale = Math.Min(m_room.X / Math.Max(size.X, size.Z), m_room.Y / size.Y);
        node.localScale = new Vector3(scale);
        model.localPosition = -bounds.center * size / bounds.size;
    }
}
