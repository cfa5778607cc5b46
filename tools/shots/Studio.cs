using SkiaSharp;
using Zemora.Desktop;

namespace Zemora.Tools;

/// <summary>
/// Where shots are taken: the game runs on the headless host with the real fonts, and only the frames that are captured are
/// drawn, by the real renderer in a hidden window. A studio for texts draws nothing and only measures.
/// </summary>
public sealed class Studio : IDisposable
{
    private const int OVERVIEW_HEIGHT = 640;

    // The kit's rule, less what rounding takes.
    private const float SMALLEST_FONT_SIZE = 29.5f;

    private readonly string? m_folder;
    private readonly VirtualDisplay? m_display;
    private readonly GlWindow? m_window;
    private readonly FrameRenderer? m_renderer;
    private readonly TextShaper? m_shaper;
    private readonly string[] m_overlays = [];
    private readonly List<string> m_savedFiles = [];
    private string m_shotName = "";

    public Studio(string folder, int width)
    {
        m_folder = Directory.CreateDirectory(folder).FullName;
        this.width = width;
        try
        {
            m_window = new GlWindow();
        }
        catch (StartupException) when (OperatingSystem.IsLinux())
        {
            m_display = new VirtualDisplay("-screen", "0", "640x480x24");
            m_window = m_display.openWindow();
        }
        m_renderer = new FrameRenderer(m_window);
        world.isMultisampled = true;
    }

    /// <summary>Plays shots without a window or files, for the texts that do not fit: see <see cref="misfits"/>.</summary>
    private Studio(string[] overlays)
    {
        width = 1;
        m_shaper = new TextShaper();
        m_overlays = overlays;
    }

    /// <param name="overlays">Folders to lay over the game's content in every shot.</param>
    public static Studio forTexts(params string[] overlays) => new(overlays);

    /// <summary>
    /// In a studio for texts, every text seen not to fit, running outside the plate behind it, broken inside a word, shrunk below
    /// the kit's smallest size or lying over another that can be read: the shot, the texts' paths and their words, each once.
    /// </summary>
    public SortedSet<string> misfits { get; } = new(StringComparer.Ordinal);

    public int width { get; }
    public int height => (int)MathF.Round(width / Letterbox.ASPECT);

    /// <summary>The game of the shot being taken, on a temporary data folder.</summary>
    public HeadlessHost host { get; private set; } = null!;

    public ScriptedPointer pointer => host.pointer;

    /// <summary>Renders a camera or a model's picture at any size.</summary>
    public WorldRenderer world =>
        m_renderer?.world ?? throw new InvalidOperationException("A studio for texts renders no pictures.");

    /// <summary>The real fonts' measurer, for the letters that they lack too.</summary>
    public ITextMeasurer textMeasurer => (ITextMeasurer?)m_renderer?.textMeasurer ?? m_shaper!;

    /// <summary>Runs one more frame and returns its picture. Texts that do not fit their places are pointed out.</summary>
    public SKImage grab()
    {
        var frame = default(Texture);
        host.onDraw = () => frame = drawFrame();
        try
        {
            host.step();
        }
        finally
        {
            host.onDraw = null;
        }
        foreach (var text in Ui.overflowingTexts())
        {
            if (m_renderer is null)
                misfits.Add($"{m_shotName}: {text.node.path} does not fit \"{oneLine(text)}\"");
            else
                Console.Error.WriteLine($"{m_shotName}: the text of {text.node.path} does not fit");
        }
        foreach (var (below, above) in Ui.overlappingTexts())
        {
            if (m_renderer is null)
                misfits.Add($"{m_shotName}: {below.node.path} and {above.node.path} overlap \"{oneLine(below)}\" \"{oneLine(above)}\"");
            else
                Console.Error.WriteLine($"{m_shotName}: the texts of {below.node.path} and {above.node.path} overlap");
        }
        foreach (var (text, plate) in Ui.textsOutsidePlates())
        {
            if (m_renderer is null)
                misfits.Add($"{m_shotName}: {text.node.path} runs outside {plate.node.path} \"{oneLine(text)}\"");
            else
                Console.Error.WriteLine($"{m_shotName}: the text of {text.node.path} runs outside {plate.node.path}");
        }
        foreach (var (text, word) in Ui.textsWithCutWords())
        {
            if (m_renderer is null)
                misfits.Add($"{m_shotName}: {text.node.path} breaks \"{word}\" inside a word \"{oneLine(text)}\"");
            else
                Console.Error.WriteLine($"{m_shotName}: the text of {text.node.path} breaks \"{word}\" inside a word");
        }
        foreach (var (text, fault) in Ui.textsWithPoorPauses())
        {
            if (m_renderer is null)
                misfits.Add($"{m_shotName}: {text.node.path} {fault}");
            else
                Console.Error.WriteLine($"{m_shotName}: the text of {text.node.path} {fault}");
        }
        if (m_renderer is null)
        {
            foreach (var text in shrunkTexts())
                misfits.Add($"{m_shotName}: {text.node.path} shrinks to {text.drawnFontSize:0} \"{oneLine(text)}\"");
        }
        return imageOf(frame!);
    }

