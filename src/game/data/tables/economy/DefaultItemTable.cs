namespace Game;

/// <summary>What a new player starts with.</summary>
public sealed class DefaultItemTable : Table<DefaultItemRow>
{
    public int getCount(eItem itemId) => existRow((int)itemId) ? this[(int)itemId].count : 0;
}
