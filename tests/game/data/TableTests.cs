/*
 * Checks how table rows are parsed and looked up. Some tests ask the loaded tables, so their
 * expected ids and names must follow the shipped content; others build a lone row from a
 * tab-separated line through parse, with cells in the row's own column order.
 */
namespace Game.Tests;

public sealed class TableTests : ServerTest
{
    private static GameTableManager tables => GameTableManager.instance;

    [Fact]
    public void lookupsFollowIdsFromTableToTable()
    {
        Assert.Equal(Enum.GetValues<eTable>().Length, tables.tableCount);
        Assert.Equal("Templates/UI/UICard", tables.getResourcePath(eResource.UICard));
        Assert.Equal("LandForest", tables.getSceneNameByLand(2));
        Assert.Equal("LandMeadow", tables.getResourcePath(row<LandRow>(eTable.Land).sceneId));
        // The first argument is the last object built: 0 gives the land's first, 201 the next, and
        // 208, the end of land 2, gives 0.
        Assert.Equal([201, 202, 0], new[] { 0, 201, 208 }.Select(last => tables.getNextLandObjectId(last, 2)));
        Assert.Equal(0, tables.getNextLandObjectId(0, 99));

        var objects = tables.table<LandObjectTable>(eTable.LandObject);
        // Object 203 is the third of eight, 201 to 208, hence 3 / 8 = 0.375.
        Assert.Equal([0, 0.375f, 1], new[] { 0, 203, 208 }.Select(objects.getLoadPercent));
    }

    [Fact]
    public void aTextIsReadInTheSetLanguageAndAMissingOneShowsItsId()
    {
        // The language is settled while parsing: this row, read before the switch, keeps its third
        // cell, and the one read after it takes the fourth. A backslash and an n in a cell become
        // a line break.
        var row = parse<StringRow>("7\tKr\tone\\ntwo\tJp");
        GameSettings.instance.app.language = eLanguage.Jp;
        Assert.Equal(("one\ntwo", "Jp"), (row.text, parse<StringRow>("7\tKr\tEn\tJp").text));

        Console.active = false;
        Assert.Equal("2 / 3", StringHelper.get(eString.CurrentAndMaxCount, 2, 3));
        Assert.Equal(("", "99999", "0"), (StringHelper.get(0), StringHelper.get(99999, 1), tables.getString(0)));
    }

    [Fact]
    public void streaksAndCombosAreGradedInSteps()
    {
        var streak = parse<WinStraightBonusRow>("1\t10\t5\t3");
        // The bonus starts at the second win with 10, then grows by 5 at steps of 3 wins: 15 from
        // the fourth, 20 from the seventh.
        Assert.Equal([0, 10, 10, 15, 15, 15, 20], Enumerable.Range(1, 7).Select(streak.getBonus));

        // Counts 3, 5 and 7 pay 2, 3 and 4 times. Between them, at 4 and 6, there is no grade, but
        // 8 keeps the grade of 7.
        var combo = parse<CardComboRow>("1\t10\t3\t5\t7\t2\t3\t4");
        var grades = Enumerable.Range(1, 8).Select(count =>
        {
            combo.findDatas(count, out var grade, out int times);
            return $"{grade}{times}";
        });
        Assert.Equal("None0 None0 Good2 None0 Great3 None0 Perfect4 Perfect4", string.Join(' ', grades));
    }

    [Fact]
    public void theAssistLadderEndsOnItsLastStep()
    {
        // The rows come out of order on purpose of the lookup: a row's second cell is the highest
        // win count it serves, so 3 wins find row 2, 4 find row 3, and 11, past the end, stay on
        // row 3.
        game.editTable(eTable.AutoTanProbability, _ => ["3\t10\t0.5", "1\t0\t1", "2\t3\t0.8"]);
        var ladder = tables.table<AutoTanProbabilityTable>(eTable.AutoTanProbability);
        Assert.Equal(10, ladder.maxCompleteCount);
        Assert.Equal([1, 2, 2, 3, 3, 3], new[] { 0, 1, 3, 4, 10, 11 }.Select(wins => ladder.findProbability(wins).id));
    }

    [Theory]
    [InlineData("2,10", eLanguage.En, "2 ~ 10")]
    [InlineData("2,10", eLanguage.Jp, "2〜10")]
    [InlineData("2,10", eLanguage.De, "2–10")]
    [InlineData("0", eLanguage.Jp, "0")]
    [InlineData("12", eLanguage.En, "Q")]
    [InlineData("5", eLanguage.En, "")]
    public void aBonusOutcomeNamesItsRanksAsTheLanguageWritesARange(string numbers, eLanguage language, string name)
    {
        game.relaunch(opened: () => GameSettings.instance.app.language = language);
        Assert.Equal(name, parse<BonusEventProbabilityRow>($"1\t{numbers}\t1\t1").getNumberString());
    }

    [Fact]
    public void anAdIntervalIsDrawnWithBothEndsIncluded()
    {
        var placement = parse<AdsControllerRow>("1\t2\t0\t1\t0\t2,4");
        // With even odds, a hundred draws miss one of the three values about once in 10^17 runs.
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 100).Select(_ => placement.getIntervalCount()).Distinct().Order());
    }

    [Fact]
    public void aFixedDebugDealNeedsTheSwitchAndUsesUpNoPreset()
    {
        var presets = tables.table<TanCardTable>(eTable.TanCard);
        DebugSettings.instance.solitaire.settingCards = "7/8/9";
        int rowId = 1;
        // Taking a preset moves the row id on from 1 to 2; the debug deal below leaves it at 2.
        // The card list alone changes nothing until isDebug is set.
        presets.getCardIds(ref rowId, out bool isPreset);
        Assert.Equal((2, true), (rowId, isPreset));

        DebugSettings.instance.isDebug = true;
        Assert.Equal(7, presets.getCardIds(ref rowId, out isPreset).pop());
        Assert.Equal((2, false), (rowId, isPreset));
    }

    private static R parse<R>(string line) where R : TableRow, new()
    {
        var row = new R();
        int i = 0;
        row.parse([.. line.Split('\t')], ref i);
        return row;
    }
}
