/*
 * Keeps a time in seconds that runs round a day of dayTime seconds, and divides it into a rate
 * from 0 to 1 by which key frames, colours and the sun's turn are found. onFrame moves the time on
 * and turns the sun and moon each frame, while coSky renews sky, fog and light once in every
 * SKY_INTERVAL. The time is read from the player prefs at the start and stored on pause and quit,
 * so the day goes on where it stopped.
 */
namespace Game;

/// <summary>The land's day: a clock that all lands share turns the sun and moon, and colours the sky, fog and light.</summary>
public sealed class DayNightSystem : Component
{
    public enum ePalette
    {
        /// <summary>The horizon.</summary>
        SkyBox_1 = 0,

        /// <summary>The zenith.</summary>
        SkyBox_2 = 1,
        Fog = 2,
        Ambient = 3,
    }

    /// <summary>The sky and fog at one moment of the day.</summary>
    public sealed class TimeValue
    {
        public float skyBoxIntensity = 1.12f;
        public float skyBoxExponent = 0.37f;
        public float fogStart = -50;
        public float fogEnd = 750;
        /// <summary>
        /// The place of this key frame in the day. It has to rise from each entry to the next,
        /// which checkValidTimeValue tests.
        /// </summary>
        public float dayTimeRate;
    }

    private const float SKY_INTERVAL = 1;

    [Authored] private float m_speed = 1;

    /// <summary>Colours over the day, from 0 to 1.</summary>
    [Authored] private Dictionary<ePalette, Curve> m_palettes = [];
    [Authored] private List<TimeValue> m_timeValues = [];
    [Authored] private MeshRenderer m_sunSet = null!;
    [Authored] private DayNightSunAndMoon m_sunAndMoon = null!;
    [Authored] private Atmosphere m_atmosphere = null!;

    public bool pause { get; set; }

    /// <summary>The seconds of a whole day.</summary>
    public float dayTime { get; private set; } = 600;

    /// <summary>The seconds since the day began.</summary>
    public float time { get; private set; }
    public int timeValueCount => m_timeValues.Count;

    /// <summary>
    /// Takes off one day at most: with a dayTime of 600, 610 becomes 10, while exactly 600 stays
    /// and gives a rate of 1. The caller must therefore pass no more than two days.
    /// </summary>
    public void setTime(float t) => time = t > dayTime ? t - dayTime : t;

    public float calcDayTimeRate(float t) => t / dayTime;

    /// <summary>What is wrong with the key frames; null when they are sound.</summary>
    public string? checkValidTimeValue()
    {
        if (m_timeValues.Count < 2)
            return "m_timeValues must over two";

        // The search begins at 1, so the default of 0 can only mean that no pair is out of order.
        int index = Enumerable.Range(1, m_timeValues.Count - 1)
            .FirstOrDefault(i => m_timeValues[i].dayTimeRate <= m_timeValues[i - 1].dayTimeRate);
        return index > 0 ? $"Invalid day time rate, index {index}" : null;
    }

    public void applyDayTime(float t)
    {
        // Applying a moment also moves the clock itself there, and the day runs on from it.
        setTime(t);
        float rate = calcDayTimeRate(time);
        // The last key frame at or before the rate opens the span to blend over. With key frames
        // at 0, 0.5 and 1, a rate of 0.6 gives index 1 and a share of 0.2.
        int index = m_timeValues.FindLastIndex(value => value.dayTimeRate <= rate);
        // Before the first key frame and from the last one on there is no span, so the sky keeps
        // the look it had.
        if (index < 0 || index == m_timeValues.Count - 1)
            return;

        var (from, to) = (m_timeValues[index], m_timeValues[index + 1]);
        float share = MathEx.inverseLerp(from.dayTimeRate, to.dayTimeRate, rate);
        var sky = m_atmosphere.sky;
        sky.setFloat("_Intensity", MathEx.lerp(from.skyBoxIntensity, to.skyBoxIntensity, share));
        sky.setFloat("_Exponent", MathEx.lerp(from.skyBoxExponent, to.skyBoxExponent, share));
        m_atmosphere.fogStart = MathEx.lerp(from.fogStart, to.fogStart, share);
        m_atmosphere.fogEnd = MathEx.lerp(from.fogEnd, to.fogEnd, share);

        m_sunSet.color = color(ePalette.SkyBox_1);
        sky.setColor("_Color1", color(ePalette.SkyBox_1));
        sky.setColor("_Color2", color(ePalette.SkyBox_2));
        m_atmosphere.fogColor = color(ePalette.Fog);
        m_atmosphere.ambient = color(ePalette.Ambient);
        m_sunAndMoon.apply(rate);

        // The curves cover the whole day, so they take the rate and not the share within the span.
        Color color(ePalette palette) => m_palettes[palette].evaluateColor(rate);
    }

    protected override void onStarted()
    {
        // The length of the day must be in place before coSky starts, since each rate is divided
        // by it. The row's initTime serves when no time has been stored.
        var row = GameTableManager.instance.row<DayNightRow>(eTable.DayNight);
        dayTime = row.dayTime;
        time = PlayerPrefsManager.instance.getFloat(ePlayerPrefKey.DayNightTime, row.initTime);
        startRoutine(coSky());
    }

    protected override void onFrame()
    {
        if (pause)
            return;

        setTime(time + Clock.deltaTime * m_speed);
        m_sunAndMoon.apply(calcDayTimeRate(time));
    }

    protected override void onAppPause(bool isPaused)
    {
        if (isPaused)
            saveTime();
    }

    protected override void onAppQuit() => saveTime();

    private void saveTime() => PlayerPrefsManager.instance.setFloat(ePlayerPrefKey.DayNightTime, time);

    private IEnumerator coSky()
    {
        while (true)
        {
            // The routine keeps waking during a pause, so the sky catches up within one interval
            // after it is lifted.
            if (!pause)
                applyDayTime(time);
            yield return Wait.seconds(SKY_INTERVAL);
        }
    }
}
