/*
 * Gives each row type a table type of its own, so that a table is identified by its class while
 * loading and lookup by id come from Table. None of them has a body, so a change to Table reaches
 * them all. A table that needs an index of its own takes a body and builds the index in loadDone,
 * as ItemTable does.
 */
namespace Game;

// The tables that add no lookup of their own.

public sealed class WinStraightBonusTable : Table<WinStraightBonusRow>;
public sealed class CardComboTable : Table<CardComboRow>;
public sealed class ConstantTable : Table<ConstantRow>;

public sealed class ShopTable : Table<ShopRow>;
public sealed class CardPackTable : Table<CardPackRow>;
public sealed class CardBackTable : Table<CardBackRow>;
public sealed class BonusEventTable : Table<BonusEventRow>;
public sealed class DailyStarAdsTable : Table<DailyStarAdsRow>;
public sealed class PlayingAdsTable : Table<PlayingAdsRow>;

public sealed class LandTable : Table<LandRow>;
public sealed class ModelTable : Table<ModelRow>;
public sealed class ModelAnimationTable : Table<ModelAnimationRow>;
public sealed class DayNightTable : Table<DayNightRow>;

public sealed class StringTable : Table<StringRow>;
public sealed class ResourceTable : Table<ResourceRow>;
public sealed class PathTable : Table<PathRow>;
public sealed class SoundTable : Table<SoundRow>;
public sealed class GameGuideTable : Table<GameGuideRow>;

public sealed class VibrationTable : Table<VibrationRow>;
public sealed class AdsControllerTable : Table<AdsControllerRow>;
public sealed class NotificationTable : Table<NotificationRow>;

/// <summary>
/// Abstract, so only a subclass can be created; the animal and prop tables share MissionModelRow
/// and can both be handled through this type.
/// </summary>
public abstract class MissionModelTable : Table<MissionModelRow>;
public sealed class MissionAnimalTable : MissionModelTable;
public sealed class MissionPropTable : MissionModelTable;
