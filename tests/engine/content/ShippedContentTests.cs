/*
 * Checks that content files are held to a list of their paths, sizes and SHA-256 hashes. A test
 * installs two small files or takes the game's own folder, has listOf write the list while the
 * files are intact, and then harms one file or has the list describe it wrongly. The list must be
 * made before the harm, or it would describe the harmed file. Presence and size are judged by
 * checkPresent for the whole folder, while the bytes are judged when a single file is read.
 */
using System.Security.Cryptography;

namespace Zemora.Engine.Tests;

public sealed class ShippedContentTests : IDisposable
{
    private const string SCENE = "Scenes/Start.yaml", TABLE = "Table/StringTable.tsv";

    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("zemora-shipped-");

    public void Dispose()
    {
        // The list is handed to Content through a static call, so it is lifted here lest it stay
        // in force for tests that run later.
        Content.holdTo(null);
        m_folder.Delete(recursive: true);
    }

    /// <summary>
    /// Garbled is the one harm that leaves the size as it was, so checkPresent lets it through and
    /// reading has to find it.
    /// </summary>
    public enum eHarm { CutInHalf, Garbled, Grown, Removed }

    [Theory]
    [InlineData(TABLE, eHarm.CutInHalf, "cut short")]
    [InlineData(SCENE, eHarm.CutInHalf, "cut short")]
    [InlineData(SCENE, eHarm.Grown, "damaged")]
    [InlineData(TABLE, eHarm.Removed, "missing")]
    public void aFileOfAnotherSizeOrNoneIsFoundBeforeAnyIsRead(string path, eHarm harm, string problem)
    {
        string folder = installFixture();
        var shipped = ShippedContent.read(listOf(folder));
        // Passes while the files are intact, so the exception below can come from nothing but the
        // harm.
        shipped.checkPresent(folder);

        this.harm(Path.Combine(folder, path), harm);

        var error = Assert.Throws<ContentException>(() => shipped.checkPresent(folder));
        Assert.Equal($"{path}: {problem}", error.Message);
    }

    [Theory]
    [InlineData(SCENE, eHarm.Garbled, "damaged")]
    [InlineData(TABLE, eHarm.Garbled, "damaged")]
    [InlineData(TABLE, eHarm.CutInHalf, "cut short")]
    public void aFileThatIsNotAsShippedDoesNotReadAndTheOthersDo(string path, eHarm harm, string problem)
    {
        string folder = installFixture();
        var shipped = ShippedContent.read(listOf(folder));
        // Of the same size, so that only its bytes tell.
        this.harm(Path.Combine(folder, path), harm);
        if (harm == eHarm.Garbled)
            shipped.checkPresent(folder);

        var error = Assert.Throws<ContentException>(() => fileIn(folder, path, shipped).readText());
        Assert.Equal($"{path}: {problem}", error.Message);
        // Damage is judged file by file: the untouched one still reads in full beside the harmed
        // one.
        string other = path == SCENE ? TABLE : SCENE;
        Assert.Equal(File.ReadAllText(Path.Combine(folder, other)), fileIn(folder, other, shipped).readText());
    }

    /// <summary>
    /// The empty string means that no list is written at all. The second list has a row without its
    /// hash, and the third has a heading but no rows. The damage must name the list itself, as no
    /// content file is at fault.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("path\tsize\tsha256\nScenes/Start.yaml\t12\n")]
    [InlineData("path\tsize\tsha256\n")]
    public void aListThatIsMissingOrDoesNotReadIsDamageToo(string list)
    {
        string path = Path.Combine(m_folder.FullName, ShippedContent.FILE_NAME);
        if (list != "")
            File.WriteAllText(path, list);

        var error = Assert.Throws<ContentException>(() => ShippedContent.beside(m_folder.FullName));
        Assert.StartsWith(ShippedContent.FILE_NAME, error.Message);
    }

