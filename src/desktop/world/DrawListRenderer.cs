/*
 * Turns a draw list into OpenGL calls in an order that matters: solid meshes, sky, shadows, then
 * the blended meshes and sprites as listed. Call prepare before draw, which expects each sprite's
 * texture to be there already, while a mesh is uploaded when it is first drawn. begin sets the
 * state and the mesh program's uniforms for the whole pass, and end closes it. drawBackdrop and
 * draw with isOnBackdrop divide the work, so that solid meshes kept from an earlier pass need not
 * be drawn again.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Zemora.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> into the current framebuffer and viewport. It assumes nothing of OpenGL's state.
/// </summary>
internal sealed class DrawListRenderer(GL gl, SpriteRasters rasters) : IDisposable
{
    private const float SPRITE_PIXELS = 256;
    private const double RIPPLES_PER_SECOND = 0.22;

    private readonly ShaderProgram m_meshProgram = new(gl, Shaders.MESH_VERTEX, Shaders.MESH_FRAGMENT);
    private readonly ShaderProgram m_skyProgram = new(gl, Shaders.SKY_VERTEX, Shaders.SKY_FRAGMENT);
    private readonly ShaderProgram m_shadowProgram = new(gl, Shaders.SPRITE_VERTEX, Shaders.SHADOW_FRAGMENT);
    private readonly ShaderProgram m_spriteProgram = new(gl, Shaders.SPRITE_VERTEX, Shaders.SPRITE_FRAGMENT);
    /// <summary>
    /// The sky's vertices read no buffer, but OpenGL's core profile draws nothing unless a vertex
    /// array is bound.
    /// </summary>
    private readonly VertexArray m_noVertices = new(gl);
    private readonly VertexArray m_shadows = new(gl, 3, 2, 4);
    private readonly VertexArray m_quads = new(gl, 3, 2, 4);
    private readonly SpriteTexture m_white = new(gl, null);
    private readonly AgingCache<Mesh, VertexArray> m_meshes = new();
    private readonly AgingCache<Sprite, SpriteTexture> m_textures = new();
    private Vector4 m_fogPlane;
    private (Color tint, bool isFogged)? m_meshLook;

    /// <summary>
    /// Readies the list's sprites. A sprite may be a picture that has to be rendered, so this comes before any target is bound.
    /// </summary>
    public void prepare(DrawList list)
    {
        foreach (var draw in list.blended)
        {
            if (draw.style.sprite is { } sprite && m_textures.find(sprite) == null)
            {
                // The longer side gets all the pixels and the shape is kept: a sprite of 2 by 1
                // becomes 256 by 128.
                var size = sprite.size * SPRITE_PIXELS / MathF.Max(sprite.size.X, sprite.size.Y);
                m_textures.add(sprite, new SpriteTexture(gl, rasters.imageOf(sprite, size)));
            }
        }
    }

    public void draw(DrawList list) => draw(list, CollectionsMarshal.AsSpan(list.opaque), isOnBackdrop: false);

    /// <summary>
    /// Draws these of the list's solid meshes and all the rest of it. On a backdrop, the colour and depth that the target
    /// already holds stay, and are drawn over.
    /// </summary>
    public void draw(DrawList list, ReadOnlySpan<MeshDraw> opaque, bool isOnBackdrop)
    {
        begin(list, isOnBackdrop);
        foreach (ref readonly var draw in opaque)
            drawMesh(draw);
        // A software renderer can fill in the solid land on its own threads while the rest is handed to it.
        gl.Flush();

        // After the land, so that only the pixels left over are paid for.
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        if (list.sky != null)
            drawSky(list.sky, list);

        // Depth is tested but no longer written from here on, so the land can hide blended things
        // while they cannot hide one another: the later one is drawn over the earlier.
        gl.Enable(EnableCap.Blend);
        if (list.shadowVertices.Count > 0)
            drawShadows(list);
        // One upload serves all the sprites; each blended draw then picks its range by first and
        // count.
        if (list.quadVertices.Count > 0)
            m_quads.fill<SpriteVertex>(CollectionsMarshal.AsSpan(list.quadVertices));
        foreach (ref var draw in CollectionsMarshal.AsSpan(list.blended))
            drawBlended(draw, list);
        end();
    }

    /// <summary>Draws only these solid meshes, on the list's background: a backdrop for the frames that follow.</summary>
    public void drawBackdrop(DrawList list, ReadOnlySpan<MeshDraw> opaque)
    {
        begin(list, isOnBackdrop: false);
        foreach (ref readonly var draw in opaque)
            drawMesh(draw);
        end();
    }

    /// <summary>Frees the buffers of whatever has not been drawn since the sweep before.</summary>
    public void sweep()
    {
        // A swept mesh is uploaded again when next drawn, but a swept sprite comes back only
        // through prepare.
        m_meshes.sweep();
        m_textures.sweep();
    }

    public void Dispose()
    {
        IDisposable[] owned =
        [
            m_meshProgram, m_skyProgram, m_shadowProgram, m_spriteProgram,
            m_noVertices, m_shadows, m_quads, m_white, m_meshes, m_textures,
        ];
        Array.ForEach(owned, each => each.Dispose());
    }

    private void begin(DrawList list, bool isOnBackdrop)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        // Clearing obeys the depth and colour masks and the scissor test, so all three are set
        // before the clear below.
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);

        var background = list.background ?? default;
        // Premultiplied, to suit the blend function above: red at half alpha clears to (0.5, 0, 0,
        // 0.5).
        gl.ClearColor(background.r * background.a, background.g * background.a, background.b * background.a, background.a);
        // On a backdrop, clearing colour or depth would wipe out the land just copied in.
        // Elsewhere, a list without a background keeps the target's colour.
        gl.Clear(isOnBackdrop ? ClearBufferMask.StencilBufferBit
            : ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
            | (list.background == null ? 0 : ClearBufferMask.ColorBufferBit));

        var (view, light) = (list.viewpoint, list.lighting);
        // The dot product with a point (x, y, z, 1) is 0 at fogStart and 1 at fogEnd, measured
        // along the view: from 10 to 50, a point 30 ahead gives 0.5. The least divisor guards
        // against equal ends.
        m_fogPlane = new Vector4(view.forward, -Vector3.Dot(view.forward, view.position) - light.fogStart)
            / MathF.Max(light.fogEnd - light.fogStart, 0.001f);
        // The fog plane may have changed, so the first mesh must send its look even if it matches
        // the last one sent.
        m_meshLook = null;
        m_meshProgram.use();
        m_meshProgram.set("viewProjection", view.viewProjection);
        // Only the fraction of a ripple is sent, which keeps a float precise however long the
        // clock runs: 10 seconds make 2.2 ripples, sent as 0.2.
        m_meshProgram.set("toSunAndTime", new Vector4(light.toSun, (float)(Clock.time * RIPPLES_PER_SECOND % 1)));
        m_meshProgram.set("sun", light.sun);
        m_meshProgram.set("ambient", light.ambient);
        m_meshProgram.set("bounce", light.bounce);
        m_meshProgram.set("fogColor", light.fogColor);
    }

    /// <summary>
    /// Leaves these settings at OpenGL's defaults. The blend and depth functions stay as last set,
    /// and begin sets them again.
    /// </summary>
    private void end()
    {
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(true);
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.BindVertexArray(0);
    }

    private void drawMesh(in MeshDraw draw)
    {
        if (m_meshLook != (draw.tint, draw.isFogged))
        {
            m_meshLook = (draw.tint, draw.isFogged);
            m_meshProgram.set("tint", draw.tint);
            // A plane of zeros gives 0 at every point, the same as where fog starts.
            m_meshProgram.set("fogPlane", draw.isFogged ? m_fogPlane : Vector4.Zero);
        }

        m_meshProgram.set("model", draw.matrix);
        // Mirroring reverses the winding of the triangles, so the front face is switched too, or
        // culling would remove the wrong side.
        gl.FrontFace(Face.mirrors(draw.matrix) ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        (m_meshes.find(draw.mesh) ?? m_meshes.add(draw.mesh, VertexArray.of(gl, draw.mesh))).drawIndexed();
    }

    private void drawSky(Sky sky, DrawList list)
    {
        var view = list.viewpoint;
        float slope = view.isOrthographic ? 1 : view.halfHeight;
        m_skyProgram.use();
        m_skyProgram.set("right", new Vector4(view.right * slope * view.aspect, 0));
        m_skyProgram.set("up", new Vector4(view.up * slope, 0));
        m_skyProgram.set("forward", new Vector4(view.forward, 0));
        m_skyProgram.set("horizon", sky.horizon);
        m_skyProgram.set("zenith", sky.zenith);
        m_skyProgram.set("fogColor", list.lighting.fogColor);
        m_skyProgram.set("intensityAndExponent", new Vector4(sky.intensity, sky.exponent, 0, 0));
        m_noVertices.draw(0, Shaders.SKY_VERTEX_COUNT);
    }

    private void drawShadows(DrawList list)
    {
        m_shadowProgram.use();
        m_shadowProgram.set("viewProjection", list.viewpoint.viewProjection);
        m_shadowProgram.set("fogPlane", m_fogPlane);
        m_shadowProgram.set("tint", Color.white);
        m_shadows.fill<SpriteVertex>(CollectionsMarshal.AsSpan(list.shadowVertices));
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Draws the shadows as if slightly nearer, so that they pass the depth test against the
        // ground they lie on instead of flickering.
        gl.PolygonOffset(-0.5f, -8);
        m_shadows.draw(0, list.shadowVertices.Count);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    private void drawBlended(in BlendedDraw draw, DrawList list)
    {
        gl.DepthFunc(draw.style.isOnTop ? DepthFunction.Always : DepthFunction.Lequal);
        if (draw.mesh is { } mesh)
        {
            gl.Enable(EnableCap.CullFace);
            // A sprite drawn before may have left its own program in use. The uniforms from begin
            // still hold, as a program keeps its values.
            m_meshProgram.use();
            drawMesh(mesh);
            return;
        }

        gl.Disable(EnableCap.CullFace);
        m_spriteProgram.use();
        m_spriteProgram.set("viewProjection", list.viewpoint.viewProjection);
        // A premultiplied colour with no alpha adds to what is behind it.
        m_spriteProgram.set("tint", Color.white.withAlpha(draw.style.isAdditive ? 0 : 1));
        (draw.style.sprite == null ? m_white : m_textures.find(draw.style.sprite)!).bind();
        m_quads.draw(draw.first, draw.count);
    }
}
