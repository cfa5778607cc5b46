namespace Zemora.Engine;

/// <summary>Where a particle starts, and which way it sets off.</summary>
public enum eEmitShape
{
    /// <summary>Anywhere within the radius, heading outwards. In the UI it is a disc.</summary>
    Sphere,

    /// <summary>On a circle of the radius, heading outwards: flat on the ground, or on the screen.</summary>
    Ring,

    /// <summary>Within the radius, heading up within the angle.</summary>
    Cone,

    /// <summary>Anywhere in the box, heading up within the angle.</summary>
    Box,
}

public sealed partial class ParticleSystem
{
    [Authored] public eEmitShape shape { get; set; }
    [Authored] public float radius { get; set; }
    [Authored] public Vector3 box { get; set; }

    /// <summary>The most, in degrees, by which a cone's or a box's particles lean away from up.</summary>
    [Authored] public float angle { get; set; } = 25;

    [Authored] public Spread speed { get; set; }
    [Authored] public Spread size { get; set; } = 1;

    /// <summary>Degrees at birth.</summary>
    [Authored] public Spread rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    [Authored] public Spread spin { get; set; }

    /// <summary>Each particle takes one of these, times the system's own colour.</summary>
    [Authored] public Color[] colors { get; set; } = [];

    private Particle spawn()
    {
        var (position, heading) = shape switch
        {
            eEmitShape.Sphere => outwards(m_isInUi ? anyAround() : leaning(180), radius * MathF.Sqrt(m_random.NextSingle())),
            eEmitShape.Ring => outwards(anyAround(), radius),
            eEmitShape.Cone => (anyAround() * radius * MathF.Sqrt(m_random.NextSingle()), leaning(angle)),
            _ => (new Vector3(signed(), signed(), signed()) * box / 2, leaning(angle)),
        };
        return new Particle(position, heading * speed.draw(m_random), lifetime.draw(m_random), size.draw(m_random),
            rotation.draw(m_random), spin.draw(m_random), colors.Length > 0 ? colors[m_random.Next(colors.Length)] : Color.white);

        static (Vector3, Vector3) outwards(Vector3 direction, float distance) => (direction * distance, direction);
    }

    private float signed() => m_random.NextSingle() * 2 - 1;

    private Vector3 anyAround()
    {
        var (sin, cos) = MathF.SinCos(signed() * MathF.PI);
        return m_isInUi ? new Vector3(cos, sin, 0) : new Vector3(cos, 0, sin);
    }

    private Vector3 leaning(float mostDegrees)
    {
        float most = mostDegrees * MathEx.DEG_TO_RAD;
        float lean = m_isInUi ? signed() * most : MathF.Acos(float.Lerp(1, MathF.Cos(most), m_random.NextSingle()));
        return (m_isInUi ? Vector3.UnitX : anyAround()) * MathF.Sin(lean) + Vector3.UnitY * MathF.Cos(lean);
    }
}
