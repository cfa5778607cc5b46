namespace Game;

/// <summary>Turns text ids into the texts that the player reads.</summary>
public static class StringHelper
{
    /// <summary>The text; nothing for id 0, and the id itself when the String table lacks it.</summary>
    public static string get(int stringId) => stringId == 0 ? "" : GameTableManager.instance.getString(stringId);

    public static string get(eString stringId) => get((int)stringId);

    /// <summary>
    /// Where set, chooses the arguments of each text that the game composes from the ids and arguments that it was given: the
    /// check of the texts sets every such text with the longest arguments that a player may meet.
    /// </summary>
    public static Func<int, object[], object[]>? composing { get; set; }

    public static string get(int stringId, params object[] args) =>
        string.Format(get(stringId), composing?.Invoke(stringId, args) ?? args);

    public static string get(eString stringId, params object[] args) => get((int)stringId, args);

    /// <summary>The item's name.</summary>
    public static string get(eItem itemType) =>
        get(GameTableManager.instance.table<ItemTable>(eTable.Item).getRow(itemType)?.nameId ?? 0);

    public static string getSign(int value) => value switch
    {
        < 0 => "-",
        > 0 => "+",
        _ => "",
    };

    /// <summary>A count as "x 12", with its digits grouped when <paramref name="isDigit"/> is set.</summary>
    public static string toX(long count, bool isDigit) => $"x {SystemHelper.toStr(count, isDigit)}";
}
