/*
 * Checks the services that lean on the device: locale, analytics and vibration. Each test sets the
 * simulated device or an option first, runs the service, and then reads what the driver recorded.
 * Two of them run a service without launching the whole game, while the one on failed analytics
 * goes through a full start to the lobby.
 */
namespace Game.Tests;

public sealed class DeviceServiceTests : IDisposable
{
    private readonly GameDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("ko", "KR", eLanguage.Kr, "ko")]
    [InlineData("pt", "BR", eLanguage.Pt, "pt")]
    [InlineData("zh", "CN", eLanguage.Cn, "zh-Hans")]
    [InlineData("zh", "HK", eLanguage.Tw, "zh-Hant")]
    [InlineData("hi", "IN", eLanguage.Hi, "hi")]
    [InlineData("ms", "", eLanguage.My, "ms")]
    [InlineData("it", "IT", eLanguage.It, "it")]
    [InlineData("pl", "PL", eLanguage.En, "en")]
    [InlineData("C", "", eLanguage.En, "en")]
    public void theDevicesLocaleChoosesTheLanguageAndTheLetterShapes(string code, string country, eLanguage language, string tag)
    {
        // Chinese is split by country, CN to simplified and HK to traditional letter shapes, and a
        // language without a translation, such as Polish, falls back to English.
        m_game.device.locale = new DeviceLocale(code, country);
        List<(eLanguage, string)> answers = [];

        // Both values are read inside the callback, so they must be set before it runs; the single
        // entry in the list shows that it runs once.
        new Node("Locale").addComponent<LocalePlugin>()
            .initialize(() => answers.Add((GameSettings.instance.app.language, Text.language)));

        Assert.Equal([(language, tag)], answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void eventsAreKeptUnlessTheDebugSwitchIsOn(bool isDebug)
    {
        // The switch is set before analytics is initialised.
        DebugSettings.instance.isDebug = isDebug;
        FirebaseAnalytics.initialize(null);

        FirebaseAnalytics.logEvent(eAnalytics.Name_Share);
        FirebaseAnalytics.logEvent(eAnalytics.Name_Click, eAnalytics.Param_Value, eAnalytics.PValue_New);

        // Lines that begin with user are left out, so that just the two logged events are
        // compared.
        Assert.Equal(isDebug ? [] : ["Share", "Click Value=New"], m_game.analyticsEvents.Where(line => !line.StartsWith("user")));
    }

    [Fact]
    public void startUpGoesOnWhenEventsCannotBeKept()
    {
        // A file where the analytics need a folder, so that nothing can be created there.
        string inTheWay = Path.Combine(m_game.host.dataFolder, "a file");
        File.WriteAllText(inTheWay, "");
        m_game.onLaunch = () => Platform.analytics = new AnalyticsFile(inTheWay);
        m_game.expectedErrors.Add("Could not resolve");

        m_game.launch();
        m_game.runToLobby();

        Assert.False(Platform.analytics.isCollecting);
    }

    [Fact]
    public void vibrationFollowsItsRowAndThePlayersOption()
    {
        using var server = new ServerFixture();
        server.editTable(eTable.Vibration, _ => ["1\t4\t4\t3\t1\t", "2\t2\t2\t-1\t1\t"]);
        var (manager, owner) = (GameVibrationManager.instance, new Node("Owner").addComponent<DisposableBehaviour>());
        // With the option off the same call must leave no pulse at all.
        OptionManager.instance.setVibrationOn(false);
        manager.vibrate(owner, eVibrationId.CantMoveCard);
        Assert.Empty(m_game.haptics);

        OptionManager.instance.setVibrationOn(true);
        manager.vibrate(owner, eVibrationId.CantMoveCard);
        manager.vibrate(owner, eVibrationId.CantUseItem);
        manager.vibrate(owner, eVibrationId.CantUseItem);
        // The second vibration repeats until it is stopped; 4.5 seconds yield five pulses in all,
        // though it was asked for twice.
        server.host.run(4.5f);
        manager.stopLoopVibration(owner, eVibrationId.CantUseItem);
        // Two more seconds after the stop would raise the count if the loop were still running.
        server.host.run(2);

        Assert.Equal((3, 5), (pulses(eHaptic.LightImpact), pulses(eHaptic.Warning)));

        int pulses(eHaptic pattern) => m_game.haptics.Count(played => played == pattern);
    }
}
