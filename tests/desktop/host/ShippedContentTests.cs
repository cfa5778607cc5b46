/*
 * Checks the list of paths, sizes and SHA-256 hashes that stands beside a program, and how Content
 * holds an installed game to it. Most tests harm a fresh installation, call
 * Content.holdToListBeside and then look at the exception or at what can still be read. A damaged
 * list and a listed file that is missing, misplaced or of another size are refused at that call;
 * bytes changed at the same size show only when the file is read.
 */
using System.Security.Cryptography;
using System.Text;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

/// <summary>The list that the build writes beside the program, and an installed game held to it.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private const string SCENE = "Scenes/Start.yaml", TABLE = "Table/StringTable.tsv", MEADOW = "Sprites/Lands/Meadow.png";

    private readonly Installation m_installed = new(withProgram: false);
    private readonly TemporaryFolder m_outside = new();

    public void Dispose()
    {
        // Content is static, so an overlay or a list left in place would carry over into other
        // tests. Both are lifted before the folders they may point to are deleted.
        Content.overlay();
        Content.holdTo(null);
        m_installed.Dispose();
        m_outside.Dispose();
    }

    [Fact]
    public void theBuildsOwnListVouchesForEveryFileOfTheContentItWasBuiltWith()
    {
        var shipped = ShippedContent.beside(AppContext.BaseDirectory);
        Assert.Null(shipped.folder);

        Content.holdTo(shipped);

        Assert.Empty(Content.unshipped);
        // With nothing unshipped and equal counts, the list and the folder hold the same files.
        // Reading each one then checks its bytes, as a file unlike its entry throws; the bytes
        // themselves are not needed.
        Assert.Equal(Directory.EnumerateFiles(Content.gameFolder, "*", SearchOption.AllDirectories).Count(), Content.files.Count);
        foreach (var file in Content.files)
            file.readBytes();
    }

    public enum eListHarm { CutAtALineEnd, CutInALine, Emptied, Removed, LineAdded, LineRemoved, LineEdited }

    [Theory]
    [InlineData(eListHarm.CutAtALineEnd)]
    [InlineData(eListHarm.CutInALine)]
    [InlineData(eListHarm.Emptied)]
    [InlineData(eListHarm.Removed)]
    [InlineData(eListHarm.LineAdded)]
    [InlineData(eListHarm.LineRemoved)]
    // So that it vouches for the string table as someone changed it, with no line more or less: only its own hash tells.
    [InlineData(eListHarm.LineEdited)]
    public void aListThatDoesNotVouchForItselfIsDamage(eListHarm harm)
    {
        var lines = File.ReadAllLines(m_installed.list).ToList();
        switch (harm)
        {
            // The last line is the one by which the list vouches for itself, so what remains is
            // made of whole lines but has lost its proof.
            case eListHarm.CutAtALineEnd: lines.RemoveAt(lines.Count - 1); break;
            case eListHarm.CutInALine: lines[^1] = lines[^1][..(lines[^1].Length / 2)]; break;
            case eListHarm.Emptied: lines.Clear(); break;
            // Goes in after the header and the first file, with a path that leads out of the
            // folder.
            case eListHarm.LineAdded: lines.Insert(2, $"../../outside.txt\t3\t{new string('0', 64)}"); break;
            case eListHarm.LineRemoved: lines.RemoveAt(lines.Count / 2); break;
            case eListHarm.LineEdited:
                // The tab ends the path, so a longer path that begins the same way is not taken
                // for it.
                int table = lines.FindIndex(line => line.StartsWith(TABLE + "\t", StringComparison.Ordinal));
                // The size stays true and only the hash is wrong, so a comparison of sizes could
                // not give the edit away.
                lines[table] = $"{TABLE}\t{new FileInfo(m_installed[TABLE]).Length}\t{new string('0', 64)}";
                break;
        }
        // Removed has no case above because it leaves the lines alone. The range drops the last
        // newline only for CutInALine, where the final line must stay unfinished; for the others
        // it ends at ^0 and keeps everything, which also works on the empty text of Emptied.
        if (harm == eListHarm.Removed)
            File.Delete(m_installed.list);
        else
            File.WriteAllText(m_installed.list, string.Concat(lines.Select(line => line + "\n"))[..^(harm == eListHarm.CutInALine ? 1 : 0)]);

        var error = Assert.Throws<ContentException>(() => Content.holdToListBeside(m_installed.path));
        Assert.StartsWith(ShippedContent.FILE_NAME + ":", error.Message);
        // Nothing that it would have vouched for is read, not even for the box that tells of it.
        Assert.Null(Content.readText("Table/StringTable"));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("Table//StringTable.tsv")]
    public void aListThatVouchesForAPathOutOfItsFolderIsDamageStill(string path)
    {
        // Made by someone who knows how the list vouches for itself.
        string listed = $"path\tsize\tsha256\n{path}\t3\t{new string('0', 64)}\n";
        // The closing line carries the SHA-256 of all the text before it, header included, so the
        // list passes its own check and only the path can be at fault.
        File.WriteAllText(m_installed.list, $"{listed}*\t1\t{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(listed)))}\n");

        var error = Assert.Throws<ContentException>(() => ShippedContent.beside(m_installed.path));
        Assert.Equal(ShippedContent.FILE_NAME + ":2: damaged", error.Message);
    }

    public enum eHarm { CutInHalf, Grown, Removed, MadeAFolder, LinkedOutside, LinkedOutsideWhole }

    [Theory]
    [InlineData("", eHarm.Removed, "content: missing")]
    [InlineData("", eHarm.LinkedOutsideWhole, "")]
    [InlineData("Settings", eHarm.Removed, "Settings/*: missing")]
    [InlineData(TABLE, eHarm.CutInHalf, TABLE + ": " + ShippedFile.UNLIKE_LIST)]
    // Read only when the player reaches the last land, so that only its size tells at launch.
    [InlineData("Scenes/LandSnow.yaml", eHarm.Grown, "Scenes/LandSnow.yaml: " + ShippedFile.UNLIKE_LIST)]
    [InlineData(TABLE, eHarm.Removed, TABLE + ": missing")]
    [InlineData(TABLE, eHarm.MadeAFolder, TABLE + ": missing")]
    [InlineData(MEADOW, eHarm.LinkedOutside, MEADOW + ": leads out of the game's folder")]
    [InlineData("Sprites/Lands", eHarm.LinkedOutsideWhole, "Sprites/Lands/*: leads out of the game's folder")]
    public void anInstallThatLacksAListedFileOrChangedItsSizeOrPlaceIsRefusedAtOnce(string path, eHarm harm, string problem)
    {
        // The parameter hides the method of the same name, hence the this. An empty path stands
        // for the content folder itself.
        this.harm(m_installed[path], harm);

        if (problem == "")
        {
            // The whole folder elsewhere is where the game was put, and holds what was shipped.
            Content.holdToListBeside(m_installed.path);
            return;
        }
        var error = Assert.Throws<ContentException>(() => Content.holdToListBeside(m_installed.path));
        Assert.Matches("^" + problem.Replace("*", "[^:]+") + "$", error.Message);
    }

    [Fact]
    public void aLinkThatStaysInsideTheFolderLeadsToWhatWasShipped()
    {
        string elsewhere = m_installed["Elsewhere/Meadow.png"];
        Directory.CreateDirectory(Path.GetDirectoryName(elsewhere)!);
        File.Move(m_installed[MEADOW], elsewhere);
        // A relative target is resolved from the link's own folder: two steps up from
        // Sprites/Lands is the content folder, so the link stays inside.
        File.CreateSymbolicLink(m_installed[MEADOW], "../../Elsewhere/Meadow.png");

        Content.holdToListBeside(m_installed.path);

        Assert.Equal(File.ReadAllBytes(elsewhere), Content.findFile("Sprites/Lands/Meadow", ".png")!.readBytes());
        // The moved file has a path that is not on the list, so it counts as unshipped, although
        // its bytes are read through the listed path.
        Assert.Equal(["Elsewhere/Meadow.png"], Content.unshipped);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aFileThatWasNotShippedIsNeverReadNorStandsInForAShippedOne(bool isLinkOutside)
    {
        const string UNSHIPPED = "Sprites/Lands/Meadow.svg";
        string picture = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8'/></svg>";
        if (isLinkOutside)
        {
            File.WriteAllText(Path.Combine(m_outside.path, "Meadow.svg"), picture);
            File.CreateSymbolicLink(m_installed[UNSHIPPED], Path.Combine(m_outside.path, "Meadow.svg"));
        }
        else
        {
            File.WriteAllText(m_installed[UNSHIPPED], picture);
        }

        Content.holdToListBeside(m_installed.path);

        // An extra file does not stop the launch; it is only reported, by its path in the
        // installation even when it is a link.
        Assert.Equal([UNSHIPPED], Content.unshipped);
        // The order in which a picture's kinds are tried puts a drawing before a photo.
        Assert.Equal(".png", Content.findFile("Sprites/Lands/Meadow", ".svg", ".png")!.extension);
    }

    [Fact]
    public void aShippedFileThatIsNotAsShippedDoesNotReadButTheOthersAndThoseLaidOverThemDo()
    {
        const string OVERLAID = "Scenes/Restart.yaml";
        // Of the same size, so that only its bytes tell.
        harmBytes(m_installed[SCENE]);
        harmBytes(m_installed[OVERLAID]);
        string overlay = Path.Combine(m_outside.path, OVERLAID);
        Directory.CreateDirectory(Path.GetDirectoryName(overlay)!);
        // The copy comes from the content that the tests run on, not from the installation harmed
        // above.
        File.Copy(Path.Combine(Content.gameFolder, OVERLAID), overlay);

        // Does not throw, although two files are damaged, because their sizes still agree with the
        // list.
        Content.holdToListBeside(m_installed.path);
        Content.overlay(m_outside.path);

        var error = Assert.Throws<ContentException>(() => Content.yaml("Scenes/Start"));
        Assert.Equal($"{SCENE}: {ShippedFile.UNLIKE_LIST}", error.Message);
        Assert.Equal(File.ReadAllText(Path.Combine(Content.gameFolder, TABLE)), Content.readText("Table/StringTable"));
        // The overlay's copy is found in place of the damaged one, so the harm beneath it does not
        // matter.
        Assert.Equal(File.ReadAllText(overlay), Content.findFile("Scenes/Restart", ".yaml")!.readText());
    }

    private void harm(string path, eHarm harm)
    {
        switch (harm)
        {
            case eHarm.CutInHalf:
                byte[] bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case eHarm.Grown: File.AppendAllText(path, "\n"); break;
            // Tried before the plain case, since File.Delete cannot remove a folder.
            case eHarm.Removed when Directory.Exists(path): Directory.Delete(path, recursive: true); break;
            case eHarm.Removed: File.Delete(path); break;
            // The path still exists, but a folder in a file's place must be reported as missing.
            case eHarm.MadeAFolder:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case eHarm.LinkedOutside:
                // A copy of the very bytes that were shipped, but not where they were shipped.
                File.Move(path, Path.Combine(m_outside.path, Path.GetFileName(path)));
                File.CreateSymbolicLink(path, Path.GetRelativePath(Path.GetDirectoryName(path)!, Path.Combine(m_outside.path, Path.GetFileName(path))));
                break;
            case eHarm.LinkedOutsideWhole:
                string copy = Path.Combine(m_outside.path, Path.GetFileName(path));
                // Directory.Move does not work across volumes, so both temporary folders must be
                // on the same one.
                Directory.Move(path, copy);
                Directory.CreateSymbolicLink(path, copy);
                break;
        }
    }

    private static void harmBytes(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        // Flips bits in eight bytes from a third of the way in. XOR with a value other than zero
        // changes every byte it touches, and the length stays the same. The file needs at least 11
        // bytes: with 10 the loop would run from 3 to 10, one past the end.
        for (int i = bytes.Length / 3; i < bytes.Length / 3 + 8; i++)
            bytes[i] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }
}
