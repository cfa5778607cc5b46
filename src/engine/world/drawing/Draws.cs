using System.Runtime.InteropServices;

namespace Zemora.Engine;

/// <summary>A mesh in its place, with a colour that multiplies its own.</summary>
public readonly record struct MeshDraw(Mesh mesh, Matrix4x4 matrix, Color tint, bool isFogged);

/// <summary>
/// A corner of a sprite, particle or shadow. A sprite's uv runs from 0 to 1 from its top left; a shadow's is 0 in its middle.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct SpriteVertex(Vector3 position, Vector2 uv, Color color);

/// <summary>How a run of quads is drawn. Without a sprite they are plain colour.</summary>
public readonly record struct QuadStyle(Sprite? sprite, bool isAdditive = false, bool isOnTop = false);

/// <summary>Something translucent: a mesh, or else a run of <see cref="DrawList.quadVertices"/>.</summary>
public readonly record struct BlendedDraw(float distance, int sequence, MeshDraw? mesh, QuadStyle style, int first, int count);
