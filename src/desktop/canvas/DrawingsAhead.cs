using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Zemora.Desktop;

/// <summary>
/// Reads the content's vector sprites on a thread of its own from the launch on, so that the first frame of a window or a
/// land that shows many new ones need not stop to parse them. Only one parse runs at a time, on either thread.
/// </summary>
internal sealed class DrawingsAhead : IDisposable
{
    private static readonly Lock m_parsing = new();

    private readonly ConcurrentDictionary<string, VectorDrawing> m_ready = new();

    // Those that were asked for before the thread came to them, which it then leaves alone.
    private readonly ConcurrentDictionary<string, bool> m_taken = new();
    private readonly CancellationTokenSource m_stop = new();
    private readonly Thread m_reader;

    /// <param name="files">The full paths of the sprites' files.</param>
    public DrawingsAhead(IReadOnlyList<string> files)
    {
        m_reader = new Thread(() => readAll(files))
        {
            IsBackground = true,
            Name = "Drawings",
            Priority = ThreadPriority.BelowNormal,
        };
        m_reader.Start();
    }

    /// <summary>Parses on the spot, and complains of a file that cannot be drawn.</summary>
    /// <param name="name">Names the sprite in the complaint.</param>
    public static VectorDrawing parse(string svg, string name)
    {
        var drawing = new SKSvg();
        try
        {
            lock (m_parsing)
                drawing.FromSvg(svg);
        }
        catch (Exception problem)
        {
            Log.error($"The sprite {Excerpt.of(name)} cannot be drawn: {problem.Message}");
        }
        return new VectorDrawing(drawing.Picture, drawing);
    }

    /// <summary>Hands over the drawing of this text, parsed ahead or now.</summary>
    public VectorDrawing take(string svg, string name) =>
        m_ready.TryRemove(svg, out var drawing) || (m_taken.TryAdd(svg, true) && m_ready.TryRemove(svg, out drawing))
            ? drawing
            : parse(svg, name);

    public void Dispose()
    {
        m_stop.Cancel();
        m_reader.Join();
        foreach (var drawing in m_ready.Values)
            drawing.Dispose();
        m_ready.Clear();
        m_stop.Dispose();
    }

    private void readAll(IReadOnlyList<string> files)
    {
        foreach (string file in files)
        {
            if (m_stop.IsCancellationRequested)
                return;
            try
            {
                string svg = File.ReadAllText(file);
                if (m_taken.ContainsKey(svg))
                    continue;
                using var parsed = new SKSvg();
                lock (m_parsing)
                    parsed.FromSvg(svg);
                // A copy of the picture alone: the parser's own model of the file would cost far more memory, kept for hundreds.
                using var data = parsed.Picture?.Serialize();
                var copy = data == null ? null : SKPicture.Deserialize(data);
                if (copy == null || !m_ready.TryAdd(svg, new VectorDrawing(copy, copy)))
                    copy?.Dispose();
            }
            catch (Exception)
            {
                // The sprite is parsed again when it is first shown, and its fault is reported then.
            }
        }
    }
}
