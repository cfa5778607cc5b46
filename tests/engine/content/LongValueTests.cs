/*
 * Checks that a damage report stays short however long the faulty value is, and that Excerpt cuts
 * text in the right places. The large test lays a YAML file with one overlong value into a
 * temporary overlay folder, loads it through Content and examines the message of the
 * ContentException. xUnit makes a new instance for each case, so the folder and the host are fresh
 * each time. The other tests call Excerpt directly and need neither.
 */
namespace Zemora.Engine.Tests;

/// <summary>
/// A file whose value, key or name runs to hundreds of thousands of letters, as a garble or a slip of an editor can leave: the
/// damage names the file and quotes only the first letters of what it holds, so that the line in the log and the box stay short.
/// </summary>
public sealed class LongValueTests : IDisposable
{
    private const int LONG = 300_000;

    // The first letters and the ellipsis, with the file, line and words around them.
    private const int MOST_MESSAGE_LETTERS = 300;

    /// <summary>
    /// Static, so that the 300,000 letters are built once and not again for each case.
    /// </summary>
    private static readonly string m_long = new('a', LONG);

    private readonly DirectoryInfo m_overlay = Directory.CreateTempSubdirectory("zemora-long-");
    private readonly HeadlessHost m_host;

    public LongValueTests() => m_host = new HeadlessHost(contentOverlays: m_overlay.FullName);

    public void Dispose()
    {
        m_host.Dispose();
        m_overlay.Delete(recursive: true);
    }

    /// <summary>
    /// Model has no arm of its own in the switch below: it takes the default one and is loaded as a
    /// ModelFile. A new kind without an arm would put the model's text into a template file.
    /// </summary>
    public enum eValue { Reference, Include, Component, Key, ChildKey, Enum, Number, Colour, Anchor, Sprite, Handler, Model }

    [Theory]
    [InlineData(eValue.Reference, "there is no object 'aaa")]
    [InlineData(eValue.Include, "there is no template 'Templates/aaa")]
    [InlineData(eValue.Component, "there is no component 'Aaa")]
    [InlineData(eValue.Key, "Text has no such field")]
    [InlineData(eValue.ChildKey, "there is no component 'Aaa")]
    [InlineData(eValue.Enum, "'aaa")]
    [InlineData(eValue.Number, "'aaa")]
    [InlineData(eValue.Colour, "'aaa")]
    [InlineData(eValue.Anchor, "unknown anchor 'aaa")]
    [InlineData(eValue.Sprite, "there is no Sprite at 'aaa")]
    [InlineData(eValue.Handler, "'aaa")]
    [InlineData(eValue.Model, "aaa")]
    public void aLongValueIsQuotedByItsFirstLettersInTheDamageNamingItsFile(eValue kind, string quoted)
    {
        string path = kind == eValue.Model ? "Models/Long.yaml" : "Templates/Long.yaml";
        // Doubled braces are literal ones in these strings, so Key lays 'Top: {Text: {aaa...:
        // 1}}'.
        lay(path, kind switch
        {
            eValue.Reference => $"children:\n  Bar:\n    ScrollArea: {{content: {m_long}}}\n",
            eValue.Include => $"include: Templates/{m_long}\n",
            eValue.Component => $"children:\n  Top: {{A{m_long}: {{}}}}\n",
            eValue.Key => $"children:\n  Top: {{Text: {{{m_long}: 1}}}}\n",
            // A key this long must be written after a question mark.
            eValue.ChildKey => $"children:\n  ? {m_long}\n  : {{A{m_long}: {{}}}}\n",
            eValue.Enum => $"children:\n  Top: {{Text: {{align: {m_long}}}}}\n",
            eValue.Number => $"children:\n  Top: {{Text: {{fontSize: {m_long}}}}}\n",
            eValue.Colour => $"children:\n  Top: {{Text: {{outlineColor: {m_long}}}}}\n",
            eValue.Anchor => $"children:\n  Top: *{m_long}\n",
            eValue.Sprite => $"children:\n  Top: {{Image: {{sprite: {m_long}}}}}\n",
            eValue.Handler => $"children:\n  Top: {{Button: {{onClick: {m_long}}}}}\n",
            _ => $"parts:\n  - ball {m_long} size=1\n",
        });

        var error = Assert.Throws<ContentException>(() =>
        {
            if (kind == eValue.Model)
                Content.load<ModelFile>("Models/Long");
            else
                Content.load<Node>("Templates/Long");
        });

        Assert.StartsWith(path + ":", error.Message);
        Assert.Contains(quoted, error.Message);
        // The failure text is cut as well; otherwise a failing case could print the whole overlong
        // message.
        Assert.True(error.Message.Length <= MOST_MESSAGE_LETTERS, $"{error.Message.Length} letters: {Excerpt.of(error.Message, 200)}");
        // Shows that the cut fell inside the value. The Key case depends on this line, since its
        // quoted words hold none of the value's letters.
        Assert.Contains("aaaa" + Excerpt.ELLIPSIS, error.Message);
    }

