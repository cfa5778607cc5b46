namespace Game;

/// <summary>The wand. It taps a face-down card, which flies to the stock as the wand sparkles.</summary>
public sealed class UIMagicStick : Component
{
    private const string SWING_CLIP = "Eff_MagicStick";

    [Authored] private Node m_particle = null!;
    [Authored] private float m_stopDelay = 5;
    [Authored] private Animator m_animator = null!;

    private MoveCardData m_moveCardData;

    /// <summary>The seconds that one move takes.</summary>
    public float stopDelay => m_stopDelay;

    public void run(MoveCardData moveCardData, Vector3 cardPosition)
    {
        m_moveCardData = moveCardData;
        m_particle.setActive(false);
        node.setActive(true);
        m_animator.play(SWING_CLIP);

        // The wand is held from the left, where the first column leaves it no room.
        node.localScale = new Vector3(moveCardData.srcDeckIndex == 0 ? -1 : 1, 1, 1);
        node.position = cardPosition;
        stopAllRoutines();
        startRoutine(coStop());
    }

    public void sparkling()
    {
        m_particle.setActive(true);
        GameSoundManager.instance.playOneShot(eSoundId.Mission_Clear);
        if (m_moveCardData.srcCardId > 0)
            UICardEventTrigger.instance.translateMagicMove(m_moveCardData, null);
    }

    private IEnumerator coStop()
    {
        yield return Wait.seconds(m_stopDelay);
        m_particle.setActive(false);
        node.setActive(false);
    }
}
