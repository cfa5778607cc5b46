/*
 * Turns a model's lines into joints with meshes, plus shadow spots. The static build makes the
 * land first, if there is any, then a builder whose constructor walks the lines and leaves faces
 * and shadows in its lists. Joints and groups recurse with a changed Place, while other lines add
 * shapes, shadows or copies of a piece to the joint that the Place names. A piece is built by a
 * nested ModelBuilder, whose joints are flattened into the joint that uses it.
 */
namespace Zemora.Engine;

/// <summary>Carries out the lines of a model, gathering the faces of each joint in the model's own space.</summary>
internal sealed class ModelBuilder
{
    /// <summary>
    /// The top builder has nesting 0 and a piece one more than its user, so a piece that uses
    /// itself ends in an error instead of endless recursion.
    /// </summary>
    private const int MAX_NESTING = 12;
    // Some twenty times the faces of the largest land: repeats within repeats could otherwise ask for more than memory holds.
    private const int MOST_FACES = 1_000_000;
    private const float SHADOW_STRENGTH = 0.24f;

    private readonly ModelScope m_scope;
    private readonly int m_nesting;
    /// <summary>
    /// Joint 0 is the model itself and has no parent, hence -1; lines outside any joint put their
    /// faces here.
    /// </summary>
    private readonly List<Joint> m_joints = [new("", -1, Vector3.Zero)];
    private readonly List<ShadowSpot> m_shadows = [];
    private readonly Landscape? m_land;
    private int m_faceCount;

    private ModelBuilder(ModelScope scope, List<ModelLine> lines, Landscape? land, int nesting)
    {
        (m_scope, m_land, m_nesting) = (scope, land, nesting);
        // Placements ask m_land for heights, so it is set before this call. Hidden faces go once
        // all lines are in, because a later shape can cover an earlier one. The land's faces come
        // last, so this builder's hulls are not tested against them.
        add(lines, new Place(0, Matrix4x4.Identity, ""));
        m_joints.ForEach(joint => joint.dropHiddenFaces());
        m_joints[0].faces.AddRange(land?.faces ?? []);
    }

    public static ModelGeometry build(ModelScope scope)
    {
        var land = scope.file.ground.Count > 0 ? new Landscape(scope) : null;
        var builder = new ModelBuilder(scope, scope.file.parts, land, 0);
        // Faces move from the model's space to their pivot's: a point at y 3 in a joint with its
        // pivot at y 2 is stored at y 1.
        var joints = builder.m_joints.Select(joint => new ModelJoint(
            joint.name, joint.parent, joint.pivot,
            Mesh.merge(joint.faces.ConvertAll(face => face.mapped(point => point - joint.pivot)))));
        return new ModelGeometry([.. joints], [.. builder.m_shadows], land?.heights);
    }

    private void add(List<ModelLine> lines, Place place)
    {
        foreach (var source in lines)
        {
            var line = new LineReader(source, m_scope);
            if (source.isJoint || source.verb == "group")
                addBranch(line, source, place);
            else if (source.children.Count > 0)
                throw line.error("only a joint or a group can hold other lines");
            else
                addLeaf(line, place);

            // Reading an option removes it, so a misspelt or unsuitable one is still there and
            // becomes an error.
            line.finish();
        }
    }

    private void addBranch(LineReader line, ModelLine source, Place place)
    {
        var isMirrored = source.words.Contains("mirror");
        foreach (var matrix in Placement.read(line, place.matrix, m_land?.heights))
        {
            // With "mirror", the reflected copy of Leg becomes LegL and the other LegR, and nested
            // joints inherit the suffix. A joint with repeat=2 fails the check below, since its
            // copies share a name.
            var inner = place with { matrix = matrix, side = !isMirrored ? place.side : Face.mirrors(matrix) ? "L" : "R" };
            if (source.isJoint)
            {
                var name = source.verb + inner.side;
                if (m_joints.Exists(joint => joint.name == name))
                    throw line.error($"there is already a joint named '{Excerpt.of(name)}'");

                // Added before its children are read, so a parent's index is always below theirs.
                m_joints.Add(new Joint(name, place.joint, matrix.Translation));
                inner = inner with { joint = m_joints.Count - 1 };
            }

            add(source.children, inner);
        }
    }

