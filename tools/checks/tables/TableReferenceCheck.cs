/*
 * Checks that the ids by which code and tables name rows lead to existing rows. Ids known to the
 * code come from enumerations and are asked for directly, while ids held in columns go through
 * refers, which takes a function that picks them from a row. Resources get a further check, that
 * their path leads to a file of the content. Only existence is tested: whether two rows that name
 * each other agree is not. No call depends on an earlier one, and a missing row does not stop the
 * rest.
 */
using Game;
using Tavlib;

namespace Zemora.Tools;

/// <summary>Every row that the code or another row names exists.</summary>
public sealed class TableReferenceCheck : TableCheck
{
    /// <summary>Ids that are only reserved; nothing loads them.</summary>
    private static readonly eResource[] m_unusedResources =
    [
        eResource.Pisces, eResource.Reptiles, eResource.Birds, eResource.Echinoderms,
        eResource.UIGameNativeMessageBox, eResource.UIWasteOpenCardCountWindow,
    ];

    protected override void check()
    {
        checkNamedRows();
        checkTexts();
        checkResources();

        // A column wrapped in optional may hold 0 for no reference. One given in plain brackets
        // may not: its 0 is looked up like any other id and reported if there is no such row.
        refers<ResourceRow>(eTable.Resource, eTable.Path, row => optional(row.pathId));
        refers<LandRow>(eTable.Land, eTable.Sound, row => [row.lobbyBgmId, row.ingameBgmId]);
        refers<LandObjectRow>(eTable.LandObject, eTable.Land, row => [row.landId]);
        refers<LandObjectRow>(eTable.LandObject, eTable.Model, row => [row.mainModelId]);
        refers<ModelRow>(eTable.Model, eTable.LandObject, row => [row.landObjectId]);
        refers<ModelRow>(eTable.Model, eTable.ModelAnimation, row => [row.animationId]);
        // Both mission tables share one row class, so the table's id decides which rows are read.
        refers<MissionModelRow>(eTable.MissionAnimal, eTable.Model, row => [row.modelId]);
        refers<MissionModelRow>(eTable.MissionProp, eTable.Model, row => [row.modelId]);
        refers<ShopRow>(eTable.Shop, eTable.Land, row => row.enableBuyLandIds);
        // The value is a placement's id only when the purchase is by ads; for the others the empty
        // list leaves nothing to check.
        refers<ShopRow>(eTable.Shop, eTable.AdsController,
            row => row.purchaseType == eShopPurchase.Ads ? [row.purchaseValue] : []);
        // The table refers to itself here, and a nextId of 0 ends a sequence.
        refers<TutorialRow>(eTable.Tutorial, eTable.Tutorial, row => optional(row.nextId));
        refers<TutorialRow>(eTable.Tutorial, eTable.Card, row => optional(row.cardId));
        refers<NotificationTimeRewardRow>(eTable.NotificationTimeReward, eTable.Land, row => [row.landId]);
    }

    /// <summary>
    /// Two kinds of table are covered: those whose ids are the members of an enumeration, so that a
    /// new member needs a row, and those that are only numbered.
    /// </summary>
    private void checkNamedRows()
    {
        // The values stay typed until the end so that Except can take out the unused members; None
        // has to be named because ids, which drops it, is not used here.
        requireRows(eTable.Resource,
            Enum.GetValues<eResource>().Except([eResource.None, .. m_unusedResources]).Select(id => (int)id));
        requireRows(eTable.String, ids<eString>());
        requireRows(eTable.Path, ids<ePath>());
        requireRows(eTable.HeartToPlay, ids<eHeartToPlay>());
        requireRows(eTable.StarToPlay, ids<eStarToPlay>());
        requireRows(eTable.AdsController, ids<eAdsController>());
        requireRows(eTable.Constant, ids<eConstantId>());
        requireRows(eTable.Tutorial, ids<eTutorialId>());
        requireRows(eTable.Sound, ids<eSoundId>());
        requireRows(eTable.Vibration, ids<eVibrationId>());

        // The row count sets the range to look for: the ids 1, 2 and 4 make three rows, so 3 is
        // reported missing. An empty table is asked for row 1 and thus fails.
        eTable[] numberedFromOne =
        [
            eTable.PlayingAds, eTable.CardCombo, eTable.DailyStarAds, eTable.DayNight, eTable.Notification,
            eTable.WinStraightBonus, eTable.BonusEvent, eTable.BonusEventProbability, eTable.TanCard, eTable.AutoTanProbability,
            eTable.GameGuide, eTable.MissionAnimal, eTable.MissionProp, eTable.Land, eTable.CardPack, eTable.CardBack,
        ];
        foreach (var table in numberedFromOne)
            requireNoGaps(table);
    }

