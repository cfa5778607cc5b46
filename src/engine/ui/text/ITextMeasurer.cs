namespace Zemora.Engine;

/// <summary>Tells how wide text is in the fonts that the host draws with.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of one unbroken, unformatted line at font size 1.</summary>
    float measure(ReadOnlySpan<char> text, bool isBold);

    /// <summary>How far the letters of one line reach above and below its baseline, at font size 1.</summary>
    (float above, float below) reach(ReadOnlySpan<char> text, bool isBold);
}
