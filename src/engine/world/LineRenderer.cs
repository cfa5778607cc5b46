namespace Zemora.Engine;

/// <summary>A ribbon of plain colour through points of the world, always turned to the camera.</summary>
public sealed class LineRenderer : WorldDrawable
{
    [Authored] public List<Vector3> points { get; set; } = [];
    [Authored] public float width { get; set; } = 0.1f;
    [Authored] public Color color { get; set; } = Color.white;

    public override void draw(DrawList list)
    {
        if (points.Count < 2)
            return;

        list.beginQuads(new QuadStyle(null), list.distanceTo(points[points.Count / 2]));
        for (int i = 1; i < points.Count; i++)
        {
            var half = (points[i] - points[i - 1]) / 2;
            list.addQuad(points[i] - half, half, Vector3.Cross(list.viewpoint.forward, half).normalized() * width / 2, color);
        }
    }
}
