/*
 * Lays out one dot for each page across the width of pointParent and colours the current one.
 * createPoints must run before setActivePoint, which works on the dots it made.
 */
namespace Tavlib;

/// <summary>The row of dots of a paged panel. The authored first dot is the pattern for the others.</summary>
public class UIPageNavigation
{
    public Color onColor = Color.white;
    public Color offColor = Color.white;
    public Node pointParent = null!;
    public Image instancePoint = null!;

    public List<Image> points { get; } = [];

    public void createPoints(int pageCount)
    {
        // The first dot sits on the pattern's own node, which has to survive to be cloned again.
        foreach (var stale in points.Skip(1))
            stale.node.destroy();
        points.Clear();

        float width = pointParent.rect.size.X;
        // One gap more than there are dots keeps them off the edges: width 400 and 3 pages give a
        // step of 100 and dots at -100, 0 and 100.
        float step = width / (pageCount + 1);
        for (int i = 0; i < pageCount; i++)
        {
            var point = i == 0 ? instancePoint.node : instancePoint.node.clone(pointParent);
            UGUIHelper.setParent(pointParent, point);
            // Comes after setParent, which resets the local position to zero.
            point.localPosition = new Vector3(-width / 2 + (i + 1) * step, 0, 0);
            points.Add(point.getComponent<Image>()!);
        }
    }

    public void setActivePoint(int pointIndex)
    {
        Console.assert(pointIndex >= 0 && pointIndex < points.Count, "Invalid point index {0}", pointIndex);
        for (int i = 0; i < points.Count; i++)
            points[i].color = i == pointIndex ? onColor : offColor;
    }
}
