/*
 * Writes harmful content files into a temporary folder that the host lays over the game's content,
 * then loads them and checks the ContentException that results. Each test makes its bytes as text,
 * from a patched real file or through the picture helpers, and passes them to lay before it asks
 * Content for them. Other tests stay within the limits and check that such input is read whole, or
 * within a time that rules out quadratic work.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;

namespace Zemora.Engine.Tests;

/// <summary>
/// Files that are well formed but made to flood memory, the stack or the processor: each is damage that names its file, and
/// stops the reading long before the harm.
/// </summary>
public sealed class HostileContentTests : IDisposable
{
    private readonly DirectoryInfo m_overlay = Directory.CreateTempSubdirectory("zemora-hostile-");
    private readonly HeadlessHost m_host;

    /// <summary>
    /// The host is made here because a field initialiser cannot use another instance field, and it
    /// needs the folder's path.
    /// </summary>
    public HostileContentTests() => m_host = new HeadlessHost(contentOverlays: m_overlay.FullName);

    /// <summary>
    /// The host goes first, so that it is no longer running when its overlay folder is deleted.
    /// </summary>
    public void Dispose()
    {
        m_host.Dispose();
        m_overlay.Delete(recursive: true);
    }

    public enum eDocument { AliasBomb, DeepList, DeepMaps, ManyKeys }

    [Theory]
    // Ten anchors, each a map of ten aliases of the one before: ten billion values from a kilobyte.
    [InlineData(eDocument.AliasBomb, "it stands for more than 100000 values, each alias counted as what it repeats")]
    [InlineData(eDocument.DeepList, "nests deeper than 64 levels")]
    [InlineData(eDocument.DeepMaps, "nests deeper than 64 levels")]
    [InlineData(eDocument.ManyKeys, "it stands for more than 100000 values, each alias counted as what it repeats")]
    public void aDocumentPastTheReadersLimitsIsDamageNamingItsFile(eDocument document, string problem)
    {
        const int DEEP = 40_000;
        // The last case writes 100,000 scalars, which together with the maps around them come to
        // just over the limit even if keys are not counted.
        lay("Templates/Hostile.yaml", document switch
        {
            eDocument.AliasBomb => aliasBomb(10),
            eDocument.DeepList => "children:\n  Top: " + new string('[', DEEP) + new string(']', DEEP) + "\n",
            eDocument.DeepMaps => "children:\n  Top: " + string.Concat(Enumerable.Repeat("{a: ", DEEP)) + "1" + new string('}', DEEP) + "\n",
            _ => "children:\n  Top: {" + string.Join(", ", Enumerable.Range(0, 100_000).Select(i => $"k{i}: 1")) + "}\n",
        });

        var error = Assert.Throws<ContentException>(() => Content.load<Node>("Templates/Hostile"));
        // The pattern accepts any line number and any text ahead of "damaged", but the problem
        // must end the message.
        Assert.Matches($"^Templates/Hostile.yaml:[0-9]+: .*damaged: {problem}$", error.Message);
    }

    [Fact]
    public void aDocumentWithinTheLimitsReadsWholeAndItsAliasesShareWhatTheyRepeat()
    {
        // Three levels stand for only 1,000 leaves. The path k9, k0, k5 goes from a3 through a2
        // and a1 to the scalar a0.
        var yaml = YamlValue.parse(aliasBomb(3) + "\n", "Deep.yaml");
        Assert.Equal(10, yaml["a3"].entries.Count);
        Assert.Equal("x", yaml["a3"]["k9"]["k0"]["k5"].text);

        // The scalar is a level too, so one bracket fewer than the limit reaches it exactly: at
        // 64, 63 lists and the 1 inside. The loop takes off one list at a time, and Single fails
        // if any holds more or less than one item.
        var nested = YamlValue.parse(new string('[', YamlValue.MOST_DEPTH - 1) + "1" + new string(']', YamlValue.MOST_DEPTH - 1), "Nest.yaml");
        for (int depth = 1; depth < YamlValue.MOST_DEPTH; depth++)
            nested = Assert.Single(nested.items);
        Assert.Equal("1", nested.text);
    }

    [Fact]
    public void manyKeysInOneMapAreReadAndBuiltInLinearTime()
    {
        // As many objects as the limit lets one map hold. Looking each key up among those before it took some 20 seconds.
        const int COUNT = 45_000;
        lay("Templates/Wide.yaml", "children:\n" + string.Concat(Enumerable.Range(0, COUNT).Select(i => $"  O{i}: {{}}\n")));

        // Only the load is timed, not the writing of the file. Five seconds leaves room for a slow
        // machine yet is well below what a quadratic lookup takes.
        var time = Stopwatch.StartNew();
        var template = Content.load<Node>("Templates/Wide")!;
        time.Stop();

        Assert.Equal(COUNT, template.children.Count);
        Assert.Equal("O44999", template.children[^1].name);
        Assert.True(time.Elapsed < TimeSpan.FromSeconds(5), $"{COUNT} objects took {time.Elapsed}");
    }

    [Fact]
    public void manyObjectsThatNameOneAnotherAreBoundInLinearTime()
    {
        // Each names the inner object of the next, found only by looking through the whole file: that took 35 seconds.
        const int COUNT = 10_000;
        // The remainder makes the last object name I0, so its target lies at the other end of the
        // file. That is the pair compared below.
        var text = "children:\n" + string.Concat(Enumerable.Range(0, COUNT).Select(i => $"  O{i}: {{children: {{I{i}: {{}}}}, Aim: {{m_target: I{(i + 1) % COUNT}}}}}\n"));

        var time = Stopwatch.StartNew();
        var root = Node.parseTemplate(text);
        time.Stop();

        Assert.Same(root.find("O0/I0"), root.find($"O{COUNT - 1}")!.getComponent<Aim>()!.m_target);
        Assert.True(time.Elapsed < TimeSpan.FromSeconds(5), $"{COUNT} objects took {time.Elapsed}");
    }

    public enum ePicture { Huge, Tall, NoWidth, Negative, UnknownColours, OutOfPalette, UnknownFilter }

    [Theory]
    [InlineData(ePicture.Huge, "claims 100000 × 100000 pixels")]
    [InlineData(ePicture.Tall, "claims 2 × 100000 pixels")]
    [InlineData(ePicture.NoWidth, "claims 0 × 2 pixels")]
    [InlineData(ePicture.Negative, "claims 4294967294 × 2 pixels")]
    [InlineData(ePicture.UnknownColours, "colours of an unknown kind")]
    [InlineData(ePicture.OutOfPalette, "a colour that its palette lacks")]
    [InlineData(ePicture.UnknownFilter, "filtered in an unknown way")]
    public void aPictureThatClaimsTooMuchOrWhatItLacksIsDamageNamingItsFile(ePicture harm, string problem)
    {
        lay("Sprites/Hostile.png", picture(harm));

        // Textures and sprites are both loaded from the same file, so each way in must refuse it
        // with the same kind of message.
        foreach (var load in new Action[] { () => Content.load<Texture>("Sprites/Hostile"), () => Content.load<Sprite>("Sprites/Hostile") })
        {
            var error = Assert.Throws<ContentException>(load);
            Assert.StartsWith("Sprites/Hostile.png:1: ", error.Message);
            Assert.Contains(problem, error.Message);
        }
    }

    /// <summary>
    /// Without a width and height the view box gives the size, and 1e39 is beyond the range of a
    /// float. NaN compares false with every number, so a plain "greater than the limit" test would
    /// let it through. In the fourth case the drawing itself is small and only its view box is too
    /// large.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE svg [<!ENTITY a 'aaaaaaaa'><!ENTITY b '&a;&a;&a;&a;&a;&a;&a;&a;'>]><svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><text>&b;</text></svg>", "a drawing may have no DOCTYPE")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='100000' height='8'/>", "at most 4096 a side")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 1e39'/>", "at most 4096 a side")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8' viewBox='0 0 30000 30000'/>", "view box claims 30000 × 30000")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8' viewBox='0 0 NaN 8'/>", "at most 4096 a side")]
    public void aDrawingThatDeclaresEntitiesOrClaimsAHugeSizeIsDamageNamingItsFile(string svg, string problem)
    {
        lay("Sprites/Hostile.svg", Encoding.UTF8.GetBytes(svg));

        var error = Assert.Throws<ContentException>(() => Content.load<Sprite>("Sprites/Hostile"));
        Assert.StartsWith("Sprites/Hostile.svg:1: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Each case goes past one limit only. The first path has one M and as many implied lines as
    /// make MOST_PATH_COMMANDS + 1 commands. The second has a single command, but its groups and
    /// the path element make one element more than MOST_ELEMENTS.
    /// </summary>
    [Theory]
    [InlineData(Sprite.MOST_PATH_COMMANDS + 1, 1, "more than 100000 path commands")]
    [InlineData(1, Sprite.MOST_ELEMENTS, "more than 10000 elements")]
    public void aDrawingOfMoreElementsOrPathCommandsThanTheLimitIsDamageNamingItsFile(int lines, int groups, string problem)
    {
        // Lines written as repeats of the first, with no letter of their own, count as what they draw.
        string path = "M0 0" + string.Concat(Enumerable.Repeat(" 1 1", lines - 1));
        lay("Sprites/Hostile.svg", $"<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'>{string.Concat(Enumerable.Repeat("<g/>", groups))}<path d='{path}'/></svg>");

        var error = Assert.Throws<ContentException>(() => Content.load<Sprite>("Sprites/Hostile"));
        Assert.StartsWith("Sprites/Hostile.svg:1: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("M0 0 L1 1 2 2 h3 4 5 z", 7)]
    [InlineData("m0,0c1,1,2,2,3,3,4,4,5,5,6,6", 3)]
    [InlineData("M1e-3-2.5.5.5L.1.2", 3)]
    [InlineData("1,2 3,4 5,6", 3)]
    public void pathCommandsAreCountedAsTheyAreDrawn(string data, int commands) => Assert.Equal(commands, PathCommands.count(data));

    /// <summary>
    /// The rate is stored with its lowest byte first, so 0x7F at offset 43 is the highest byte and
    /// makes it more than two billion.
    /// </summary>
    [Theory]
    // The channels and the samples a second in the header that opens a sound.
    [InlineData(39, 200)]
    [InlineData(43, 0x7F)]
    public void aSoundThatClaimsMoreThanAnySoundHasIsDamageNamingItsFile(int offset, byte value)
    {
        byte[] ogg = File.ReadAllBytes(Path.Combine(Content.gameFolder, "Sounds/BonusCount.ogg"));
        ogg[offset] = value;
        lay("Sounds/Hostile.ogg", ogg);

        var error = Assert.Throws<ContentException>(() => Content.load<AudioClip>("Sounds/Hostile"));
        Assert.StartsWith("Sounds/Hostile.ogg:", error.Message);
    }

    [Fact]
    public void aModelWhoseRepeatsWithinRepeatsWouldFillMemoryIsDamageNamingItsFile()
    {
        // Each repeat is within the limit of its own line, but three of them make 125 million boxes.
        lay("Models/Props/Hostile.yaml", """
            parts:
              - group repeat=500 step=1,0,0:
                - group repeat=500 step=0,1,0:
                  - group repeat=500 step=0,0,1:
                    - box FFFFFF size=1
            """);

        var error = Assert.Throws<ContentException>(() => Content.load<ModelFile>("Models/Props/Hostile"));
        Assert.Matches("^Models/Props/Hostile.yaml:5: .*damaged: the model would have more than 1000000 faces$", error.Message);
    }

    /// <summary>
    /// Gives the binding test a component with a node reference that a template can fill in by
    /// name.
    /// </summary>
    private sealed class Aim : Component
    {
        [Authored] public Node m_target = null!;
    }

    /// <summary>
    /// Level 1 reads "a1: &amp;a1 {k0: *a0, k1: *a0, ...}" up to k9. Each level adds one line of
    /// text but multiplies the values by ten, so level n stands for 10 to the power n scalars.
    /// </summary>
    private static string aliasBomb(int levels)
    {
        var text = new StringBuilder("a0: &a0 x\n");
        for (int level = 1; level <= levels; level++)
            text.Append($"a{level}: &a{level} {{{string.Join(", ", Enumerable.Range(0, 10).Select(i => $"k{i}: *a{level - 1}"))}}}\n");
        return text.ToString();
    }

    /// <summary>A picture of two pixels on a side, its header or its rows then harmed.</summary>
    private static byte[] picture(ePicture harm)
    {
        // Starts from a valid picture and overwrites single header fields in place. The chunk's
        // sum is left as it was, which works only because the reader does not check it.
        byte[] png = new Texture(2, 2).encodePng();
        // The header's chunk follows the signature and its length and kind: width, height, depth, colours.
        const int WIDTH = 16, HEIGHT = 20, COLOURS = 25;
        switch (harm)
        {
            case ePicture.Huge:
                BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(WIDTH), 100_000);
                BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(HEIGHT), 100_000);
                break;
            case ePicture.Tall: BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(HEIGHT), 100_000); break;
            case ePicture.NoWidth: BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(WIDTH), 0); break;
            // The four bytes of -2 read as an unsigned number are 4294967294, the width that the
            // message reports.
            case ePicture.Negative: BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(WIDTH), -2); break;
            // PNG defines the colour kinds 0, 2, 3, 4 and 6, so 5 is none of them.
            case ePicture.UnknownColours: png[COLOURS] = 5; break;
            // Three palette bytes make one colour, index 0, while the first row also uses index 1.
            case ePicture.OutOfPalette: return indexed(palette: [1, 2, 3], rows: [0, 0, 1, 0, 0, 0]);
            // Here the palette has both colours, so the only harm is filter 9; PNG defines 0 to 4.
            case ePicture.UnknownFilter: return indexed(palette: [1, 2, 3, 4, 5, 6], rows: [9, 0, 1, 9, 1, 0]);
        }
        return png;
    }

    /// <summary>A picture of two indexed pixels on a side, with the given palette and rows (each a filter and two indexes).</summary>
    private static byte[] indexed(byte[] palette, byte[] rows)
    {
        var packed = new MemoryStream();
        // The compressor must be disposed before packed is read, as its last bytes are written
        // only then. leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(rows);
        var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width 2, height 2, 8 bits a pixel and colour kind 3, which means indexes into a palette.
        chunk(file, "IHDR", [0, 0, 0, 2, 0, 0, 0, 2, 8, 3, 0, 0, 0]);
        chunk(file, "PLTE", palette);
        chunk(file, "IDAT", packed.ToArray());
        chunk(file, "IEND", []);
        return file.ToArray();
    }

    // The reader does not check a chunk's sum, so none is written.
    private static void chunk(Stream file, string kind, byte[] body)
    {
        // The length counts the body alone, without the kind or the sum, and PNG stores it with
        // the highest byte first.
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        file.Write(length);
        file.Write(Encoding.ASCII.GetBytes(kind));
        file.Write(body);
        file.Write([0, 0, 0, 0]);
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so the file begins with the text itself.
    /// </summary>
    private void lay(string path, string text) => lay(path, Encoding.UTF8.GetBytes(text));

    private void lay(string path, byte[] bytes)
    {
        string file = Path.Combine(m_overlay.FullName, path);
        // The overlay starts out empty, so folders such as Models/Props have to be made before the
        // file can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        Content.holdTo(null);
    }
}
