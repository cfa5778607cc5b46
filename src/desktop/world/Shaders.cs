/*
 * Holds the GLSL sources for lit meshes, the sky, textured sprites and soft round shadows. Colours
 * are computed per vertex and passed on, so the fragment stages do little more than blend, sample
 * or shape an edge. The shadow's fragment stage takes the same inputs as the sprite's, paint and
 * uv, and so fits the sprite's vertex stage.
 */
namespace Zemora.Desktop;

/// <summary>
/// The world's GLSL. A software renderer pays for every instruction at every pixel, so all light is worked out at the vertices
/// and the fragment shaders only mix. Every output is premultiplied.
/// </summary>
internal static class Shaders
{
    /// <summary>
    /// Sunlight is 1 for a facet that faces the sun, 0.25 for one edge-on, and reaches 0 where the
    /// dot product is -1/3. The ripple runs from -0.25 to 0.25, so a shimmer of 1 changes the light
    /// by at most 3.5 percent, and a glow of 1 replaces the light with plain white. Fog leaves here
    /// unclamped, so that it interpolates as a straight line across the triangle.
    /// </summary>
    public const string MESH_VERTEX = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec2 glowAndShimmer;
        uniform mat4 model, viewProjection;
        uniform vec4 tint, fogPlane, toSunAndTime, sun, ambient, bounce;
        flat out vec4 litColor;
        out float fog;

        void main()
        {
            vec4 world = model * vec4(position, 1.0);
            vec3 facing = normalize(mat3(model) * normal);
            // The sun reaches a little round the side, which keeps the facets in the shade apart.
            float sunlit = max(dot(facing, toSunAndTime.xyz) * 0.75 + 0.25, 0.0);
            vec3 light = ambient.rgb * mix(bounce.rgb, vec3(1.0), facing.y * 0.5 + 0.5) + sun.rgb * sunlit;
            float ripple = abs(fract(dot(position.xz, vec2(0.371, 0.593)) + toSunAndTime.w) - 0.5) - 0.25;
            light = mix(light * (1.0 + 0.14 * ripple * glowAndShimmer.y), vec3(1.0), glowAndShimmer.x);
            litColor = vec4(color.rgb * light, color.a) * tint;
            fog = dot(fogPlane, world);
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// Alpha is multiplied in after the fog is mixed, so fog changes the colour of a translucent
    /// facet but not how much it covers.
    /// </summary>
    public const string MESH_FRAGMENT = """
        #version 330 core
        uniform vec4 fogColor;
        flat in vec4 litColor;
        in float fog;
        out vec4 pixel;

        void main()
        {
            pixel = vec4(mix(litColor.rgb, fogColor.rgb, clamp(fog, 0.0, 1.0)) * litColor.a, litColor.a);
        }
        """;

    /// <summary>A grid of 4 × 64 cells over the screen, made from the vertex's number alone.</summary>
    public const int SKY_VERTEX_COUNT = 4 * 64 * 6;

    /// <summary>
    /// The two constants are bit tables of the corners: corners 0 to 5 give (0,0), (0,1), (1,0),
    /// (1,1), (0,1), (1,0), two triangles per cell. Vertex 1535 is corner 5 of cell 255, in column
    /// 3 and row 63, and lands at x = 1, y = 0.96875. The floor under height keeps pow away from
    /// negative bases, and directions below the horizon come out as fog colour. Depth is 1, the far
    /// plane.
    /// </summary>
    public const string SKY_VERTEX = """
        #version 330 core
        uniform vec4 right, up, forward, horizon, zenith, fogColor, intensityAndExponent;
        out vec3 color;

        void main()
        {
            int cell = gl_VertexID / 6, corner = gl_VertexID % 6;
            vec2 place = vec2(cell % 4 + (0x2C >> corner & 1), cell / 4 + (0x1A >> corner & 1)) / vec2(2.0, 32.0) - 1.0;
            float height = max(normalize(forward.xyz + right.xyz * place.x + up.xyz * place.y).y, 0.0001);
            vec3 sky = mix(horizon.rgb, zenith.rgb, pow(height, intensityAndExponent.y)) * intensityAndExponent.x;
            color = mix(fogColor.rgb, sky, smoothstep(0.0, 0.14, height));
            gl_Position = vec4(place, 1.0, 1.0);
        }
        """;

    public const string SKY_FRAGMENT = """
        #version 330 core
        in vec3 color;
        out vec4 pixel;

        void main()
        {
            pixel = vec4(color, 1.0);
        }
        """;

    /// <summary>
    /// Fog fades a sprite out instead of colouring it: at fog 0.25 all four channels keep 0.75 of
    /// their strength.
    /// </summary>
    public const string SPRITE_VERTEX = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 corner;
        layout(location = 2) in vec4 color;
        uniform mat4 viewProjection;
        uniform vec4 fogPlane, tint;
        flat out vec4 paint;
        out vec2 uv;

        void main()
        {
            uv = corner;
            paint = vec4(color.rgb, 1.0) * tint * color.a * (1.0 - clamp(dot(fogPlane, vec4(position, 1.0)), 0.0, 1.0));
            gl_Position = viewProjection * vec4(position, 1.0);
        }
        """;

    public const string SPRITE_FRAGMENT = """
        #version 330 core
        uniform sampler2D picture;
        flat in vec4 paint;
        in vec2 uv;
        out vec4 pixel;

        void main()
        {
            pixel = texture(picture, uv) * paint;
        }
        """;

    /// <summary>
    /// The uv has its centre at 0 and the rim at length 1. The shadow is full up to a squared
    /// distance of 0.375, half as strong at 0.6875 and gone at 1.
    /// </summary>
    public const string SHADOW_FRAGMENT = """
        #version 330 core
        flat in vec4 paint;
        in vec2 uv;
        out vec4 pixel;

        void main()
        {
            float inside = clamp((1.0 - dot(uv, uv)) * 1.6, 0.0, 1.0);
            pixel = paint * (inside * inside * (3.0 - 2.0 * inside));
        }
        """;
}
