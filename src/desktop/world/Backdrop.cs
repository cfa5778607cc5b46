using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Zemora.Desktop;

/// <summary>
/// The part of a land that has stood still, drawn once and copied into each frame while the camera stays where it is: a
/// software renderer spends most of a frame on the triangles of the ground and its props, which seldom change, while only the
/// animals move. What changes, or has only just stopped changing, is drawn over the copy as usual.
/// </summary>
internal sealed class Backdrop(GL gl) : IDisposable
{
    // Long enough that an animal pausing between two steps is not worth a new backdrop.
    private const int FRAMES_TO_SETTLE = 60;
    // Below this share of the triangles, the copy would cost more than it saves.
    private const float LEAST_STILL_SHARE = 0.25f;

    private readonly RenderTarget m_target = new(gl, samples: 0);
    private readonly Dictionary<MeshDraw, (long since, long seen)> m_unchanged = [];
    private readonly List<MeshDraw> m_still = [];
    private readonly List<MeshDraw> m_moving = [];
    private readonly List<MeshDraw> m_drawn = [];
    private (Viewpoint view, Lighting light, Color? background, int width, int height) m_scene;
    private long m_frame;
    private bool m_isUnusable;

    /// <summary>
    /// Draws the list into the framebuffer that is bound, over a copy of its still part where it has one. Gives false, having
    /// drawn nothing, when the list is better drawn whole.
    /// </summary>
    public bool tryDraw(DrawList list, DrawListRenderer renderer, uint framebuffer, int width, int height)
    {
        sort(list);
        var scene = (list.viewpoint, list.lighting, list.background, width, height);
        if (m_isUnusable || scene != m_scene || !isWorthIt())
        {
            // A camera on the move would make a new backdrop in every frame.
            m_scene = scene;
            m_drawn.Clear();
            return false;
        }

        if (!CollectionsMarshal.AsSpan(m_drawn).SequenceEqual(CollectionsMarshal.AsSpan(m_still)))
        {
            m_target.bind(width, height);
            renderer.drawBackdrop(list, CollectionsMarshal.AsSpan(m_still));
            m_drawn.Clear();
            m_drawn.AddRange(m_still);
        }

        // An error left over from before must not be taken for the copy's.
        gl.GetError();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_target.framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        // A window whose depth is stored unlike the backdrop's cannot take its copy; such a driver draws every frame whole.
        if (gl.GetError() != GLEnum.NoError)
        {
            m_isUnusable = true;
            m_drawn.Clear();
            return false;
        }

        renderer.draw(list, CollectionsMarshal.AsSpan(m_moving), isOnBackdrop: true);
        return true;
    }

    public void Dispose() => m_target.Dispose();

    /// <summary>Parts the solid meshes into those that have stayed as they are for a while and the others.</summary>
    private void sort(DrawList list)
    {
        m_frame++;
        m_still.Clear();
        m_moving.Clear();
        foreach (var draw in list.opaque)
        {
            ref var times = ref CollectionsMarshal.GetValueRefOrAddDefault(m_unchanged, draw, out bool isKnown);
            times = (isKnown ? times.since : m_frame, m_frame);
            (m_frame - times.since >= FRAMES_TO_SETTLE && !draw.mesh.isShimmering ? m_still : m_moving).Add(draw);
        }

        foreach (var (draw, times) in m_unchanged)
        {
            if (times.seen != m_frame)
                m_unchanged.Remove(draw);
        }
    }

    private bool isWorthIt()
    {
        int still = 0, all = 0;
        foreach (var draw in m_still)
            still += draw.mesh.triangleCount;
        foreach (var draw in m_moving)
            all += draw.mesh.triangleCount;
        all += still;
        return still > 0 && still >= all * LEAST_STILL_SHARE;
    }
}
