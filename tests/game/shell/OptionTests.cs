/*
 * Sets options and player preferences, then checks what a relaunch, a cloud backup or a clearing
 * leaves of them. A backup is a text made by getCloudData and read back by setCloudData, and both
 * must be given the same iv and key from the cipher. After a relaunch or a restore the options are
 * initialized again before they are checked.
 */
namespace Game.Tests;

public sealed class OptionTests : ServerTest
{
    private static OptionManager options => OptionManager.instance;
    private static PlayerPrefsManager prefs => PlayerPrefsManager.instance;
    private static AESSettings.Crypto cipher => AESSettings.instance.db;

    [Fact]
    public void optionsActAtOnceAndSurviveARelaunch()
    {
        options.setBgmOn(false);
        options.setHand(eHand.Left);
        options.setBgColorChange(eBgColorChange.Manual);
        options.setBgColorSliderValue(new Vector3(1, 0, 0.8f));
        Assert.True(GameSoundManager.instance.isPauseBgm);

        game.relaunch();
        options.initialize();
        Assert.Equal((true, false), (GameSoundManager.instance.isPauseBgm, GameSoundManager.instance.isPauseEffect));
        Assert.True(options.isHand());
        // The slider's x of 1 matches entry 1 of the colours and its z of 0.8 the alpha.
        Assert.Equal(GameSettings.instance.solitaire.bgColors[1].withAlpha(0.8f).toHex(), options.getBgColor(true).toHex());
    }

    [Fact]
    public void restoringABackupOfUntouchedOptionsKeepsTheirDefaultsButNotThePinchHint()
    {
        // The backup is taken before an option is set, so switching the effects off afterwards is
        // the change that the restore must undo.
        string backup = prefs.getCloudData(cipher.iv, cipher.key);
        options.setSfxOn(false);

        prefs.setCloudData(backup, cipher.iv, cipher.key);
        options.initialize();
        Assert.True(options.isBgmOn() && options.isSfxOn() && options.isVibrationOn());
        Assert.All([ePlayerPrefKey.AllowSocialLogin, ePlayerPrefKey.FastIntro, ePlayerPrefKey.ActiveLandObjectIcon],
            key => Assert.Equal(1, prefs.getInt(key)));
        Assert.Equal(row<DayNightRow>(eTable.DayNight).initTime, prefs.getFloat(ePlayerPrefKey.DayNightTime));
        Assert.True(prefs.hasKey(ePlayerPrefKey.UITakeTourZoomGesture));
    }

    [Fact]
    public void aBackupRestoresEveryEntryAndAnUnreadableOneRestoresNone()
    {
        var data = new PlayerPrefsManager.CloudData { bgColorSliderValue = new() { x = 1, y = 2, z = 3 }, dayNightTime = 4 };
        // Each int gets its index plus 2 and each string its own field's name, so two entries
        // swapped on the way would show. Fields of other types keep what the initializer gave
        // them.
        foreach (var (index, field) in data.GetType().GetFields().Index())
        {
            if (field.FieldType == typeof(int) || field.FieldType == typeof(string))
                field.SetValue(data, field.FieldType == typeof(int) ? index + 2 : field.Name);
        }

        prefs.setCloudData(data);
        string backup = prefs.getCloudData(cipher.iv, cipher.key);
        Assert.Equal(Json.write(data), AES.Decode(backup, cipher.iv, cipher.key));

        // A backup cut to 40 characters must change nothing, so the next one made equals the last
        // good one.
        prefs.setCloudData(backup[..40], cipher.iv, cipher.key);
        Assert.Equal(backup, prefs.getCloudData(cipher.iv, cipher.key));
    }

    [Fact]
    public void clearingThePlacementsCreatesNoEntries()
    {
        // Placement 3 gets only a count and 13 only a cool time, so clearing must not write the
        // missing half of either.
        prefs.setAdsIntervalCount(3, 2);
        prefs.setAdsIntervalCoolTime(13, "later");
        prefs.clearAds();
        Assert.Equal((0, ""), (prefs.getAdsIntervalCount(3), prefs.getAdsIntervalCoolTime(13)));
        Assert.False(Prefs.hasKey("AdsIntervalCount_13") || Prefs.hasKey("AdsIntervalCoolTime_3"));
    }
}