    /// <summary>
    /// None of these columns is optional, so each text id must have its row in the String table.
    /// Columns that hold several ids are passed on as they are, and each id in them is looked up.
    /// </summary>
    private void checkTexts()
    {
        refers<ItemRow>(eTable.Item, eTable.String, row => [row.nameId]);
        refers<ShopRow>(eTable.Shop, eTable.String, row => [row.nameId, row.explainId]);
        refers<MissionRow>(eTable.Mission, eTable.String, row => [row.goalStringId]);
        refers<CardPackRow>(eTable.CardPack, eTable.String, row => [row.nameId]);
        refers<CardBackRow>(eTable.CardBack, eTable.String, row => [row.nameId]);
        refers<LandRow>(eTable.Land, eTable.String, row => [row.nameId]);
        refers<ModelRow>(eTable.Model, eTable.String, row => [row.nameId, row.commentId]);
        refers<GameGuideRow>(eTable.GameGuide, eTable.String, row => row.stringIds);
        refers<TutorialRow>(eTable.Tutorial, eTable.String, row => row.contentIds);
        refers<NotificationRow>(
            eTable.Notification, eTable.String, row => [row.dailyBonusStringId, row.ltuStringId, row.timeRewardStringId]);
    }

    private void checkResources()
    {
        // A scene's row has no folder, and a card's row leaves out the pack.
        var paths = Content.files.Select(file => file.path).ToHashSet();
        var rows = tables.rows<ResourceRow>(eTable.Resource);
        // A row whose pathId names no Path row is left out, since check reports it through refers.
        // A pathId of 0 or less needs no such row and stays in.
        foreach (var row in rows.Where(row => row.pathId <= 0 || tables.existRow(eTable.Path, row.pathId)))
        {
            string path = tables.getResourcePath(row.id);
            // One matching form is enough. The card form is tried with the default pack's suffix
            // alone, so a picture missing from another pack is not noticed here.
            string[] forms = [path, $"Scenes/{path}", path + GameHelper.getCardSpriteSuffix(Constant.DEFAULT_CARD_PACK_ID)];
            require(paths.Overlaps(forms), eTable.Resource, row.id, $"there is no file {path}");
        }

        refers<CardRow>(eTable.Card, eTable.Resource, row => [row.spriteId]);
        refers<ItemRow>(eTable.Item, eTable.Resource, row => [row.spriteId]);
        refers<CardPackRow>(eTable.CardPack, eTable.Resource, row => [row.iconId]);
        refers<CardBackRow>(eTable.CardBack, eTable.Resource, row => [row.spriteId]);
        refers<LandRow>(eTable.Land, eTable.Resource, row => [row.sceneId, row.previewId, row.previewAnimalId]);
        // A material may be left at 0 here; ModelCheck asks for one where several rows share a
        // template.
        refers<ModelRow>(eTable.Model, eTable.Resource, row => [row.prefabId, row.iconId, .. optional(row.materialId)]);
        refers<SoundRow>(eTable.Sound, eTable.Resource, row => [row.resourceId]);
        refers<TutorialRow>(eTable.Tutorial, eTable.Resource, row => optional(row.exResId));
    }

    /// <summary>
    /// Looks up each id that the function picks from a row of the first table in the target table.
    /// The report falls on the row that holds the id, where the mistake can be mended, and names
    /// the target in its text. R must be the row class of the first table, not of the target.
    /// </summary>
    private void refers<R>(eTable table, eTable target, Func<R, IEnumerable<int>> targetIds) where R : TableRow, new()
    {
        foreach (var row in tables.rows<R>(table))
        {
            foreach (int id in targetIds(row))
                require(tables.existRow(target, id), table, row.id, $"the {target} table has no row {id}");
        }
    }

    /// <summary>
    /// Turns 0 or a negative id into an empty list, so that refers has nothing to look up: 7 gives
    /// [7] and 0 gives [].
    /// </summary>
    private static int[] optional(int id) => id > 0 ? [id] : [];
}
