/*
 * Keeps a copy of each option in memory beside the stored one. Every setter updates both, and
 * those for music and effects also tell the sound manager. initialize loads the copies through
 * getPrefValues and then applies the two sound switches; getPrefValues alone leaves the sound as
 * it was. The table's colour is not stored itself but worked out from the slider value whenever it
 * is asked for.
 */
namespace Game;

/// <summary>The player's options: read at login, and stored as soon as one changes.</summary>
public sealed class OptionManager : NonMonoSingleton<OptionManager>
{
    private const float SLIDER_MIDDLE = 0.5f;

    private bool m_bgmOn;
    private bool m_sfxOn;
    private bool m_vibrationOn;
    private eBgColorChange m_bgColorChange;

    public eHand hand { get; private set; }
    public eWasteOpenCount wasteOpenCount { get; private set; }

    /// <summary>X and Y pick the table's colour, Z is its opacity.</summary>
    public Vector3 bgColorSliderValue { get; private set; }

    private static PlayerPrefsManager prefs => PlayerPrefsManager.instance;

    public void initialize()
    {
        getPrefValues();
        GameSoundManager.instance.setPauseBgm(!m_bgmOn);
        GameSoundManager.instance.setPauseEffect(!m_sfxOn);
    }

    public void getPrefValues()
    {
        var defaults = GameSettings.instance.defaultOption;
        // These two defaults come from the settings and are written to the store, because the
        // reads further down name no default of their own.
        if (!prefs.hasKey(ePlayerPrefKey.Hand))
            setHand(defaults.hand);
        if (!prefs.hasKey(ePlayerPrefKey.WasteOpenCount))
            setWasteOpenCount(defaults.wasteOpenCount);

        // Switches that were never stored count as on; nothing is written for them here.
        m_bgmOn = prefs.getBool(ePlayerPrefKey.Bgm, true);
        m_sfxOn = prefs.getBool(ePlayerPrefKey.Sfx, true);
        m_vibrationOn = prefs.getBool(ePlayerPrefKey.Vibration, true);
        hand = (eHand)prefs.getInt(ePlayerPrefKey.Hand);
        wasteOpenCount = (eWasteOpenCount)prefs.getInt(ePlayerPrefKey.WasteOpenCount);
        bgColorSliderValue = readBgColorSliderValue();
        m_bgColorChange = (eBgColorChange)prefs.getInt(ePlayerPrefKey.BgColorChange);
    }

    public bool isBgmOn() => m_bgmOn;

    public bool isSfxOn() => m_sfxOn;

    public bool isVibrationOn() => m_vibrationOn;

    /// <summary>Whether the table is laid out for the left hand.</summary>
    public bool isHand() => hand == eHand.Left;

    /// <summary>Whether a draw turns one card.</summary>
    public bool isWasteOpenCount() => wasteOpenCount == eWasteOpenCount.One;

    public bool isBgColorChangeAuto() => m_bgColorChange == eBgColorChange.Auto;

    public void setBgmOn(bool on)
    {
        m_bgmOn = on;
        prefs.setBool(ePlayerPrefKey.Bgm, on);
        GameSoundManager.instance.setPauseBgm(!on);
    }

    public void setSfxOn(bool on)
    {
        m_sfxOn = on;
        prefs.setBool(ePlayerPrefKey.Sfx, on);
        GameSoundManager.instance.setPauseEffect(!on);
    }

    public void setVibrationOn(bool on)
    {
        m_vibrationOn = on;
        prefs.setBool(ePlayerPrefKey.Vibration, on);
    }

    public void setHand(eHand value)
    {
        hand = value;
        prefs.setInt(ePlayerPrefKey.Hand, (int)value);
    }

    public void setWasteOpenCount(eWasteOpenCount value)
    {
        wasteOpenCount = value;
        prefs.setInt(ePlayerPrefKey.WasteOpenCount, (int)value);
    }

    public void setBgColorChange(eBgColorChange value)
    {
        m_bgColorChange = value;
        prefs.setInt(ePlayerPrefKey.BgColorChange, (int)value);
    }

    public void setBgColorSliderValue(Vector3 value)
    {
        bgColorSliderValue = value;
        prefs.setVector3(ePlayerPrefKey.BgColorSliderValue, value);
    }

    /// <summary>The table's colour; with <paramref name="isEnableRand"/> a new one, unless the player has picked it.</summary>
    public Color getBgColor(bool isEnableRand)
    {
        // The new point is stored at once, so later calls without isEnableRand return the same
        // colour. Its opacity is always the middle value, which replaces the one stored before.
        if (isEnableRand && isBgColorChangeAuto())
            setBgColorSliderValue(new Vector3(Rng.range(0f, 1f), Rng.range(0f, 1f), SLIDER_MIDDLE));
        return getBgColor(bgColorSliderValue);
    }

    /// <summary>The colour at a point of the square whose corners are the four table colours of the settings.</summary>
    public Color getBgColor(Vector3 sliderValue)
    {
        // Blends along X on two opposite sides, then along Y between the results. At X 0.25 and Y
        // 0.5 the four corners weigh 0.375, 0.125, 0.375 and 0.125. At least four colours are
        // needed, and their order decides which corner each one takes.
        var corners = GameSettings.instance.solitaire.bgColors;
        var near = Color.lerp(corners[0], corners[1], sliderValue.X);
        var far = Color.lerp(corners[2], corners[3], sliderValue.X);
        // The corners' own opacity is dropped in favour of Z.
        return Color.lerp(near, far, sliderValue.Y).withAlpha(sliderValue.Z);
    }

    /// <summary>
    /// Reads the store rather than the property, so a backup can use it too. With nothing stored,
    /// it gives the centre of the square, where each corner weighs a quarter, at half opacity.
    /// </summary>
    internal static Vector3 readBgColorSliderValue() =>
        prefs.getVector3(ePlayerPrefKey.BgColorSliderValue, SLIDER_MIDDLE, SLIDER_MIDDLE, SLIDER_MIDDLE);
}
