/*
 * Spoils texts and templates in an overlay folder and expects the check of text layout to name
 * each fault: text that does not fit, shrinks, overlaps, leaves its plate, breaks inside a word or
 * has no font. Each test lays its edits with layOver or layOverRows, sets the screens in one
 * language with TextFit.problemsInThisProcess, then calls Content.overlay() to take the edits off
 * before it asserts. Problems begin with the language's code, and a bar in a quoted text marks
 * where its line ends.
 */
using Game;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

public sealed class TextFitTests
{
    [Fact]
    public void aLongTextAShrunkOneTwoOverOneAnotherATornWordLettersOffTheirPlateAndALetterWithoutAFontAreNamed()
    {
        using var overlay = new TemporaryFolder();
        // The move-card tip put back where the mission banner rises over it, in a plate one line high that does not grow.
        const string TIP_PLACE = "rect: {pivot: [0.5, 0], position: [0, -488], size: [860, 80]}";
        const string TIP_GROWS = "VerticalLayout: {padding: [32, 16, 32, 16], align: center, fitHeight: true, minSize: [0, 80]}";
        // Must match the template to the letter, with its line break and indentation, as it is
        // searched for as plain text.
        const string LABEL_GROWS = "rect: {size: [796, 0]}\n            Text: {color: white, fontSize: 36, minFontSize: 30, fitHeight: true}";
        layOver(overlay, "Templates/UI/UISolitaire.yaml", layout =>
        {
            // Replace returns its text unchanged when it finds nothing, so without these
            // assertions a reworded template would go unedited and fail only later, with a
            // puzzling message.
            Assert.Contains(TIP_PLACE, layout);
            Assert.Contains(TIP_GROWS, layout);
            Assert.Contains(LABEL_GROWS, layout);
            // Margins of 32 on both sides of the 860 wide plate leave the label its former width
            // of 796, so the tip wraps as before. Only the growth in height is gone.
            return layout
                .Replace(TIP_PLACE, "rect: {position: [0, -552], size: [860, 80]}")
                .Replace(TIP_GROWS, "LayoutItem: {}")
                .Replace(LABEL_GROWS, "rect: {anchor: stretch, margin: [32, 0, 32, 0]}\n            Text: {color: white, fontSize: 36, minFontSize: 30}");
        });
        layOverRows(overlay, line => line.Split('\t') switch
        {
            ["22002", var korean, _, .. var rest] => string.Join('\t', ["22002", korean, "A brand new game", .. rest]),
            ["3001", var korean, _, .. var rest] => string.Join('\t', ["3001", korean, "Meadow Farmstead", .. rest]),
            ["22001", var korean, _, .. var rest] => string.Join('\t', ["22001", korean, "Tour\uE000", .. rest]),
            ["21003", var korean, _, .. var rest] => string.Join('\t', ["21003", korean, TWO_LINE_TIP, .. rest]),
            ["25000", var korean, _, .. var rest] => string.Join('\t', ["25000", korean, "Uninterruptedly", .. rest]),
            _ => line,
        });

        // Runs inside the test's process, so the overlay it lays stays in force until the next
        // line takes it off.
        var problems = TextFit.problemsInThisProcess(eLanguage.En, overlay.path);
        Content.overlay();

        Assert.Contains(problems, problem =>
            problem.StartsWith("en: ") && problem.EndsWith("PlayMenu/NewGame/Label does not fit \"A brand new game\""));
        // Leaves the size's last digit open, so a small change of font or layout does not fail the
        // test.
        Assert.Contains(problems, problem =>
            problem.StartsWith("en: ") && problem.Contains("TopLand/LandName shrinks to 2"));
        Assert.Contains(problems, problem => problem.StartsWith("en: Table/StringTable.tsv:") && problem.EndsWith("no font has \uE000"));
        // The moved tip must be the only overlap, named once; the next assertion says which two
        // labels it concerns.
        Assert.Single(problems, problem => problem.Contains(" overlap "));
        Assert.Contains(problems, problem => problem.StartsWith("en: missions: ") &&
            problem.Contains("UISolitaire/Board/MoveCardTip/Label and MainCanvas/SafeArea/FadeArea/UISolitaire/MissionAlarm/Plate/") &&
            problem.Contains($"overlap \"{TWO_LINE_TIP}\" \"Mission complete!\""));
        // The same tip has a second fault: two lines do not fit in a plate 80 high that no longer
        // grows.
        Assert.Contains(problems, problem => problem.StartsWith("en: table: ") &&
            problem.EndsWith($"UISolitaire/Board/MoveCardTip/Label runs outside MainCanvas/SafeArea/FadeArea/UISolitaire/Board/MoveCardTip \"{TWO_LINE_TIP}\""));
        // The quoted beginning stops before the bar, so the word may be torn at any place after
        // "Uninterrupte".
        Assert.Contains(problems, problem => problem.StartsWith("en: tutorial-draw-one: ") &&
            problem.Contains("UITutorialManager/Step/Speech/Bubble/Next/Face/Label breaks \"Uninterrupte") &&
            problem.EndsWith("inside a word \"Uninterruptedly\""));
        Assert.DoesNotContain(problems, problem => problem.Contains("failed"));
    }

