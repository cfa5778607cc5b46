namespace Zemora.Desktop.Tests;

public sealed class SdlOpenerTests
{
    // The system's opener would take these for a file of this machine or for one of its own options.
    [Theory]
    [InlineData("/home/player/.bashrc")]
    [InlineData("--help")]
    [InlineData("relative/file.txt")]
    [InlineData("")]
    public void whatIsNotALinkIsNeverOpened(string text) => Assert.False(new SdlOpener().open(text));
}
