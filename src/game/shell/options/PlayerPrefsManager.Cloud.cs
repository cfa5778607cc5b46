/*
 * Turns the preferences into an encrypted text and back. getCloudData copies the entries into a
 * CloudData, writes that as JSON and encrypts it; parseCloudData goes the other way and lets isFit
 * judge the result, and setCloudData writes the values to the store. A new preference therefore
 * needs a field, a line in both copying methods and, if its values are limited, an entry in isFit.
 * BgColorChange is not carried, so a restore leaves it as it is.
 */
namespace Game;

public sealed partial class PlayerPrefsManager
{
    /// <summary>The preferences part of a backup, encrypted. An entry that was never set goes out as its default.</summary>
    public string getCloudData(string cryptIv, string cryptKey)
    {
        var defaults = GameSettings.instance.defaultOption;
        var dayNight = GameTableManager.instance.row<DayNightRow>(eTable.DayNight);
        var slider = OptionManager.readBgColorSliderValue();
        // The defaults named here have to agree with those the game reads by: 1 for the sound and
        // vibration switches matches the true in OptionManager, and hand and wasteOpenCount fall
        // back to the same settings.
        var data = new CloudData
        {
            bgm = getInt(ePlayerPrefKey.Bgm, 1),
            sfx = getInt(ePlayerPrefKey.Sfx, 1),
            vibration = getInt(ePlayerPrefKey.Vibration, 1),
            hand = getInt(ePlayerPrefKey.Hand, (int)defaults.hand),
            wasteOpenCount = getInt(ePlayerPrefKey.WasteOpenCount, (int)defaults.wasteOpenCount),
            uiTakeTourZoomGesture = getInt(ePlayerPrefKey.UITakeTourZoomGesture),
            lastConnectDate = getString(ePlayerPrefKey.LastConnectDate),
            playTime = getInt(ePlayerPrefKey.PlayTime),
            takeTourCount = getInt(ePlayerPrefKey.TakeTourCount),
            allowSocialLogin = getInt(ePlayerPrefKey.AllowSocialLogin, 1),
            selectWasteOpenCardCount = getInt(ePlayerPrefKey.SelectWasteOpenCardCount),
            bgColorSliderValue = new() { x = slider.X, y = slider.Y, z = slider.Z },
            fastIntro = getInt(ePlayerPrefKey.FastIntro, 1),
            activeLandObjectIcon = getInt(ePlayerPrefKey.ActiveLandObjectIcon, 1),
            showNarrative = getInt(ePlayerPrefKey.ShowNarrative),
            dayNightTime = getFloat(ePlayerPrefKey.DayNightTime, dayNight.initTime),
            clickStart = getInt(ePlayerPrefKey.ClickStart),
            clickTouchToPlay = getInt(ePlayerPrefKey.ClickTouchToPlay),
            notificationTimeRewardDate = getString(ePlayerPrefKey.NotificationTimeRewardDate),
            notificationTimeRewardReceiveDate = getString(ePlayerPrefKey.NotificationTimeRewardReceiveDate),
            appRunCount = getInt(ePlayerPrefKey.AppRunCount),
            showGameItemGuide = getInt(ePlayerPrefKey.ShowGameItemGuide),
        };
        // The same pair is needed to read the text again. Both are plain strings, so swapping them
        // would still compile.
        return AES.Encode(Json.write(data), cryptIv, cryptKey);
    }

    /// <summary>
    /// Reads the preferences part of a backup without storing anything; null when it is not one, or holds a value that
    /// does not fit its key, which the next launch would set aside as damage.
    /// </summary>
    public static CloudData? parseCloudData(string cryptData, string cryptIv, string cryptKey) =>
        Json.tryRead(AES.Decode(cryptData, cryptIv, cryptKey), out CloudData? data) && data.isFit() ? data : null;

    /// <summary>Restores the preferences from a backup. A text that cannot be read changes nothing.</summary>
    public void setCloudData(string cryptData, string cryptIv, string cryptKey)
    {
        // The whole backup is judged before the first write, so it is taken entirely or not at
        // all: a single play time of -1 leaves every preference as it was.
        if (parseCloudData(cryptData, cryptIv, cryptKey) is { } data)
            setCloudData(data);
    }

