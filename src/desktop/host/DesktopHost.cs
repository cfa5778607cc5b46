using System.Diagnostics.CodeAnalysis;
using Game;
using Zemora.Backends;

namespace Zemora.Desktop;

/// <summary>Runs the game in a window, from launch to quit.</summary>
public sealed class DesktopHost : IHost
{
    private const string DATA_FOLDER_NAME = "SolitaireZemora";
    private const string ICON = "Sprites/AppIcon";

    // The scenes that take the game from its launch to the player's land; any other is play.
    private static readonly string[] m_launchScenes =
        [nameof(eScene._First), nameof(eScene.Start), nameof(eScene.LoadingLand), nameof(eScene.Restart), ""];

    // After a stall or a pause the game carries on from where it was instead of leaping ahead.
    private const float LONGEST_FRAME_SECONDS = 1 / 3f;

    private readonly GlWindow m_window;
    private readonly FrameRenderer m_renderer;
    private readonly LogFile m_log;
    private readonly SdlAudio? m_device;
    // Where the frame drawn last lies in the window.
    private Letterbox m_picture;
    // The first file of the game's own found damaged after the launch began.
    private ContentException? m_damage;
    // Whether the launch has brought the player to a scene of play, and whether the damage was found after that.
    private bool m_isInPlay, m_isDamageInPlay;

    private readonly DataFolder m_folder;

    private DesktopHost(DataFolder folder, LogFile log, GlWindow window, FrameRenderer renderer, SdlAudio? device)
    {
        m_folder = folder;
        dataFolder = folder.path;
        m_log = log;
        m_window = window;
        m_renderer = renderer;
        m_device = device;
        audio = (IAudioOutput?)device ?? new SilentAudio();
    }

    public string dataFolder { get; }

