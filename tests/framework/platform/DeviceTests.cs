/*
 * Checks the helpers that reach the device by putting pretend services into Platform and reading
 * back what they recorded. Links and mails end up in the recording opener, vibrations in the
 * haptics sink, and files in the host's data folder. Each test sets its service before it calls
 * the helper, since the helpers look it up through Platform.
 */
using Zemora.Backends;

namespace Tavlib.Tests;

public sealed class DeviceTests : FrameworkTest
{
    private sealed class Buzzer : VibrationManager<Buzzer>
    {
        public bool isOn;

        public override bool isEnable() => isOn;
    }

    private static List<string> opened => ((RecordingOpener)Platform.opener).opened;

    [Theory]
    [InlineData("Phone OS 9 / API-28 (PKQ1)", 28)]
    [InlineData("API-9", 9)]
    [InlineData("Linux 6.1.0-generic", 0)]
    [InlineData("Linux-", 0)]
    [InlineData("Linux", 0)]
    public void theApiLevelIsTheNumberAfterTheDashOrZero(string description, int level)
    {
        Platform.device = new PretendDevice { operatingSystem = description };

        // Android 8 is level 26, so 28 counts as Oreo while 9 and 0 do not. A dash followed by no
        // digit, as in 6.1.0-generic, gives 0.
        Assert.Equal((level, level > 25), (AndroidHelper.getApiLevel(), AndroidHelper.isOreoOver()));
    }

    [Fact]
    public void aGalleryThatFailsGivesThePicturesFoundAndNoException()
    {
        foreach (string name in (string[])["a.PNG", "b.jpeg", "notes.txt"])
            File.WriteAllText(Path.Combine(host.dataFolder, name), "");
        // The second folder does not exist; it must cost one logged error and leave the pictures
        // of the first folder in the result.
        Platform.device = new PretendDevice { pictureFolders = [host.dataFolder, Path.Combine(host.dataFolder, "gone")] };

        Assert.Single(AndroidHelper.getAllGalleryImagePaths(1));
        // A count of 0 sets no limit, where 1 stopped at a single path. The names are sorted here
        // because a folder listing promises no order.
        Assert.Equal(["a.PNG", "b.jpeg"], AndroidHelper.getAllGalleryImagePaths(0).Select(Path.GetFileName).Order());
        Assert.Single(logged(eLogChannel.Error));
        Assert.Empty(logged(eLogChannel.Exception));
    }

    [Theory]
    [InlineData("org.example.Game", true)]
    [InlineData("org.example.Other", false)]
    [InlineData("../applications/org.example.Game", false)]
    public void anInstalledAppIsADesktopEntryOfItsName(string package, bool isInstalled)
    {
        // The name with ../ in it would lead back to the entry that exists, so its false shows
        // that a package is not simply joined into a path.
        string folder = Directory.CreateDirectory(Path.Combine(host.dataFolder, "applications")).FullName;
        File.WriteAllText(Path.Combine(folder, "org.example.Game.desktop"), "[Desktop Entry]");
        Platform.apps = new DesktopEntries(host.dataFolder);

        Assert.Equal(isInstalled, AndroidHelper.isAppInstalled(package));
    }

    [Fact]
    public void onlyAPackageNameEntersAStoreLinkAndWithoutAStoreNothingOpens()
    {
        ApplicationHelper.openMarket("org.example.Game");
        Assert.Empty(opened);

        // Until this host is set, even a valid name opens nothing. Afterwards one name of six
        // passes. The one ending in a line break matters because a .NET pattern closed with $ also
        // matches before a final line break.
        StoreSettings.instance.host = "https://store.example.org/";
        foreach (string package in (string[])["org.example.Game", "x&referrer=y", "a b", "", "ok\n", "-x"])
            ApplicationHelper.openMarket(package);

        Assert.Equal(["https://store.example.org/store/apps/details?id=org.example.Game"], opened);
    }

    [Fact]
    public void aMailsSubjectAndBodyAreEscaped()
    {
        Mail.send("help@example.org", "a b+c", "é&cc=x\n");

        // The & becomes %26, so text in the body cannot start a cc field of its own, and é becomes
        // the two bytes of its UTF-8 form.
        Assert.Equal(["mailto:help@example.org?subject=a%20b%2Bc&body=%C3%A9%26cc%3Dx%0A"], opened);
    }

    [Fact]
    public void theAnalyticsFileStaysSmallAndKeepsTheNewestEvents()
    {
        var analytics = new AnalyticsFile(host.dataFolder);
        // Collecting is off until it is switched on, so this event is dropped and not kept for
        // later.
        analytics.logEvent("Early");
        Assert.Empty(analytics.readEvents());

        analytics.isCollecting = true;
        // A million characters go in, yet the files together may hold no more than twice
        // MAX_BYTES.
        for (int i = 0; i < 1000; i++)
            analytics.logEvent(new string('x', 1000));
        // The line break in the value is read back as a space, which keeps an event on one line.
        analytics.logEvent("Click", new("Value", "two\nlines"), new("Share", 0.5));

        Assert.Equal("Click Value=two lines Share=0.5", analytics.readEvents()[^1]);
        long bytes = new DirectoryInfo(host.dataFolder).GetFiles("analytics*").Sum(file => file.Length);
        Assert.InRange(bytes, AnalyticsFile.MAX_BYTES, 2 * AnalyticsFile.MAX_BYTES);
    }

    [Fact]
    public void anIntensityVibratesForItsDurationWhileAllowed()
    {
        var sink = (HapticsSink)Platform.haptics;
        Buzzer.instance.initialize(Buzzer.ePlatform.Android);
        Buzzer.instance.vibrate(Buzzer.eIntensity.Mid);
        // The first call came while isOn was false, so nothing may have reached the sink; the same
        // call below gives one pulse of 80 milliseconds.
        Assert.Null(sink.vibration);

        Buzzer.instance.isOn = true;
        Buzzer.instance.vibrate(Buzzer.eIntensity.Mid);
        Assert.Equal([80], sink.vibration!.Value.milliseconds);
    }
}