    /// <summary>
    /// Checks nothing itself, so the data should come from parseCloudData. Only the store is
    /// written: OptionManager keeps its old copies until getPrefValues runs again, and the sound
    /// follows only through its initialize or setters.
    /// </summary>
    public void setCloudData(CloudData data)
    {
        var slider = data.bgColorSliderValue;
        setInt(ePlayerPrefKey.Bgm, data.bgm);
        setInt(ePlayerPrefKey.Sfx, data.sfx);
        setInt(ePlayerPrefKey.Vibration, data.vibration);
        setInt(ePlayerPrefKey.Hand, data.hand);
        setInt(ePlayerPrefKey.WasteOpenCount, data.wasteOpenCount);
        // Written whatever its value: the tour shows its pinch hint only while this entry is absent, and a player who
        // restores a backup is no newcomer to it.
        setInt(ePlayerPrefKey.UITakeTourZoomGesture, data.uiTakeTourZoomGesture);
        setString(ePlayerPrefKey.LastConnectDate, data.lastConnectDate);
        setInt(ePlayerPrefKey.PlayTime, data.playTime);
        setInt(ePlayerPrefKey.TakeTourCount, data.takeTourCount);
        setInt(ePlayerPrefKey.AllowSocialLogin, data.allowSocialLogin);
        setInt(ePlayerPrefKey.SelectWasteOpenCardCount, data.selectWasteOpenCardCount);
        setVector3(ePlayerPrefKey.BgColorSliderValue, new Vector3(slider.x, slider.y, slider.z));
        setInt(ePlayerPrefKey.FastIntro, data.fastIntro);
        setInt(ePlayerPrefKey.ActiveLandObjectIcon, data.activeLandObjectIcon);
        setInt(ePlayerPrefKey.ShowNarrative, data.showNarrative);
        setFloat(ePlayerPrefKey.DayNightTime, data.dayNightTime);
        setInt(ePlayerPrefKey.ClickStart, data.clickStart);
        setInt(ePlayerPrefKey.ClickTouchToPlay, data.clickTouchToPlay);
        setString(ePlayerPrefKey.NotificationTimeRewardDate, data.notificationTimeRewardDate);
        setString(ePlayerPrefKey.NotificationTimeRewardReceiveDate, data.notificationTimeRewardReceiveDate);
        setInt(ePlayerPrefKey.AppRunCount, data.appRunCount);
        setInt(ePlayerPrefKey.ShowGameItemGuide, data.showGameItemGuide);
    }

    /// <summary>The preferences as a backup holds them. The fields' names and order are its format.</summary>
    public sealed class CloudData
    {
        public int bgm;
        public int sfx;
        public int vibration;
        /// <summary>
        /// The number of the eHand value, as wasteOpenCount holds that of its enum; renumbering
        /// either enum would change what existing backups mean.
        /// </summary>
        public int hand;
        public int wasteOpenCount;
        public int uiTakeTourZoomGesture;
        /// <summary>
        /// Any text fits, even one that is no date, but null does not.
        /// </summary>
        public string lastConnectDate = "";
        public int playTime;
        public int takeTourCount;
        public int allowSocialLogin;
        public int selectWasteOpenCardCount;
        public Slider bgColorSliderValue = new();
        public int fastIntro;
        public int activeLandObjectIcon;
        public int showNarrative;
        public float dayNightTime;
        public int clickStart;
        public int clickTouchToPlay;
        public string notificationTimeRewardDate = "";
        public string notificationTimeRewardReceiveDate = "";
        public int appRunCount;
        public int showGameItemGuide;

        /// <summary>
        /// Lists only the fields whose value can fail. The ones left out are switches and flags,
        /// for which any whole number fits, and their type already ensures that. The values are
        /// boxed with their own type, which the rules test: a play time of 0 passes as an int that
        /// is not negative, -1 fails.
        /// </summary>
        public bool isFit()
        {
            (ePlayerPrefKey key, object value)[] entries =
            [
                (ePlayerPrefKey.Hand, hand), (ePlayerPrefKey.WasteOpenCount, wasteOpenCount), (ePlayerPrefKey.LastConnectDate, lastConnectDate),
                (ePlayerPrefKey.PlayTime, playTime), (ePlayerPrefKey.TakeTourCount, takeTourCount),
                (ePlayerPrefKey.SelectWasteOpenCardCount, selectWasteOpenCardCount), (ePlayerPrefKey.DayNightTime, dayNightTime),
                (ePlayerPrefKey.ClickStart, clickStart), (ePlayerPrefKey.ClickTouchToPlay, clickTouchToPlay),
                (ePlayerPrefKey.NotificationTimeRewardDate, notificationTimeRewardDate),
                (ePlayerPrefKey.NotificationTimeRewardReceiveDate, notificationTimeRewardReceiveDate), (ePlayerPrefKey.AppRunCount, appRunCount),
            ];
            // Null when the backup holds a null here, so it is tested before its parts are read.
            var slider = bgColorSliderValue;
            // The key's name leads to the rule for that key. The three shares are all judged under
            // the name ending in _x, since the rule looks only at the part before it: each must
            // lie from 0 to 1, so 1.2 turns the whole backup down.
            return slider != null && entries.All(entry => PlayerPrefsManager.isFit(entry.key.ToString(), entry.value))
                && new[] { slider.x, slider.y, slider.z }.All(share => PlayerPrefsManager.isFit($"{ePlayerPrefKey.BgColorSliderValue}_x", share));
        }

        /// <summary>
        /// Its lower-case names are part of the backup's format; Vector3 calls the same parts X, Y
        /// and Z, so they are copied one by one.
        /// </summary>
        public sealed class Slider
        {
            public float x;
            public float y;
            public float z;
        }
    }
}
