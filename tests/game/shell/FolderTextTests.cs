using System.Globalization;

namespace Game.Tests;

public sealed class FolderTextTests
{
    private static readonly string s_deep = "/home/player/" + string.Join('/', Enumerable.Repeat("nested", 400)) + "/SolitaireZemora";

    public static TheoryData<string, string, string> paths => new()
    {
        { "/home/player/.local/share/SolitaireZemora", "/home/player/.local/share/SolitaireZemora", "" },
        { s_deep, "/home/player/nested/", "/SolitaireZemora" },
        { "/" + new string('x', 3000), "/xxxxxxxx", "xxxxxxxx" },
        { "/home/ผู้เล่น/" + string.Join('/', Enumerable.Repeat("โฟลเดอร์ที่ซ้อนกัน", 200)) + "/เกม", "/home/ผู้เล่น/", "/เกม" },
        { "/home/🐑🐑/" + string.Join('/', Enumerable.Repeat("🐄🐖🐓", 300)) + "/🌾", "/home/🐑🐑/", "/🌾" },
    };

    // A long path keeps its start and its end, which tell where it is, whole letters only, in at most a box's two lines.
    [Theory]
    [MemberData(nameof(paths))]
    public void aLongFolderIsShortenedInItsMiddle(string path, string start, string end)
    {
        string shown = FolderText.shortened(path, FolderText.LONGEST);

        Assert.True(StringInfo.ParseCombiningCharacters(shown).Length <= FolderText.LONGEST, shown);
        Assert.StartsWith(start, shown);
        Assert.EndsWith(end, shown);
        Assert.Equal(end == "", shown == path);
        Assert.Equal(end != "", shown.Contains('…'));
        // Both pieces are cut where a letter ends, so that no mark or half of a pair is left on its own.
        int[] letters = [.. StringInfo.ParseCombiningCharacters(path), path.Length];
        string[] pieces = shown.Split('…');
        Assert.Contains(pieces[0].Length, letters);
        Assert.Contains(path.Length - pieces[^1].Length, letters);
    }
}
