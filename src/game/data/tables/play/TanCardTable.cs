namespace Game;

/// <summary>A new player's first deals. Each is dealt once, in id order, and all later deals are random.</summary>
public sealed class TanCardTable : Table<TanCardRow>
{
    /// <summary>Chooses the order of a new deal.</summary>
    /// <param name="rowId">The next preset; it moves on when that is dealt, and stays 0 once all have been.</param>
    /// <param name="isTanCardTableSetting">Whether the order is a preset.</param>
    public SettingCards getCardIds(ref int rowId, out bool isTanCardTableSetting)
    {
        isTanCardTableSetting = false;
        var debug = DebugSettings.instance;
        if (debug.isDebug && debug.solitaire.isSkipTanCardTable)
            return getRandomOrder();
        if (debug.isDebug && debug.solitaire.settingCards.Length > 0)
            return new SettingCards(TanCardRow.parseCardIds(debug.solitaire.settingCards));

        if (!existRow(rowId))
        {
            rowId = 0;
            return getRandomOrder();
        }

        var order = this[rowId].getCardIds();
        isTanCardTableSetting = true;
        rowId = rowId < rowCount ? rowId + 1 : 0;
        return order;
    }

    private static SettingCards getRandomOrder() => GameTableManager.instance.table<CardTable>(eTable.Card).getShuffleCardIds();
}
