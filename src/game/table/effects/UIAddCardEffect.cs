/*
 * Shows its node and plays the single or the looping flash on it; a single one hides the node
 * again through its end event, while a loop runs until setActive(false).
 */
namespace Game;

/// <summary>The flash on a foundation pile that has received a card.</summary>
public sealed class UIAddCardEffect : Component
{
    /// <summary>
    /// The member names are passed to the animator as state names, so they must match its states.
    /// </summary>
    public enum eMotion
    {
        Idle = 0,
        Single = 1,
        Loop = 2,
    }

    [Authored] private Animator m_animator = null!;

    public void initialize() => setActive(false);

    public void setActive(bool isActive) => node.setActive(isActive);

    public void run(bool isLoop)
    {
        // Switching the node off and on makes a flash that is still showing start afresh.
        setActive(false);
        setActive(true);
        m_animator.play((isLoop ? eMotion.Loop : eMotion.Single).ToString(), 0);
    }

    public void onSingleEndAnimationEvent() => setActive(false);
}