    [Fact]
    public void theGamesOwnFilesAreHeldToTheListButThoseLaidOverThemAreNot()
    {
        using var host = new HeadlessHost(contentOverlays: Fixtures.folder);
        // The game's own list, but for two files that it describes otherwise: as if those two had been damaged since.
        const string OVERLAID = "Templates/Kit/Feedback.yaml";
        string list = listOf(Content.gameFolder, except: [SCENE, OVERLAID]);
        // Guards the premise: if the fixtures lacked this file, the load below would take the
        // game's own one and fail on its wrong hash.
        Assert.True(File.Exists(Path.Combine(Fixtures.folder, OVERLAID)));

        Content.holdTo(ShippedContent.read(list));

        var error = Assert.Throws<ContentException>(() => Scenes.load("Start"));
        Assert.Equal($"{SCENE}: damaged", error.Message);
        // The list has a wrong hash for this path too, but the file comes from the overlay and is
        // not held to it. The table after it is the game's own and matches its entry.
        Assert.NotNull(Content.load<Node>("Templates/Kit/Feedback"));
        Assert.NotNull(Content.readText("Table/StringTable"));
    }

    /// <summary>A scene and a table of texts, with the list that the build would make of them.</summary>
    private string installFixture()
    {
        // A folder of its own below m_folder, so that the list, which is written into m_folder,
        // never counts among the files it lists.
        string folder = Path.Combine(m_folder.FullName, "content");
        Directory.CreateDirectory(Path.Combine(folder, "Scenes"));
        Directory.CreateDirectory(Path.Combine(folder, "Table"));
        File.WriteAllText(Path.Combine(folder, SCENE), "Start:\n  children:\n    MainCamera: {position: [0, 10, -20]}\n");
        File.WriteAllText(Path.Combine(folder, TABLE), "id\tKr\tEn\n21000\t시작\tPlay\n22001\t상점\tShop\n22002\t설정\tOptions\n");
        return folder;
    }

    /// <summary>Lists the files of a folder as the build does, with a wrong hash for those named.</summary>
    private string listOf(string folder, params string[] except)
    {
        List<string> lines = ["path\tsize\tsha256"];
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            // Paths in the list use forward slashes on any platform, as SCENE and TABLE do; on
            // Windows the separator has to be replaced for them to match.
            string path = Path.GetRelativePath(folder, file).Replace('\\', '/');
            byte[] bytes = File.ReadAllBytes(file);
            // For an excepted file the hash is taken over its bytes and one more zero, while the
            // size below stays the true one. Such an entry passes a check of size and fails on the
            // hash.
            string hash = Convert.ToHexStringLower(SHA256.HashData(except.Contains(path) ? [.. bytes, 0] : bytes));
            lines.Add($"{path}\t{bytes.Length}\t{hash}");
        }
        string list = Path.Combine(m_folder.FullName, ShippedContent.FILE_NAME);
        File.WriteAllLines(list, lines);
        return list;
    }

    private void harm(string file, eHarm harm)
    {
        byte[] bytes = File.ReadAllBytes(file);
        switch (harm)
        {
            case eHarm.CutInHalf: File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            case eHarm.Grown: File.AppendAllText(file, "\n"); break;
            case eHarm.Removed: File.Delete(file); break;
            case eHarm.Garbled:
                // Changes eight bytes from a third of the way in: for the scene's 60 bytes, those
                // at 20 to 27. XOR with a value other than zero alters each of them. The file must
                // have at least 11 bytes, or the index runs past the end.
                for (int i = bytes.Length / 3; i < bytes.Length / 3 + 8; i++)
                    bytes[i] ^= 0x5A;
                File.WriteAllBytes(file, bytes);
                break;
        }
    }

    /// <summary>
    /// Builds the file as its path without extension, its extension and its full path, such as
    /// 'Scenes/Start' and '.yaml'. Setting the entry from the list is what makes readText check the
    /// bytes.
    /// </summary>
    private static ContentFile fileIn(string folder, string path, ShippedContent shipped) =>
        new(Path.ChangeExtension(path, null), Path.GetExtension(path), Path.Combine(folder, path)) { shipped = shipped.find(path) };
}