    /// <summary>
    /// Each case gives the language, a single long word and the same word with a bar where its line
    /// is expected to end. The narrowed button forces that break, and the fault must be named
    /// although no better one was possible.
    /// </summary>
    [Theory]
    [InlineData(eLanguage.Jp, "ありがとうございました", "ありがとうご|ざいました")]
    [InlineData(eLanguage.Th, "สหรัฐอเมริกา", "สหรัฐอ|เมริกา")]
    public void aLineThatEndsInsideAJapaneseRunOfKanaOrAThaiWordIsNamedThoughNothingBetterFitted(eLanguage language, string word,
        string cut)
    {
        using var overlay = new TemporaryFolder();
        // The tutorial's Next button made narrower than one long word at its smallest size.
        const string NEXT_SIZE = "position: [-40, 28], size: [260, 104]";
        layOver(overlay, "Templates/UI/UITutorialManager.yaml", layout =>
        {
            Assert.Contains(NEXT_SIZE, layout);
            // Takes 100 off the width and leaves the position and height alone.
            return layout.Replace(NEXT_SIZE, "position: [-40, 28], size: [160, 104]");
        });
        // The id fills column 0, so a language's text is in the column one past its enum value.
        // The other languages keep their own text.
        layOverRows(overlay, line => line.StartsWith("25000\t", StringComparison.Ordinal)
            ? string.Join('\t', line.Split('\t').Select((cell, column) => column == 1 + (int)language ? word : cell))
            : line);

        var problems = TextFit.problemsInThisProcess(language, overlay.path);
        Content.overlay();

        Assert.Contains(problems, problem => problem.Contains("tutorial-draw-one: ") &&
            problem.Contains($"UITutorialManager/Step/Speech/Bubble/Next/Face/Label breaks \"{cut}\" inside a word \"{word}\""));
        Assert.DoesNotContain(problems, problem => problem.Contains("failed"));
    }

    [Fact]
    public void aShortLastLineThatOtherEndsWouldNotLeaveIsNamed()
    {
        using var overlay = new TemporaryFolder();
        // The backup's description, whose end at the particle of its object, a phrase's edge, leaves its verb alone on the last
        // line, where ending inside the noun phrase would not.
        const string BACKUP = "パソコン上のセーブデータバックアップファイルを見る";
        // Puts the long sentence into the Japanese column only; the tab in the prefix keeps longer
        // ids from matching.
        layOverRows(overlay, line => line.StartsWith("27014\t", StringComparison.Ordinal)
            ? string.Join('\t', line.Split('\t').Select((cell, column) => column == 1 + (int)eLanguage.Jp ? BACKUP : cell))
            : line);

        var problems = TextFit.problemsInThisProcess(eLanguage.Jp, overlay.path);
        Content.overlay();

        // The bar before the last two characters shows the fault: they are alone on the last line.
        Assert.Contains(problems, problem => problem.StartsWith("ja: ") && problem.EndsWith(
            "\"パソコン上のセーブデータバックアップファイルを|見る\" leaves a short last line that only weaker pauses would avoid"));
        Assert.DoesNotContain(problems, problem => problem.Contains("failed"));
    }

