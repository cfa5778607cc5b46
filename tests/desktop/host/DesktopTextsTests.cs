namespace Zemora.Desktop.Tests;

public sealed class DesktopTextsTests
{
    [Fact]
    public void aBoxBreaksALongLineBetweenWordsAndKeepsItsOwnBreaks()
    {
        string line = "Solitaire Zemora needs a graphics driver with OpenGL 3.3 (Could not create GL context: GLXBadFBConfig).";

        string[] wrapped = DesktopTexts.wrap(line + "\nFolder: ~/.local/share/SolitaireZemora").Split('\n');

        Assert.All(wrapped, part => Assert.InRange(part.Length, 1, 48));
        Assert.Equal(line, string.Join(' ', wrapped[..^1]));
        Assert.Equal("Folder: ~/.local/share/SolitaireZemora", wrapped[^1]);
    }
}
