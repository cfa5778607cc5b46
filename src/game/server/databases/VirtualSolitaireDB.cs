/*
 * Stores one VirtualSolitaire under the SOLITAIRE key and passes each call on the deal through to
 * it. Nothing here records that the deal changed, so the handlers that deal, restart or set the
 * waste's open count call mark themselves.
 */
namespace Game;

/// <summary>The deal in progress. A tutorial snapshot is this record's stored text.</summary>
public sealed class VirtualSolitaireDB : IGameDB
{
    private VirtualSolitaire m_solitaire = new();

    public static eVirtualDB key => eVirtualDB.SOLITAIRE;
    public VirtualSolitaire solitaire => m_solitaire;

    public string getName() => key.ToString();

    public bool isWhole() => m_solitaire.isWhole();

    public void initialize() => m_solitaire.initialize();

    public void checkMembers() => m_solitaire.checkMembers();

    public void newGame() => m_solitaire.newGame();

    public void giveUpGame() => m_solitaire.giveUpGame();

    public void completeGame() => m_solitaire.completeGame();

    public void recycleWaste() => m_solitaire.recycleWaste();

    /// <summary>
    /// False makes the restart handler answer FailedRestart before it marks this database.
    /// </summary>
    public bool restart() => m_solitaire.restart();

    public VirtualShuffle? shuffle() => m_solitaire.shuffle();
}