    // The streak's label is set with the longest streak that a player may meet, not with what the screen happened to hold, and
    // a new text with a placeholder has to say what its longest argument is.
    [Fact]
    public void aComposedTextIsSetWithItsLongestArgumentsAndOneWithoutThemIsNamed()
    {
        using var overlay = new TemporaryFolder();
        // Repeats one placeholder three times to make the text too wide once it is filled in. The
        // game passes a single argument, so the three places show the same number.
        const string STREAK = "{0} in a row, {0} in a row, {0} in a row";
        // The text added to row 2 contains a line break, so it is written as a row of its own,
        // 28229. That row has the placeholder in all its languages: Korean, English and 15 more. A
        // language without it would be a different mistake, that of unequal placeholders.
        layOverRows(overlay, line => line.Split('\t') switch
        {
            ["1005", var korean, _, .. var rest] => string.Join('\t', ["1005", korean, STREAK, .. rest]),
            ["2", ..] => line + "\n28229\t{0}\t{0} more\t" + string.Join('\t', Enumerable.Repeat("{0}", 15)),
            _ => line,
        });

        var problems = TextFit.problemsInThisProcess(eLanguage.En, overlay.path);
        // The two faults come from different tools: the layout finds the label that is too wide,
        // and the check of the content finds the text whose longest argument is unknown. Both need
        // the overlay, so it comes off only after this.
        var report = Zemora.Tools.CheckReport.ofAllChecks(overlay.path);
        Content.overlay();

        // 88 is the longest streak the check fills in, which shows that the label was not judged
        // by what the screen held.
        Assert.Contains(problems, problem => problem.StartsWith("en: play-hint: ") && problem.Contains("WinStraight/Streak")
            && problem.EndsWith("does not fit \"88 in a row, 88 in a row, 88 in a row\""));
        Assert.Contains(report.problems, problem => problem.StartsWith("Table/StringTable.tsv:")
            && problem.EndsWith("the text is composed with 1 argument, and the check of the texts knows no longest value for them"));
        Assert.DoesNotContain(problems, problem => problem.Contains("failed"));
    }

    // Lays the game's file, edited, over the game's own.
    private static void layOver(TemporaryFolder overlay, string path, Func<string, string> edit)
    {
        // Reads the shipped file each time, so a second call for the same path would drop the
        // first one's edits. All edits to one file belong in one callback.
        string laid = Path.Combine(overlay.path, path);
        Directory.CreateDirectory(Path.GetDirectoryName(laid)!);
        File.WriteAllText(laid, edit(File.ReadAllText(Path.Combine(Content.gameFolder, path))));
    }

    // Lays the string table over the game's, each row edited.
    private static void layOverRows(TemporaryFolder overlay, Func<string, string> edit)
    {
        const string TABLE = "Table/StringTable.tsv";
        string laid = Path.Combine(overlay.path, TABLE);
        Directory.CreateDirectory(Path.GetDirectoryName(laid)!);
        // The callback also gets the header line, and has to return unchanged whatever it does not
        // mean to edit.
        File.WriteAllLines(laid, File.ReadAllLines(Path.Combine(Content.gameFolder, TABLE)).Select(edit));
    }

    /// <summary>
    /// Has to be long enough to need two lines in a label 796 wide; a shorter tip would fit the
    /// plate and cause neither the overlap nor the overrun.
    /// </summary>
    private const string TWO_LINE_TIP = "Click a card to move it to its place, or drag it wherever you like.";
}
