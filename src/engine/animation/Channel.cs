namespace Zemora.Engine;

/// <summary>
/// One property of one object, as an animator drives it. An axis is taken over with the value it has then, its rest, and is
/// put back at rest when the next clip does not drive it.
/// </summary>
internal sealed class Channel(object target, AnimatedProperty property)
{
    private readonly List<Track> m_tracks = [];
    private int m_heldAxes;
    private int m_drivenAxes;
    private Vector4 m_rest;
    private Vector4 m_fadeFrom;
    private Vector4 m_written;
    private Quaternion? m_writtenRotation;

    private bool isRotation => ReferenceEquals(property, AnimatedProperty.rotation);
    private bool isAlive => (target as Node).isAlive() || (target as Component).isAlive();

    public bool drives(object otherTarget, AnimatedProperty otherProperty) =>
        target == otherTarget && ReferenceEquals(property, otherProperty);

    /// <summary>Lets go of the last clip's tracks. A fade starts from the value that shows now.</summary>
    public void release()
    {
        m_tracks.Clear();
        m_drivenAxes = 0;
        m_fadeFrom = read();
    }

    public void take(Track track)
    {
        m_fadeFrom = read();
        m_rest = Axes.pick(m_heldAxes, m_rest, m_fadeFrom);
        m_heldAxes |= track.axes;
        m_drivenAxes |= track.axes;
        m_tracks.Add(track);
    }

    /// <param name="time">On the clip's keys.</param>
    /// <param name="progress">Through the clip, from 0 to 1.</param>
    /// <param name="blend">From 0 at the start of a fade to 1 at its end.</param>
    public void apply(float time, float progress, float blend)
    {
        if (m_heldAxes == 0 || !isAlive)
            return;

        var value = m_rest;
        foreach (var track in m_tracks)
            value = track.applyTo(value, time, progress);
        if (blend < 1 && !property.isSwitch)
            value = Vector4.Lerp(isRotation ? nearestTurn(m_fadeFrom, value) : m_fadeFrom, value, blend);

        write(m_heldAxes == Axes.ALL ? value : Axes.pick(m_heldAxes, value, read()));
        if (blend >= 1)
            m_heldAxes = m_drivenAxes;
    }

    private static Vector4 nearestTurn(Vector4 degrees, Vector4 goal) => degrees + Vector4.Round((goal - degrees) / 360) * 360;

    // Several sets of angles give one rotation, so reading them back would not always give the ones that were written.
    private Vector4 read() => isRotation && ((Node)target).localRotation == m_writtenRotation ? m_written : property.get(target);

    private void write(Vector4 value)
    {
        property.set(target, value);
        if (isRotation)
            (m_written, m_writtenRotation) = (value, ((Node)target).localRotation);
    }
}
