/*
 * Turns a line's placement options into one matrix per copy. Each copy is scaled, turned and
 * positioned, then spun and stepped, then mirrored if asked, then carried into the model's space
 * by the parent matrix, and lastly set on the ground if its position has two numbers.
 */
namespace Zemora.Engine;

/// <summary>The options that every line of a model shares: where it goes, and how often.</summary>
internal static class Placement
{
    private static readonly Matrix4x4 m_mirror = Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>One matrix for each copy of the line, into the model's space.</summary>
    public static List<Matrix4x4> read(LineReader line, Matrix4x4 parent, HeightField? ground, string positionOption = "at")
    {
        // Two numbers are x and z, allowed only where there is ground. Without them "lift" stays
        // unread, and finish rejects it.
        var position = line.has(positionOption) ? line.numbers(positionOption, ground == null ? [3] : [2, 3]) : [0, 0, 0];
        var isOnGround = position.Length == 2;
        var lift = isOnGround ? line.number("lift", 0) : 0;
        var local = Matrix4x4.CreateScale(line.has("scale") ? line.size("scale") : Vector3.One) * rotation(angles(line, "turn"));
        local.Translation = isOnGround ? new Vector3(position[0], 0, position[1]) : new Vector3(position);

        var (count, step, spin) = (line.count("repeat", 1, 1, 500), line.vector("step"), angles(line, "spin"));
        var isMirrored = line.flag("mirror");
        List<Matrix4x4> copies = [];
        for (int i = 0; i < count; i++)
        {
            // The spin follows the position, so it swings copies around the parent's origin:
            // at=2,0,0 repeat=4 spin=90 makes a ring of radius 2.
            var copy = local * rotation(spin * i) * Matrix4x4.CreateTranslation(step * i);
            copies.Add(settle(copy * parent));
            if (isMirrored)
                copies.Add(settle(copy * m_mirror * parent));
        }

        return copies;

        // Height is looked up at the final x and z, and replaces the parent's.
        Matrix4x4 settle(Matrix4x4 matrix) =>
            isOnGround ? matrix with { M42 = ground!.heightAt(matrix.M41, matrix.M43) + lift } : matrix;
    }

    public static Matrix4x4 rotation(Vector3 degrees) => Matrix4x4.CreateFromQuaternion(Rotation.euler(degrees));

    // One number is a heading.
    private static Vector3 angles(LineReader line, string name) => !line.has(name) ? Vector3.Zero
        : line.numbers(name, 1, 3) is var v && v.Length == 1 ? new Vector3(0, v[0], 0) : new Vector3(v);
}