    /// <summary>The texts on show that had to shrink below the smallest size that reads well.</summary>
    private static IEnumerable<Text> shrunkTexts() => Ui.canvases.SelectMany(canvas => canvas.node.getComponentsInChildren<Text>())
        .Distinct()
        .Where(text => text.enabled && text.node.activeInHierarchy && text.text != "" && text.drawnFontSize < SMALLEST_FONT_SIZE);

    private static string oneLine(Text text) => text.text.ReplaceLineEndings(" ");

    /// <summary>Saves the next frame. A suffix tells several pictures of one shot apart.</summary>
    public void capture(string suffix = "") => save(grab(), suffix);

    /// <summary>Saves a picture, such as a <see cref="ContactSheet"/>, under the shot's name, and disposes of it.</summary>
    public void save(SKImage picture, string suffix = "")
    {
        if (m_folder is null)
        {
            picture.Dispose();
            return;
        }
        string path = Path.Combine(m_folder, (suffix == "" ? m_shotName : $"{m_shotName}-{suffix}") + ".png");
        using (picture)
        using (var png = picture.Encode())
            File.WriteAllBytes(path, png.AsSpan());
        m_savedFiles.Add(path);
        Console.WriteLine(path);
    }

    /// <summary>False when the shot threw or the game logged an error. What was on the screen then is saved as "failed".</summary>
    public bool take(Shot shot)
    {
        m_shotName = shot.name;
        int savedBefore = m_savedFiles.Count;
        host = new HeadlessHost(contentOverlays: m_overlays) { textMeasurer = textMeasurer };
        if (m_renderer is not null)
            host.onReadFrame = drawFrame;
        List<string> problems = [];
        try
        {
            shot.stage(this);
            if (m_savedFiles.Count == savedBefore)
                capture();
        }
        catch (Exception error)
        {
            problems.Add(error.GetBaseException() is ContentException mistake ? mistake.Message : error.ToString());
            if (m_renderer is not null)
                Log.guard(() => save(imageOf(drawFrame()), "failed"));
        }
        host.failsOn = _ => false;
        host.Dispose();

        var expected = Game.Tests.GameDriver.expectedInEveryGame;
        problems.AddRange(host.logEntries.Where(entry => entry.channel >= eLogChannel.Error && !expected.Exists(entry.message.Contains))
            .Select(entry => entry.message));
        foreach (string problem in problems.Distinct())
            Console.Error.WriteLine($"{shot.name}: {problem}");
        return problems.Count == 0;
    }

    /// <summary>Saves all that has been saved so far once more, small and side by side.</summary>
    public void saveOverview()
    {
        if (m_savedFiles.Count == 0)
            return;
        using var sheet = new ContactSheet();
        foreach (string file in m_savedFiles)
        {
            using var full = SKBitmap.Decode(file);
            float scale = Math.Min(1, (float)OVERVIEW_HEIGHT / Math.Max(full.Width, full.Height));
            var size = new SKSize(full.Width * scale, full.Height * scale).ToSizeI();
            using var small = full.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            sheet.add(Path.GetFileNameWithoutExtension(file), SKImage.FromBitmap(small));
        }
        m_shotName = "overview";
        save(sheet.render());
    }

    public void Dispose()
    {
        m_renderer?.Dispose();
        m_window?.Dispose();
        m_display?.Dispose();
        m_shaper?.Dispose();
    }

    private static SKImage imageOf(Texture frame) =>
        SKImage.FromPixelCopy(new SKImageInfo(frame.width, frame.height, SKColorType.Rgba8888, SKAlphaType.Opaque), frame.pixels);

    private Texture drawFrame()
    {
        if (m_renderer is null)
            return new Texture(1, 1);
        m_renderer.draw(new Letterbox(0, 0, width, height));
        return m_renderer.readFrame();
    }
}
