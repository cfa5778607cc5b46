using SkiaSharp;

namespace Zemora.Tools;

/// <summary>Lays out many pictures in a grid, each over its label, to be judged at a glance.</summary>
public sealed class ContactSheet : IDisposable
{
    private const int GAP = 8;
    private const int LABEL_HEIGHT = 24;
    private const float LABEL_SIZE = 15;
    private const float WANTED_ASPECT = 1.6f;

    private readonly List<(string label, SKImage picture)> m_cells = [];

    public int count => m_cells.Count;

    /// <summary>The sheet owns the picture from here on.</summary>
    public void add(string label, SKImage picture) => m_cells.Add((label, picture));

    /// <param name="columns">0 chooses as many as make the sheet about the shape of a monitor.</param>
    public SKImage render(int columns = 0)
    {
        int cellWidth = m_cells.Max(cell => cell.picture.Width) + GAP;
        int cellHeight = m_cells.Max(cell => cell.picture.Height) + LABEL_HEIGHT + GAP;
        if (columns <= 0)
            columns = (int)MathF.Ceiling(MathF.Sqrt(count * WANTED_ASPECT * cellHeight / cellWidth));
        columns = Math.Min(columns, count);
        int rows = (count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(columns * cellWidth + GAP, rows * cellHeight + GAP));
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.DarkSlateGray);
        foreach (var (index, (label, picture)) in m_cells.Index())
        {
            int centre = GAP / 2 + index % columns * cellWidth + cellWidth / 2;
            int top = GAP + index / columns * cellHeight;
            canvas.DrawImage(picture, centre - picture.Width / 2, top, SKSamplingOptions.Default);
            font.Size = LABEL_SIZE;
            font.Size *= Math.Min(1, (cellWidth - GAP) / Math.Max(1, font.MeasureText(label)));
            canvas.DrawText(label, centre, top + picture.Height + LABEL_SIZE + 2, SKTextAlign.Center, font, ink);
        }
        return surface.Snapshot();
    }

    public void Dispose() => m_cells.ForEach(cell => cell.picture.Dispose());
}
