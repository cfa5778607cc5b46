using System.Globalization;

namespace Game;

/// <summary>Loads all data tables at start-up and hands out their rows.</summary>
public sealed class GameTableManager : TableManager<GameTableManager>
{
    public B? getTable<B>(eTable key) where B : class, ITable => getTable<B>((int)key);

    /// <summary>The row, or null, with an error in the log, when the table has none of that id.</summary>
    public R? getRow<R>(eTable key, int id) where R : TableRow => getRow<R>((int)key, id);

    public bool existRow(eTable key, int id) => existRow((int)key, id);

    public int getRowCount(eTable key) => getRowCount((int)key);

    /// <summary><see cref="getTable{B}(eTable)"/> for callers that cannot go on without the table.</summary>
    public B table<B>(eTable key) where B : class, ITable =>
        getTable<B>(key) ?? throw new InvalidCastException($"The {key} table is no {typeof(B).Name}.");

    /// <summary>A row that the data is known to hold; by default the only row of a single-row table.</summary>
    public R row<R>(eTable key, int id = 1) where R : TableRow =>
        getRow<R>(key, id) ?? throw new KeyNotFoundException($"The {key} table has no row {id}.");

    /// <summary>Every row of a table, in file order.</summary>
    public IReadOnlyList<R> rows<R>(eTable key) where R : TableRow, new() => table<Table<R>>(key).rows;

    /// <summary>The text, or its id when there is none, so that the gap shows on screen.</summary>
    public string getString(int stringId) =>
        getRow<StringRow>(eTable.String, stringId)?.text ?? stringId.ToString(CultureInfo.InvariantCulture);

    public string getString(int stringId, params object[] args) => string.Format(getString(stringId), args);

    public string getResourceName(int resourceId) => getRow<ResourceRow>(eTable.Resource, resourceId)?.filename ?? "";

    public string getResourceName(eResource resourceId) => getResourceName((int)resourceId);

    public string getResourcePath(int resourceId) => getRow<ResourceRow>(eTable.Resource, resourceId) switch
    {
        null => "",
        { pathId: <= 0 } resource => resource.filename,
        var resource => FileHelper.combine(row<PathRow>(eTable.Path, resource.pathId).path, resource.filename),
    };

    public string getResourcePath(eResource resourceId) => getResourcePath((int)resourceId);

    public string getSceneNameByLand(int landId)
    {
        Console.assert(landId > 0, "Invalid landId {0}", landId);
        return getRow<LandRow>(eTable.Land, landId) is { } land ? getResourceName(land.sceneId) : "";
    }

    public int getConstantValue(eConstantId constantId)
    {
        var constant = getRow<ConstantRow>(eTable.Constant, (int)constantId);
        Console.assert(constant != null, "Invalid constant id {0}", constantId);
        return constant?.value ?? 0;
    }

    /// <summary>The object to build after the given one: the land's first after 0, and 0 after its last.</summary>
    public int getNextLandObjectId(int lastLandObjectId, int playLandId) => lastLandObjectId == 0
        ? table<LandObjectTable>(eTable.LandObject).getFirstLandObjectId(playLandId)
        : getRow<LandObjectRow>(eTable.LandObject, lastLandObjectId)?.nextId ?? 0;

    protected override void load()
    {
        base.load();
        load<ResourceTable>(eTable.Resource);
        load<PathTable>(eTable.Path);
        load<StringTable>(eTable.String);
        load<CardTable>(eTable.Card);
        load<PointToPlayTable>(eTable.HeartToPlay);
        load<PointToPlayTable>(eTable.StarToPlay);
        load<AdsIdTable>(eTable.AdsId);
        load<AdsControllerTable>(eTable.AdsController);
        load<ItemTable>(eTable.Item);
        load<DefaultItemTable>(eTable.DefaultItem);
        load<LandTable>(eTable.Land);
        load<ShopTable>(eTable.Shop);
        load<MissionTable>(eTable.Mission);
        load<MissionAnimalTable>(eTable.MissionAnimal);
        load<MissionPropTable>(eTable.MissionProp);
        load<TanCardTable>(eTable.TanCard);
        load<AutoTanProbabilityTable>(eTable.AutoTanProbability);
        load<ModelTable>(eTable.Model);
        load<LandObjectTable>(eTable.LandObject);
        load<WinStraightBonusTable>(eTable.WinStraightBonus);
        load<PlayingAdsTable>(eTable.PlayingAds);
        load<CardPackTable>(eTable.CardPack);
        load<ConstantTable>(eTable.Constant);
        load<DailyBonusTable>(eTable.DailyBonus);
        load<BonusEventTable>(eTable.BonusEvent);
        load<BonusEventProbabilityTable>(eTable.BonusEventProbability);
        load<GameGuideTable>(eTable.GameGuide);
        load<TutorialTable>(eTable.Tutorial);
        load<SoundTable>(eTable.Sound);
        load<NotificationTable>(eTable.Notification);
        load<NotificationTimeRewardTable>(eTable.NotificationTimeReward);
        load<VibrationTable>(eTable.Vibration);
        load<ModelAnimationTable>(eTable.ModelAnimation);
        load<CardComboTable>(eTable.CardCombo);
        load<DailyStarAdsTable>(eTable.DailyStarAds);
        load<DayNightTable>(eTable.DayNight);
        load<CardBackTable>(eTable.CardBack);
    }

    private void load<T>(eTable key) where T : class, ITable, new()
    {
        var cipher = AESSettings.instance.table;
        load<T>((int)key, $"Table/{key}Table", cipher.iv, cipher.key);
    }
}
