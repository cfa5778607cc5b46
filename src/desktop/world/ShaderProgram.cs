/*
 * Compiles a vertex and a fragment shader, links them into one OpenGL program and sets its
 * uniforms by name. The constructor does all the building and throws with the driver's log when a
 * stage does not compile or the pair does not link. The setters write to whichever program is
 * current, so use() has to come before them.
 */
using Silk.NET.OpenGL;

namespace Zemora.Desktop;

/// <summary>A linked pair of shaders, with its uniforms set by name.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly GL m_gl;
    private readonly uint m_handle;
    private readonly Dictionary<string, int> m_locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        m_gl = gl;
        m_handle = gl.CreateProgram();
        attach(ShaderType.VertexShader, vertexSource);
        attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(m_handle);
        if (gl.GetProgram(m_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(m_handle)}");
    }

    public void use() => m_gl.UseProgram(m_handle);

    public void set(string name, Vector4 value) => m_gl.Uniform4(locate(name), value.X, value.Y, value.Z, value.W);

    public void set(string name, Color value) => m_gl.Uniform4(locate(name), value.r, value.g, value.b, value.a);

    /// <summary>
    /// Matrix4x4 stores its translation in the last row; read untransposed, as OpenGL's columns,
    /// the same sixteen floats let the shaders write matrix * vector.
    /// </summary>
    public void set(string name, Matrix4x4 value) => m_gl.UniformMatrix4(locate(name), 1, false, (float*)&value);

    public void Dispose() => m_gl.DeleteProgram(m_handle);

    /// <summary>
    /// Keeps the driver's answer, even the -1 for a name the program lacks, which OpenGL ignores
    /// when it is set.
    /// </summary>
    private int locate(string name) =>
        m_locations.TryGetValue(name, out int location) ? location : m_locations[name] = m_gl.GetUniformLocation(m_handle, name);

    private void attach(ShaderType type, string source)
    {
        uint shader = m_gl.CreateShader(type);
        m_gl.ShaderSource(shader, source);
        m_gl.CompileShader(shader);
        if (m_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {m_gl.GetShaderInfoLog(shader)}");
        m_gl.AttachShader(m_handle, shader);
        // This only marks an attached shader; the driver frees it along with the program.
        m_gl.DeleteShader(shader);
    }
}
