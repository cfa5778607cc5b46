/*
 * Plays one looping hint at a time. The static create disposes of any earlier hint, then
 * initialize hangs pooled cards under a single mover node and starts coMove, which moves that node
 * and not the cards. The routine has no end of its own: Dispose stops it, gives up the cards and
 * empties the shared instance through which create and destroy work.
 */
namespace Game;

/// <summary>Shows a move: ghosts of its cards glide to their place again and again. There is one hint at most.</summary>
public sealed class UIHint : Component, IDisposable
{
    private const float REPEAT_DELAY = 0.3f;

    private static readonly RunLocal<UIHint?> m_instance = new();

    [Authored] private Node m_mover = null!;
    [Authored] private CanvasGroup m_canvasGroup = null!;

    /// <summary>The ghosts fade over this last share of the squared distance.</summary>
    [Authored] private float m_fadeOutThresholdAlpha = 0.5f;

    [Authored] private float m_smoothMoveTime = 0.2f;

    private readonly List<UIHintCard> m_cards = [];

    public static void create(HintData hintData, Vector3 srcCardPosition, Vector3 destCardPosition)
    {
        destroy();
        m_instance.value = GameResourceManager.instance.instantate<UIHint>(
            eResource.UIHint, GameUIManager.instance.fadeArea, isUi: true, isUiFullScreen: true);
        m_instance.value.initialize(hintData, srcCardPosition, destCardPosition);
    }

    public static void destroy()
    {
        if (m_instance.value.isAlive())
            m_instance.value.Dispose();
    }

    public void Dispose()
    {
        stopAllRoutines();
        // The cards go while their parent still stands, since destroying the node first could take
        // pooled objects down with it.
        m_cards.ForEach(card => card.Dispose());
        m_cards.Clear();
        node.destroy();
        m_instance.value = null;
    }

    private void initialize(HintData hintData, Vector3 from, Vector3 to)
    {
        var cardOffset = Vector3.UnitY * GameSettings.instance.solitaire.tableau.openPrevCardOffsetY;
        m_mover.position = from;
        foreach (int cardId in hintData.srcCardIds)
        {
            if (GameObjectPoolManager.instance.pop<UIHintCard>(eResource.UIHIntCard) is not { } card)
                continue;

            UGUIHelper.setParent(m_mover, card.node);
            card.initialize(cardId, hintData.isSelfWasteHint());
            // Counting the cards placed so far, not the ids, leaves no gap when the pool yields
            // none: if the second of three is missing, the third takes offset 1. It must therefore
            // run before the Add.
            card.node.position = from + cardOffset * m_cards.Count;
            m_cards.Add(card);
        }

        // On a tableau pile the run ends one card step on from the given position, where the
        // column's next card would lie; elsewhere it ends exactly there.
        startRoutine(coMove(from, hintData.destStackType == eStack.Tableau ? to + cardOffset : to));
    }

    private IEnumerator coMove(Vector3 from, Vector3 to)
    {
        // With a distance of 10 and a share of 0.5 this is 50, so a remaining value of 25 gives
        // alpha 0.5. When both ends coincide it is 0, and the strict comparison below then keeps 0
        // from being divided by 0.
        float fadeLength = Vector3.DistanceSquared(from, to) * m_fadeOutThresholdAlpha;
        while (true)
        {
            // The previous glide left the group faded, so each round has to begin by showing it
            // again.
            m_canvasGroup.alpha = 1;
            yield return GameHelper.coSmoothMove(from, to, m_smoothMoveTime, (_, remaining, position) =>
            {
                m_mover.position = position;
                if (remaining < fadeLength)
                    m_canvasGroup.alpha = remaining / fadeLength;
            });
            yield return Wait.seconds(REPEAT_DELAY);
        }
    }
}
