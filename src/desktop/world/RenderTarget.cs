using Silk.NET.OpenGL;

namespace Zemora.Desktop;

/// <summary>A colour and depth buffer off the screen, which takes the size it is asked for.</summary>
internal sealed class RenderTarget(GL gl, uint samples) : IDisposable
{
    private readonly uint m_color = gl.GenRenderbuffer();
    private readonly uint m_depth = gl.GenRenderbuffer();
    private (int width, int height) m_size;

    public uint framebuffer { get; } = gl.GenFramebuffer();

    /// <summary>Makes all of it the place that is drawn to and read from.</summary>
    public void bind(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (m_size == (width, height))
            return;

        m_size = (width, height);
        attach(m_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        attach(m_depth, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffers([m_color, m_depth]);
    }

    private void attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, samples, format, (uint)m_size.width, (uint)m_size.height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
