/*
 * Checks the rows on which items, card packs, rewards, missions and the daily bonus depend. Simple
 * rules run over a whole table with requireOfAll, which passes when a row is absent, so rows that
 * must exist are asked for separately. Missions are compared with a list of type pairs built from
 * the enumerations, and the daily bonus is grouped by day before it is judged. Where no row can be
 * blamed, id 0 is passed and the report falls on the table's header.
 */
using Game;
using Tavlib;

namespace Zemora.Tools;

/// <summary>What the handlers and windows take for granted about items, packs, missions and rewards.</summary>
public sealed class EconomyTableCheck : TableCheck
{
    /// <summary>
    /// Days are numbered from 1 to this.
    /// </summary>
    private const int DAYS_IN_CYCLE = 7;

    protected override void check()
    {
        var startingItems = tables.rows<DefaultItemRow>(eTable.DefaultItem).Select(row => row.itemId);
        foreach (var item in Enum.GetValues<eItem>().Where(item => item != eItem.None))
        {
            require(tables.table<ItemTable>(eTable.Item).getRow(item) != null, eTable.Item, 0, $"{item} is missing");
            // Each item but Heart needs a starting row.
            require(item == eItem.Heart || startingItems.Contains(item), eTable.DefaultItem, 0, $"{item} is missing");
        }

        requireRows(eTable.CardPack, [Constant.CAT_CARD_PACK_ID]);
        // The other packs pass by the first condition. The row itself is required just above,
        // since this rule would say nothing if it were missing.
        requireOfAll<CardPackRow>(eTable.CardPack,
            pack => pack.id != Constant.CAT_CARD_PACK_ID || pack is { buyType: eCardPackBuy.Star, buyCount: 0 },
            "the shop tutorial gives this pack away, so it is a Star pack at price 0");
        requireOfAll<CardPackRow>(eTable.CardPack, pack => pack.buyType != eCardPackBuy.Package, "no pack needs a partner app");
        requireOfAll<PointToPlayRow>(eTable.StarToPlay, row => row.point > 0, "every win pays stars");
        requireOfAll<WinStraightBonusRow>(eTable.WinStraightBonus, row => row.interval >= 2, "the interval is 2 or more");
        // The pattern wants a list of exactly one 0: an empty list or two zeros fail. Placements
        // of other units are not held to it.
        requireOfAll<AdsControllerRow>(eTable.AdsController,
            row => row.unit != AdsUnit.eUnit.Reward || row.intervalCounts is [0], "a rewarded placement has the count 0");

        checkMissions();
        checkDailyBonus();
    }

    /// <summary>
    /// Lists the pairs of main and sub type that need an active row, then checks the goals of all
    /// the rows. A new member of one of these sub type enumerations is demanded here without a
    /// change to the list, but a new item to use must be added by hand.
    /// </summary>
    private void checkMissions()
    {
        (eMainMission, int)[] advanced =
        [
            .. subTypes<eSubWinMission>(eMainMission.Win),
            .. subTypes<eSubGetObjectMission>(eMainMission.GetObject),
            .. subTypes<eSubShowAdsMission>(eMainMission.ShowAds),
            .. subTypes<eSubPhotoMission>(eMainMission.Photo),
            .. subTypes<eSubCardMission>(eMainMission.Card),
            .. new[] { eItem.Shuffle, eItem.Hint, eItem.Undo }.Select(item => (eMainMission.UseItem, (int)item)),
            (eMainMission.OpenLand, 0),
            (eMainMission.CompleteCatalog, 0),
        ];
        var missions = tables.table<MissionTable>(eTable.Mission);
        foreach (var (mainType, subType) in advanced)
            require(missions.isActive(mainType, subType), eTable.Mission, 0, $"{mainType} {subType} needs an active row");

        // The increment may be 0 only if the next level's initial value is itself at least 1: 0
        // and 1 pass, 0 and 0 fail.
        requireOfAll<MissionRow>(eTable.Mission,
            row => row is { initLevelValue: >= 1, nextLevelIncValue: >= 0 } &&
                row.nextLevelInitValue + row.nextLevelIncValue >= 1,
            "every level's goal is at least 1");
        // A reference table of 0 means that the goal is a plain number; otherwise the first goal
        // is a row id in that table. IsDefined comes first so that an unknown table number never
        // reaches the lookup.
        requireOfAll<MissionRow>(eTable.Mission,
            row => row.referenceTableId == 0 ||
                Enum.IsDefined((eTable)row.referenceTableId) && tables.existRow((eTable)row.referenceTableId, row.initLevelValue),
            "the first goal is not a row of the reference table");

        static IEnumerable<(eMainMission, int)> subTypes<E>(eMainMission mainType) where E : struct, Enum =>
            ids<E>().Select(subType => (mainType, subType));
    }

    private void checkDailyBonus()
    {
        // The list is built once because it is read twice below. Its index starts at 0, hence the
        // index + 1 in the message.
        var days = Enumerable.Range(1, DAYS_IN_CYCLE)
            .Select(tables.table<DailyBonusTable>(eTable.DailyBonus).getRowsByDay).ToList();
        require(days.Count(isBuffDay) == 1, eTable.DailyBonus, 0,
            "one day has a Heart and a Star row with a duration and count 0");
        // A faulty buff day is not recognised as one, so it is judged here as a paying day and can
        // be reported twice.
        foreach (var (index, rows) in days.Index().Where(day => !isBuffDay(day.Item)))
        {
            // Two rows fail even if their types differ, and so does a day with no rows, which is
            // blamed on the header.
            bool paysItems = rows.Count is 1 or 3 && rows.DistinctBy(row => row.rewardType).Count() == rows.Count &&
                rows.TrueForAll(row => row is { rewardCount: > 0, buffDuration: 0 });
            require(paysItems, eTable.DailyBonus, rows.FirstOrDefault()?.id ?? 0,
                $"day {index + 1} must pay one or three kinds of item");
        }

        // Sorting makes the order of the rows irrelevant, but the expected pair must itself stand
        // in the enumeration's order. A third row or a repeated type fails.
        static bool isBuffDay(List<DailyBonusRow> rows) =>
            rows.Select(row => row.rewardType).Order().SequenceEqual([eItem.Heart, eItem.Star]) &&
            rows.TrueForAll(row => row is { rewardCount: 0, buffDuration: > 0 });
    }
}
