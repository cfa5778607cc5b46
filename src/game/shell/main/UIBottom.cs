/*
 * Switches the bottom bar between its menus by setting the animator's motion, and passes the calls
 * of a deal on to the play menu. Call initialize first, as it hands the board to the play menu and
 * sets the bar idle.
 */
namespace Game;

/// <summary>The bottom bar, which shows the lobby's menu or the deal's.</summary>
public sealed class UIBottom : UIPanel
{
    [Authored] private Animator m_animator = null!;
    [Authored] private UISolitairePlayMenu m_playMenu = null!;
    [Authored] private UISolitaireReadyMenu m_readyMenu = null!;

    public UIItemValue shuffle => m_playMenu.shuffle;

    public void initialize(UISolitaireBoard board)
    {
        m_playMenu.initialize(board);
        m_readyMenu.initialize();
        m_animator.setMotion(eMainMotion.Idle);
    }

    public void readyToStart() => m_animator.setMotion(eMainMotion.ReadyToStart);

    public void readyToPlay()
    {
        m_playMenu.readyToPlay();
        m_animator.setMotion(eMainMotion.ReadyToPlay);
    }

    public void play(VirtualSolitaire solitaire)
    {
        m_playMenu.play(solitaire);
        m_animator.setMotion(eMainMotion.Play);
    }

    /// <summary>
    /// Leaves the animator as it is; the bar changes its look only with the next call that sets a
    /// motion.
    /// </summary>
    public void endPlay() => m_playMenu.endPlay();

    public void setActiveMagicMove(bool isActive) => m_playMenu.setActiveMagicMove(isActive);
}
