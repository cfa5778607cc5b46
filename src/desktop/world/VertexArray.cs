/*
 * Pairs an OpenGL vertex array with its vertex buffer and, for a mesh, an index buffer. The
 * constructor fixes the layout of the attributes, fill() replaces the vertices, and the draw
 * methods bind the array and draw triangles. Arrays made by of() are drawn with drawIndexed(),
 * others with draw().
 */
using Silk.NET.OpenGL;

namespace Zemora.Desktop;

/// <summary>Vertices made of floats, and optionally indices, in the driver's memory.</summary>
internal sealed unsafe class VertexArray : IDisposable
{
    private readonly GL m_gl;
    private readonly uint m_array;
    private readonly uint m_vertices;
    private uint m_indices;
    private uint m_indexCount;

    /// <param name="widths">How many floats each attribute of a vertex has.</param>
    public VertexArray(GL gl, params int[] widths)
    {
        (m_gl, m_array, m_vertices) = (gl, gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(m_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_vertices);
        // Attributes are packed without gaps: widths 3, 3, 4, 2 give a stride of 48 bytes and
        // offsets 0, 12, 24 and 40.
        uint stride = (uint)widths.Sum() * sizeof(float);
        for (int i = 0, offset = 0; i < widths.Length; offset += widths[i++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer((uint)i, widths[i], VertexAttribPointerType.Float, false, stride, (void*)offset);
        }
    }

    public static VertexArray of(GL gl, Mesh mesh)
    {
        var array = new VertexArray(gl, 3, 3, 4, 2) { m_indices = gl.GenBuffer(), m_indexCount = (uint)mesh.indices.Length };
        array.fill<MeshVertex>(mesh.vertices, BufferUsageARB.StaticDraw);
        // The index binding is recorded in the bound vertex array, which the constructor left
        // bound, so drawIndexed() need not bind it again.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, array.m_indices);
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, mesh.indices, BufferUsageARB.StaticDraw);
        return array;
    }

    /// <summary>
    /// T must match the widths given to the constructor. The buffer keeps its handle, so the layout
    /// stays valid after a refill.
    /// </summary>
    public void fill<T>(ReadOnlySpan<T> vertices, BufferUsageARB usage = BufferUsageARB.StreamDraw) where T : unmanaged
    {
        m_gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_vertices);
        m_gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    public void draw(int first, int count)
    {
        m_gl.BindVertexArray(m_array);
        m_gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
    }

    public void drawIndexed()
    {
        m_gl.BindVertexArray(m_array);
        m_gl.DrawElements(PrimitiveType.Triangles, m_indexCount, DrawElementsType.UnsignedShort, null);
    }

    public void Dispose()
    {
        m_gl.DeleteVertexArray(m_array);
        // Without indices the second handle is 0, which OpenGL skips.
        m_gl.DeleteBuffers([m_vertices, m_indices]);
    }
}