    [Theory]
    [InlineData("short", "short")]
    [InlineData("two\nlines\tand a tab", "two\\nlines\\tand a tab")]
    public void anExcerptIsTheWholeOfAShortTextAndKeepsItOnOneLine(string text, string expected) =>
        Assert.Equal(expected, Excerpt.of(text));

    [Fact]
    public void anExcerptEndsAfterItsLettersWithTheirMarksAndNeverInsideOne()
    {
        // Thai letters with a mark above them, letters outside the basic plane, and a letter under more marks than any script.
        string thai = string.Concat(Enumerable.Repeat("กิ", 100));
        // A letter and its mark are two chars but count as one letter, so MOST_LETTERS pairs are
        // expected. The 100 repeats must stay above MOST_LETTERS, or nothing would be cut and no
        // ellipsis added.
        Assert.Equal(string.Concat(Enumerable.Repeat("กิ", Excerpt.MOST_LETTERS)) + Excerpt.ELLIPSIS, Excerpt.of(thai));

        string faces = string.Concat(Enumerable.Repeat("😀", 100));
        Assert.Equal(string.Concat(Enumerable.Repeat("😀", Excerpt.MOST_LETTERS)) + Excerpt.ELLIPSIS, Excerpt.of(faces));

        // All these marks belong to one letter, so a limit on letters alone would let 1,000,001
        // chars through; the length needs a bound of its own.
        string marked = "a" + new string('\u0301', 1_000_000);
        string excerpt = Excerpt.of(marked);
        Assert.EndsWith(Excerpt.ELLIPSIS, excerpt);
        Assert.True(excerpt.Length < 400);
    }

    [Fact]
    public void aLongPathKeepsItsFolderAndItsFileAndAListKeepsItsFirstNames()
    {
        string path = "Templates/" + string.Concat(Enumerable.Repeat("Folder/", 1000)) + "Shop.yaml";
        string shown = Excerpt.ofPath(path);
        Assert.StartsWith("Templates/", shown);
        Assert.EndsWith("/Folder/Shop.yaml", shown);
        Assert.Contains(Excerpt.ELLIPSIS, shown);
        // The path has 10 + 7000 + 9 = 7019 letters, and the cut falls in its middle, so both ends
        // survive within the limit.
        Assert.InRange(shown.Length, Excerpt.MOST_LETTERS, Excerpt.MOST_LETTERS + 2);

        string names = Excerpt.ofNames(Enumerable.Range(0, 1000).Select(i => $"Name{i}"));
        Assert.StartsWith("Name0, Name1, ", names);
        // Twelve names are shown, Name0 to Name11, which leaves 1000 - 12 = 988.
        Assert.EndsWith($"Name11, {Excerpt.ELLIPSIS} (988 more)", names);
    }

    /// <summary>
    /// Writes the file into the overlay, making its folder first because the overlay starts empty.
    /// It has to run before the load that is to find the file.
    /// </summary>
    private void lay(string path, string text)
    {
        string file = Path.Combine(m_overlay.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        Content.holdTo(null);
    }
}
