namespace Zemora.Engine;

/// <summary>Draws a model. Each of the model's joints becomes an object below this one, for clips to move by name.</summary>
public class MeshRenderer : WorldDrawable
{
    private Node[] m_joints = [];
    private ModelGeometry? m_geometry;

    [Authored]
    public ModelFile model
    {
        get;
        set
        {
            field = value;
            m_geometry = null;
            if (node != null)
                buildJoints();
        }
    } = null!;

    [Authored]
    public Material? material
    {
        get;
        set => (field, m_geometry) = (value, null);
    }

    /// <summary>Multiplies the model's colours; an alpha below 1 makes all of it translucent.</summary>
    [Authored] public Color color { get; set; } = Color.white;

    /// <summary>Off for what belongs to the sky or lies before the lens.</summary>
    [Authored] public bool isFogged { get; set; } = true;

    public ModelGeometry geometry => m_geometry ??= model.paintedWith(material);

    public override void draw(DrawList list)
    {
        var shape = geometry;
        for (int i = 0; i < m_joints.Length; i++)
        {
            if (!m_joints[i].activeInHierarchy)
                continue;
            foreach (var mesh in shape.joints[i].meshes)
                list.addMesh(
                    new MeshDraw(mesh, m_joints[i].worldMatrix, color, isFogged), isBehindAll: i == 0 && shape.ground != null);
        }

        foreach (var spot in shape.shadows)
        {
            if (shape.ground != null)
                list.addShadow(spot.transformed(node.worldMatrix), shape.ground, node.position);
            else
                list.addShadow(spot.transformed(node.worldMatrix));
        }
    }

    // Painting now reports a material that does not fit while content is checked, not in the middle of a frame.
    protected internal override void onAuthored() => _ = geometry;

    protected override void onCreated()
    {
        if (m_joints.Length == 0 && model != null)
            buildJoints();
    }

    /// <summary>Keeps the objects that are there already, as in a clone, and drops those of an earlier model.</summary>
    private void buildJoints()
    {
        var joints = model.geometry.joints;
        var nodes = new Node[joints.Length];
        nodes[0] = node;
        for (int i = 1; i < joints.Length; i++)
        {
            var (name, parent, pivot, _) = joints[i];
            nodes[i] = nodes[parent].find(name) ?? new Node(name, nodes[parent]) { layer = node.layer };
            nodes[i].localPosition = pivot - joints[parent].pivot;
        }

        foreach (var unused in m_joints.Except(nodes))
        {
            unused.setParent(null);
            if (!unused.isTemplate)
                unused.destroy();
        }
        m_joints = nodes;
    }
}
