/*
 * Checks how YAML templates become nodes and components, how clones keep apart from their source,
 * and how mistakes are reported. Most tests parse or load a template, clone it and examine the
 * clone; the test of mistakes stops at the parse, which must throw. The nested Dial and Limits
 * classes are what the YAML fills in. Their names and those of their fields appear in the YAML and
 * in the expected messages, so a renaming must be carried through all of these.
 */
namespace Zemora.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost m_host = new(contentOverlays: Fixtures.folder);

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void anIncludeKeepsItsOwnReferencesAndTakesOverrides()
    {
        var root = Node.parseTemplate("""
            children:
              First: {include: Templates/Dial}
              Second:
                include: Templates/Dial
                Dial: {m_range: {max: 9}, m_tint: heart 50%, m_others: [First]}
                override: {Needle: {tag: Red}}
                remove: Glass
            """).clone();
        var (first, second) = (root.find("First")!.getComponent<Dial>()!, root.find("Second")!.getComponent<Dial>()!);

        // The reference leads into First's own copy of the included template, not into Second's or
        // the template itself.
        Assert.Same(root.find("First/Face/Needle"), first.m_needle);
        Assert.Equal(("", "Red"), (first.m_needle.tag, second.m_needle.tag));
        // The override gives max alone, and min keeps the template's 1: a record is merged field
        // by field, not replaced.
        Assert.Equal((1, 5, 1, 9), (first.m_range.min, first.m_range.max, second.m_range.min, second.m_range.max));
        // Half opacity is 0.5 * 255 = 127.5, rounded up to 128, which is 80 in hex.
        Assert.Equal("F0566A80", second.m_tint.toHex());
        Assert.Same(first, Assert.Single(second.m_others));
        Assert.Null(root.find("Second/Face/Glass"));
    }

    [Fact]
    public void aRectangleWithoutAPositionLiesOnItsAnchorWhereverItsParentsPivotIs()
    {
        var root = Node.parseTemplate("""
            rect: {anchor: topLeft, size: [200, 100]}
            children:
              Middle: {rect: {size: 10}}
              Right: {rect: right}
            """).clone();

        // The parent's pivot is its top left corner, so its 200 by 100 area runs right and down
        // from there. The centre is then at (100, -50) and the middle of the right edge at (200,
        // -50).
        Assert.Equal([new(100, -50, 0), new(200, -50, 0)], root.children.Select(child => child.localPosition));
    }

    [Fact]
    public void aCloneOwnsItsRecordsAndHandlersAndKeepsReferencesToTheOutside()
    {
        var template = Content.load<Node>("Templates/Dial")!;
        var (original, outsider) = (template.clone().getComponent<Dial>()!, template.clone().getComponent<Dial>()!);
        // One reference inside the cloned object and one outside it: the first must turn into the
        // copy, the second must stay.
        original.m_others = [original, outsider];
        original.m_onTurn.add(_ => Assert.Fail("An added listener was cloned."));

        var copy = original.node.clone().getComponent<Dial>()!;
        copy.m_range.max = 7;
        copy.m_onTurn.add(turns => copy.record(-turns));
        copy.m_onTurn.invoke(3);

        Assert.Equal([copy, outsider], copy.m_others);
        // The 3 comes from the handler that was cloned with the template, the -3 from the listener
        // added to the copy. The original has no turns, so the cloned handler calls the copy.
        Assert.Equal([3, -3], copy.turns);
        Assert.Equal((5, 0), (original.m_range.max, original.turns.Count));
    }

    [Theory]
    [InlineData("Dail: {}", "Dail: there is no component")]
    [InlineData("Dial: {m_nedle: .}", "m_nedle: Dial has no such field")]
    [InlineData("Dial: {m_needle: Hand}", "m_needle: there is no object 'Hand'")]
    [InlineData("Dial: {m_needle: ., m_others: A}", "m_others: 'Root/A' has no Dial")]
    [InlineData("Dial: {m_needle: ., m_range: {min: 1.5}}", "min: '1.5' is not")]
    [InlineData("Dial: {m_needle: ., m_tint: mauve}", "m_tint: 'mauve' is not a colour")]
    [InlineData("Dial: {m_needle: ., m_onTurn: Dial.spin}", "m_onTurn: Dial has no method")]
    [InlineData("Dial: {m_needle: Templates/Nothing}", "m_needle: there is no template")]
    [InlineData("Dial: {m_needle: Twin}", "m_needle: 'Twin' could be")]
    [InlineData("Dial: {}", "Dial: 'm_needle' is missing")]
    [InlineData("override: {C: {active: false}}", "C: there is no object")]
    [InlineData("colour: red", "colour: unknown key")]
    [InlineData("children: {}", "children: written twice")]
    public void aMistakeNamesFileLineAndField(string line, string message)
    {
        string yaml = "children: {A: {children: {Twin: }}, B: {children: {Twin: }}}\n" + line;
        Assert.StartsWith($"Root:2: {message}", Assert.Throws<ContentException>(() => Node.parseTemplate(yaml)).Message);
    }

    private sealed class Dial : Component
    {
        /// <summary>
        /// The case 'Dial: {}' expects this field to be reported as missing. That is why the cases
        /// about other fields set it to '.' first, so that their own mistake is the one reported.
        /// </summary>
        [Authored] public Node m_needle = null!;
        [Authored] public Limits m_range = new();
        [Authored] public Color m_tint = Color.white;
        [Authored] public List<Dial> m_others = [];
        [Authored] public Handler<int> m_onTurn = new();

        public List<int> turns { get; } = [];

        public void record(int turn) => turns.Add(turn);
    }

    /// <summary>
    /// Its fields are filled from YAML without the Authored attribute that a component's fields
    /// carry here.
    /// </summary>
    private sealed class Limits
    {
        public int min;
        public int max;
    }
}