    eSaveTrouble? IHost.holdDataFolder() => m_folder.ensureHeld();
    public ITextMeasurer textMeasurer => m_renderer.textMeasurer;
    public IAudioOutput audio { get; }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "This is the source of Clock.utcNow.")]
    public DateTime utcNow => DateTime.UtcNow;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "This is the source of Clock.zone.")]
    public TimeZoneInfo zone => TimeZoneInfo.Local;

    private DateTime now => Clock.toLocal(utcNow, zone);

    /// <summary>Returns the exit code when the player has quit, or when the game could not start.</summary>
    /// <param name="begin">Loads the first scene.</param>
    public static int run(Action begin)
    {
        string? ownFolder = null;
        // Once the launch has brought the player to a land, the game has started, and what ends it then ends a game in play.
        bool isInPlay = false;
        try
        {
            using var folder = DataFolder.ofThisUser(DATA_FOLDER_NAME);
            ownFolder = folder.isLocked ? folder.path : null;
            Content.holdToListBeside(AppContext.BaseDirectory);
            using var window = new GlWindow();
            var log = new LogFile(folder.path, folder);
            using var renderer = new FrameRenderer(window);
            using var device = SdlAudio.tryOpen(out string silenceReason);
            using var input = new SdlInput(window);
            // Stopped before the input, whose events it would post into a closed SDL.
            using var watch = folder.watchForSecondCopies(input.askToComeForward);
            var host = new DesktopHost(folder, log, window, renderer, device);

            // Said in the first land, as what the last save found in its way is.
            SaveTroubleNotice.isLostAtLastQuit = folder.isLocked && LostAtQuitNote.take(folder.path);
            GameAssemblies.include();
            renderer.parseSpritesAhead();
            App.launch(host);
            DesktopPlatform.install();
            Log.info($"{App.PRODUCT_NAME} {App.version} on {window.driverName}");
            if (folder.trouble is { } trouble)
            {
                Log.warning($"This copy of the game cannot hold its data folder {folder.path}: {trouble}");
                FolderNotHeldNotice.folder = folder.path;
            }
            if (folder.weakness is { } weakness)
                Log.warning($"The data folder is held by its lock alone: {weakness}");
            if (device == null)
                Log.warning($"No audio device, so the game runs silent: {silenceReason}");
            logUnshipped();
            host.play(begin, input);
            // Found in a hook or a routine, where it could only be logged: the game ends as if it had been found at launch.
            isInPlay = host.m_isDamageInPlay;
            return host.m_damage is { } damage ? throw damage : 0;
        }
        catch (StartupException error)
        {
            refuse(error.Message, error.isShownOnDesktop, ownFolder);
            return 1;
        }
        catch (ContentException error)
        {
            string? title = isInPlay ? DesktopTexts.get(eString.CannotGoOn, "The game cannot go on") : null;
            refuse(lineOf(error, isInPlay), isShownOnDesktop: true, ownFolder, title);
            return 1;
        }
    }

    /// <summary>What the player can be told of a file of the game's own that cannot be used, and what would mend it.</summary>
    private static string lineOf(ContentException error, bool isInPlay)
    {
        // A checkout's content is the developer's to edit, and a build makes the list that it is held to anew.
        if (error.fault == eContentFault.UnlikeList && ShippedContent.isBuiltFromSources(AppContext.BaseDirectory))
        {
            return isInPlay
                ? DesktopTexts.get(eString.ChangedContentInPlay, "A file of the game has changed since it was built, so it cannot go on ({0}). Start it with ./run, which builds it again.", Excerpt.ofPath(error.file))
                : DesktopTexts.get(eString.ChangedContent, "A file of the game has changed since it was built, so it cannot start ({0}). Start it with ./run, which builds it again.", Excerpt.ofPath(error.file));
        }
        if (error.reason is { } reason)
        {
            string why = DesktopTexts.reason(reason);
            return isInPlay
                ? DesktopTexts.get(eString.UnreadableContentInPlay, "The game cannot read its own files, so it cannot go on ({0}, {1}).", error.file, why)
                : DesktopTexts.get(eString.UnreadableContent, "The game cannot read its own files, so it cannot start ({0}, {1}).", error.file, why);
        }
        // A file unlike the list is the case that a player meets, and is said in their language; what a reader found wrong
        // inside a file that matches its list is for whoever mends the game, in its own words.
        string problem = error.Message == $"{Excerpt.ofPath(error.file)}: {ShippedFile.UNLIKE_LIST}"
            ? DesktopTexts.get(eString.ContentUnlikeList, "{0}: " + ShippedFile.UNLIKE_LIST, Excerpt.ofPath(error.file))
            : error.Message;
        return isInPlay
            ? DesktopTexts.get(eString.DamagedContentInPlay, "The game's files are damaged, so it cannot go on ({0}). Install it again.", problem)
            : DesktopTexts.get(eString.DamagedContent, "The game's files are damaged, so it cannot start ({0}). Install it again.", problem);
    }

    // A file that the game did not ship is never read, not even in place of a shipped one; whoever put it there may wonder.
    private static void logUnshipped()
    {
        const int NAMED = 10;
        var unshipped = Content.unshipped;
        if (unshipped.Count == 0)
            return;
        string more = unshipped.Count > NAMED ? $" and {unshipped.Count - NAMED} more" : "";
        Log.warning($"The game's folder holds files that it did not ship, and leaves them unread: {string.Join(", ", unshipped.Take(NAMED).Select(Excerpt.ofPath))}{more}");
    }

    /// <summary>Says why the game does not start: in the terminal, and where it can in the log and a desktop box.</summary>
    /// <param name="folder">The data folder when this copy holds it; another copy's log is not this one's to write.</param>
    /// <param name="title">Of the box; by default that the game cannot start.</param>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The game's clock is not running.")]
    private static void refuse(string line, bool isShownOnDesktop, string? folder, string? title = null)
    {
        LogFile.tell(line);
        if (!isShownOnDesktop)
            return;
        if (folder != null)
            new LogFile(folder).writeQuietly(DateTime.Now, new LogEntry(eLogChannel.Error, line));
        DesktopTexts.showBox(title ?? DesktopTexts.get(eString.CannotStart, "The game cannot start"), line);
    }

    void IHost.log(LogEntry entry)
    {
        // A file of the game's own that cannot be read whole leaves nothing sure to play on, whenever it is found. Asking to
        // quit before the game's listeners hear of it also keeps its own box for an exception closed.
        if (m_damage == null && damageIn(entry.exception) is { } damage)
        {
            (m_damage, m_isDamageInPlay) = (damage, m_isInPlay);
            App.quit();
            m_log.writeQuietly(now, entry);
            return;
        }
        m_log.write(now, entry);
    }

    private static ContentException? damageIn(Exception? error)
    {
        for (; error != null; error = error.InnerException)
        {
            if (error is ContentException damage)
                return damage;
        }
        return null;
    }

    void IHost.assertionFailed(string message) => m_log.write(now, new LogEntry(eLogChannel.Assertion, message));

    void IHost.draw()
    {
        m_picture = m_window.picture;
        // A picture that cannot be drawn must not cost the player the deal in progress.
        try
        {
            m_renderer.draw(m_picture);
        }
        catch (Exception error)
        {
            Log.exception(error);
        }
    }

    Texture IHost.readFrame() => m_renderer.readFrame();

    private void play(Action begin, SdlInput input)
    {
        try
        {
            m_window.setIcon(Content.load<Sprite>(ICON)!);
            begin();
            if (m_damage == null)
                m_window.show();
            runFrames(input);
        }
        finally
        {
            App.shutDown();
            // The save at quit was the last chance for what was earned since the one before, so the player must know.
            if (SaveTroubleNotice.lostAtQuit is { } trouble)
                tellOfLostSave(trouble);
        }
    }

    // In the terminal and the log always; in a box only for a player who closed the window, since one who logs out or shuts
    // the computer down is not there to answer it, and the system would not wait for the answer.
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The game's clock has stopped.")]
    private void tellOfLostSave(SaveTrouble trouble)
    {
        const string ENGLISH = "Your progress cannot be saved.\nFolder: {0}";
        string body = DesktopTexts.get(SaveTroubleNotice.bodyOf(trouble.reason), ENGLISH, DesktopTexts.folder(trouble.folder));
        m_log.write(DateTime.Now, new LogEntry(eLogChannel.Error, body.ReplaceLineEndings(" ")));
        if (!SystemQuit.isAsked)
        {
            // The player asked the window to close, and it no longer answers.
            m_window.hide();
            DesktopTexts.showBox(DesktopTexts.get(eString.SaveFailedTitle, "Progress not saved"), body);
        }
        else if (m_folder.isLocked && LostAtQuitNote.write(m_folder.path))
            m_log.writeQuietly(DateTime.Now, new LogEntry(eLogChannel.Info, $"The next launch will say so: {LostAtQuitNote.path}"));
    }

    private void runFrames(SdlInput input)
    {
        var pacer = new FramePacer();
        while (true)
        {
            input.pump(waitForEvent: App.isPaused);
            if (input.isQuitRequested || App.isQuitRequested)
                return;

            if (m_window.isMinimised != App.isPaused)
            {
                input.releasePointers();
                m_device?.setSuspended(!App.isPaused);
                App.setPaused(!App.isPaused);
                pacer = new FramePacer();
            }
            if (App.isPaused)
            {
                Platform.notifications.showDue();
                continue;
            }

            App.runFrame(Math.Min(pacer.beginFrame(), LONGEST_FRAME_SECONDS));
            // From the end of the frame that entered it, so that what its first hooks find still counts to the launch.
            m_isInPlay |= !m_launchScenes.Contains(Scenes.currentName);
            // Only now, so that what runs at the end of the frame can still read the picture that was drawn.
            m_renderer.present(m_picture);
            m_window.acceptsText = Ui.isEditingText;
            m_window.keepsScreenAwake = App.keepsScreenAwake;
            pacer.sleepUntilNextFrame(App.targetFrameRate);
        }
    }
}
