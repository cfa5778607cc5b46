namespace Zemora.Engine;

/// <summary>One state of an animator: its tracks and events, what chooses it, and what follows it.</summary>
public sealed class AnimationClip
{
    private const string END = "end";

    private static readonly string[] m_settings = ["when", "length", "loop", "next", "fade", "ease", "speed", "like", "events"];

    private readonly float m_speed;
    private readonly string? m_parameter;
    private readonly int[] m_values = [];

    /// <param name="yaml">The clip's entry in its set.</param>
    /// <param name="like">The clip whose tracks, length and looping it starts from.</param>
    /// <param name="defaultFade">The set's fade.</param>
    /// <param name="defaultEase">The set's ease.</param>
    internal AnimationClip(YamlValue yaml, AnimationClip? like, float defaultFade, eEase defaultEase)
    {
        name = yaml.key;
        isLooping = yaml.read("loop", like?.isLooping ?? false);
        fade = yaml.read("fade", defaultFade);
        next = yaml.find("next");
        m_speed = yaml.read("speed", 1f);

        var ease = yaml.read("ease", defaultEase);
        var inherited = like?.tracks.Where(track => yaml.find(track.name) == null) ?? [];
        var own = yaml.entries.Where(entry => !m_settings.Contains(entry.key)).Select(entry => entry.key.Contains(' ')
            ? new Track(entry, ease)
            : throw entry.error($"expected a track such as 'Head rotation.x', or one of {Excerpt.ofNames(m_settings)}"));

        // Relative tracks go last, so that a wave can ride on a keyed path.
        tracks = [.. inherited.Concat(own).OrderBy(track => track.isRelative)];

        var moments = yaml.find("events")?.entries ?? [];
        var times = moments.Where(moment => moment.key != END).Select(keyTimeOf).ToList();
        keyLength = yaml.read("length", tracks.Select(track => track.endTime).Concat(times).Append(like?.keyLength ?? 0).Max());
        if (m_speed == 0 || keyLength < 0 || times.Any(time => time < 0 || time > keyLength))
            throw yaml.error("its speed cannot be 0, and its events must lie within its length");
        if (keyLength == 0 && (isLooping || tracks.Any(track => track.isWave)))
            throw yaml.error("a loop or a wave needs a length");

        length = keyLength / Math.Abs(m_speed);
        events = [.. moments.SelectMany(readEvents).OrderBy(clipEvent => clipEvent.time)];

        if (yaml.find("when") is { } when)
        {
            string[] words = CurveNotation.readWords(when);
            m_parameter = words.FirstOrDefault() ?? throw when.error("expected a parameter and its values, such as 'motion 2'");
            m_values = [.. words[1..].Select(word => word switch
            {
                "true" => 1,
                "false" => 0,
                _ => (int)CurveNotation.readNumber(when, word),
            })];
        }
    }

    public string name { get; }

    /// <summary>The seconds that one pass takes on an animator at speed 1.</summary>
    public float length { get; }

    public bool isLooping { get; }

    /// <summary>The seconds of cross-fade when a parameter or the clip before it starts this one.</summary>
    public float fade { get; }

    internal YamlValue? next { get; }
    internal Track[] tracks { get; }
    internal ClipEvent[] events { get; }

    /// <summary>The length as the keys count it, before the clip's own speed.</summary>
    internal float keyLength { get; }

    public bool raises(string method) => events.Any(clipEvent => clipEvent.method == method);

    /// <summary>Whether this value of the parameter chooses the clip; no value stands for a trigger.</summary>
    public bool isChosenBy(string parameter, int? value) =>
        m_parameter == parameter && (value is { } number ? m_values.Contains(number) : m_values.Length == 0);

    internal float toKeyTime(float time)
    {
        float played = time >= length ? keyLength : time * Math.Abs(m_speed);
        return m_speed > 0 ? played : keyLength - played;
    }

    private static float keyTimeOf(YamlValue moment) => CurveNotation.readNumber(moment, moment.key);

    private IEnumerable<ClipEvent> readEvents(YamlValue moment)
    {
        float time = moment.key == END ? length : (keyTimeOf(moment) - (m_speed > 0 ? 0 : keyLength)) / m_speed;
        return moment.oneOrMany.Select(method => new ClipEvent(time, method));
    }
}
