using System.Collections.Concurrent;
using SkiaSharp;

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

    /// <summary>Parses on the spot.</summary>
    /// <param name="file">Names the sprite's file in the damage.</param>
    /// <exception cref="ContentException">The file cannot be drawn as it is.</exception>
    public static VectorDrawing parse(string svg, string file)
    {
        lock (m_parsing)
            return new VectorDrawing(DrawingReader.read(svg, file));
    }

    /// <summary>Hands over the drawing of this text, parsed ahead or now.</summary>
    public VectorDrawing take(string svg, string file) =>
        m_ready.TryRemove(svg, out var drawing) || (m_taken.TryAdd(svg, true) && m_ready.TryRemove(svg, out drawing))
            ? drawing
            : parse(svg, file);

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
                SKPicture? picture;
                lock (m_parsing)
                    picture = DrawingReader.read(svg, file);
                if (picture == null || !m_ready.TryAdd(svg, new VectorDrawing(picture)))
                    picture?.Dispose();
            }
            catch (Exception)
            {
                // The sprite is parsed again when it is first shown, and its fault is reported then as damage of its file.
            }
        }
    }
}
