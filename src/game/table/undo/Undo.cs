namespace Game;

/// <summary>One change that a player's action made on the table, kept so that the Undo item can take it back.</summary>
public abstract class Undo
{
    public enum eType
    {
        None = 0,
        Open = 1,
        Move = 2,
        WasteOpen = 3,
        WasteClose = 4,
        Recycle = 5,
        FillFromBehind = 6,
    }

    private eType m_type;
    private int m_priority;

    protected Undo(eType type, int priority)
    {
        m_type = type;
        m_priority = priority;
    }

    public eType type { get => m_type; set => m_type = value; }

    /// <summary>The records of one action are replayed on the table lowest first.</summary>
    public int priority { get => m_priority; set => m_priority = value; }

    /// <summary>Reverses the change on the table.</summary>
    public abstract void run(UISolitaireBoard board);
}
