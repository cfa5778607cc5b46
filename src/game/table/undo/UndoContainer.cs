namespace Game;

/// <summary>The changes of one action of the player's, in the order they were made.</summary>
public sealed class UndoContainer
{
    private readonly List<Undo> m_list = [];

    public void add(Undo undo) => m_list.Add(undo);

    public List<T> getRecords<T>() where T : Undo => [.. m_list.OfType<T>()];

    /// <summary>By priority, and within one priority in the order they were made.</summary>
    public List<Undo> sortList() => [.. m_list.OrderBy(undo => undo.priority)];

    public void run(UISolitaireBoard board) => sortList().ForEach(undo => undo.run(board));
}
