/*
 * Draws the living particles in one of two ways. In the world, draw adds a camera-facing quad for
 * each to a draw list; below a canvas, paint hands each to a painter as a sprite or a rounded
 * rectangle. Both take size and colour from sizeOf and colorOf, which apply the over-life curves
 * at the particle's progress.
 */
namespace Zemora.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Without one, particles are plain colour: round in the UI, square in the world.</summary>
    [Authored] public Sprite? sprite { get; set; }

    [Authored] public bool additive { get; set; }

    /// <summary>A particle's width over its height, which is its size.</summary>
    [Authored] public float aspect { get; set; } = 1;

    /// <summary>Factors on a particle's size, colour and opacity, keyed from 0 at its birth to 1 at its end.</summary>
    [Authored] public Curve? sizeOverLife { get; set; }

    [Authored] public Curve? colorOverLife { get; set; }
    [Authored] public Curve? alphaOverLife { get; set; }

    protected internal override bool staysInRect => false;

    public void draw(DrawList list)
    {
        // Enabling registers the system as a world drawable even below a canvas, where paint does
        // the work instead.
        if (m_isInUi || m_particles.Count == 0)
            return;

        list.beginQuads(new QuadStyle(sprite, additive), list.distanceTo(node.position));
        float scale = node.worldScale.Y;
        var (right, up) = (list.viewpoint.right * scale, list.viewpoint.up * scale);
        foreach (ref readonly var particle in particles)
        {
            var half = sizeOf(particle) / 2;
            var (sin, cos) = MathF.SinCos(particle.rotation * MathEx.DEG_TO_RAD);
            list.addQuad(node.transformPoint(particle.position),
                (right * cos + up * sin) * half.X, (up * cos - right * sin) * half.Y, colorOf(particle));
        }
    }

    protected internal override void paint(IPainter painter, in Pen pen)
    {
        // One rectangle of the largest birth size serves all particles, each scaled to its own:
        // with size.max 8, a particle now 4 high gets scale 0.5.
        var full = new Vector2(aspect, 1) * size.max;
        var rect = new Rect(-full / 2, full);
        foreach (ref readonly var particle in particles)
        {
            float scale = sizeOf(particle).Y / size.max;
            // Written this way round to skip NaN too, which 0 / 0 gives when size.max is 0.
            if (!(scale > 0))
                continue;

            var place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(particle.rotation * MathEx.DEG_TO_RAD);
            place.Translation = particle.position.xy();
            var ink = pen.within(place).tinted(colorOf(particle)) with { isAdditive = additive };
            if (sprite != null)
                painter.drawSprite(ink, rect, sprite);
            else
                painter.fillRect(ink, rect, Math.Min(full.X, full.Y) / 2);
        }
    }

    private Vector2 sizeOf(in Particle particle) =>
        new Vector2(aspect, 1) * particle.size * (sizeOverLife?.evaluate(particle.progress) ?? 1);

    private Color colorOf(in Particle particle)
    {
        var tint = color * particle.color * (colorOverLife?.evaluateColor(particle.progress) ?? Color.white);
        // Only the curve's factor is clamped, so one that overshoots to 1.2 counts as 1.
        return tint.withAlpha(tint.a * MathEx.clamp01(alphaOverLife?.evaluate(particle.progress) ?? 1));
    }
}