    private void addLeaf(LineReader line, Place place)
    {
        switch (line.verb)
        {
            case "use" or "scatter" or "row":
                // Placement must take its options and the word "mirror" first: buildPiece takes
                // the next bare word as the name, and unread options as replacements.
                var copies = line.verb == "use" ? Placement.read(line, place.matrix, m_land?.heights)
                    : m_land == null ? throw line.error("the model has no ground")
                    : line.verb == "row" ? m_land.planter.row(line) : m_land.planter.scatter(line);
                var vary = line.number("vary", 0);
                var piece = buildPiece(line);
                List<Face> faces = [.. piece.m_joints.SelectMany(joint => joint.faces)];
                foreach (var matrix in copies)
                {
                    // The shade depends on where the copy lands; vary=0 gives 1, the piece's own
                    // colours.
                    var shade = 1 + vary * Noise.speckle(matrix.Translation, 0);
                    count(line, faces.Count);
                    m_joints[place.joint].faces.AddRange(faces.Select(face => face.transformed(matrix).shaded(shade)));
                    m_shadows.AddRange(piece.m_shadows.Select(spot => spot.transformed(matrix)));
                }

                break;
            case "shadow":
                // The axes reach from centre to rim, so size=4,2 gives (2,0,0) and (0,0,1).
                var half = line.pair("size") / 2;
                var shadow =
                    new ShadowSpot(default, new(half.X, 0, 0), new(0, 0, half.Y), line.number("strength", SHADOW_STRENGTH));
                m_shadows.AddRange(
                    Placement.read(line, place.matrix, m_land?.heights).Select(matrix => shadow.transformed(matrix)));
                break;
            default:
                addShape(line, place);
                break;
        }
    }

    private void addShape(LineReader line, Place place)
    {
        var (anchor, length) = (Matrix4x4.Identity, (float?)null);
        // A missing end counts as the origin. The anchor turns +y along the line and moves the
        // shape to its middle: to=0,2,0 gives length 2 and a centre at y 1.
        if (line.has("from") || line.has("to"))
        {
            var (from, to) = (line.vector("from"), line.vector("to"));
            length = from != to ? Vector3.Distance(from, to) : throw line.error("'from' and 'to' are the same point");
            anchor = Matrix4x4.CreateFromQuaternion(Rotation.fromTo(Vector3.UnitY, to - from));
            anchor.Translation = (from + to) / 2;
        }

        var isStanding = line.has("on");
        var copies = Placement.read(line, place.matrix, m_land?.heights, isStanding ? "on" : "at");
        var faces = ShapeReader.read(line, length);
        // Brings the lowest point to y 0: a shape that reaches down to -0.5 is raised by 0.5.
        if (isStanding)
            anchor.M42 -= Bounds.around(faces).min.Y;

        var joint = m_joints[place.joint];
        foreach (var matrix in copies)
        {
            count(line, faces.Count);
            var placed = faces.ConvertAll(face => face.transformed(anchor * matrix));
            joint.faces.AddRange(placed);
            // One see-through face is enough to make no hull, as faces inside the shape can then
            // be seen.
            if (placed.TrueForAll(face => face.color.a >= 1))
                joint.hulls.Add(new Hull(placed));
        }
    }

    /// <summary>
    /// Runs before the faces are added, so the limit holds before memory is spent: of 600 copies of
    /// 2000 faces, the 501st throws.
    /// </summary>
    private void count(LineReader line, int faces)
    {
        m_faceCount += faces;
        if (m_faceCount > MOST_FACES)
            throw line.error($"damaged: the model would have more than {MOST_FACES} faces");
    }

    /// <summary>Builds the piece or the other model that a line names. Its unread options replace colours and values.</summary>
    private ModelBuilder buildPiece(LineReader line)
    {
        var name = line.word("what to place");
        if (m_nesting >= MAX_NESTING)
            throw line.error($"'{Excerpt.of(name)}' contains itself");

        // A piece of this file wins over a model of the same name and keeps the current
        // replacements, in a copy so that new ones don't leak back. Another model starts with
        // none. The options' own values are still read in the caller's scope.
        var scope = m_scope.file.pieces.TryGetValue(name, out var lines) ? m_scope.copy()
            : Content.load<ModelFile>(name) is { } other ? new ModelScope(other)
            : throw line.error($"there is no piece or model '{Excerpt.of(name)}'");
        foreach (var option in line.unread)
        {
            if (scope.file.colors.ContainsKey(option))
                scope.colors[option] = line.color(line.text(option));
            else if (scope.file.values.ContainsKey(option))
                scope.values[option] = line.number(option);
        }

        // Only another model brings its own land. A piece gets none, so its positions need all
        // three numbers.
        var land = lines == null && scope.file.ground.Count > 0 ? new Landscape(scope) : null;
        return new ModelBuilder(scope, lines ?? scope.file.parts, land, m_nesting + 1);
    }

    private sealed record Joint(string name, int parent, Vector3 pivot)
    {
        public List<Face> faces { get; } = [];
        public List<Hull> hulls { get; } = [];

        /// <summary>
        /// Hulls hide faces of their own joint only, since joints can move apart.
        /// </summary>
        public void dropHiddenFaces() => hulls.ForEach(hull => faces.RemoveAll(face => hull.hides(face)));
    }

    /// <summary>
    /// Where nested lines go: their joint, their space, and the suffix that a mirror gives to their joints' names.
    /// </summary>
    private readonly record struct Place(int joint, Matrix4x4 matrix, string side);
}
