/*
 * Runs the two item effects as routines on the board. A shuffle changes the card ids first, stack
 * by stack, and only then passes the card images around, so the picture lags behind the data until
 * the routine ends. A magic move blocks input, sends the stick through the given moves one by one,
 * and then lifts the block.
 */
using Tavlib;

namespace Game;

// The two aids that move cards by themselves: the shuffle and the magic move.
public sealed partial class UISolitaireBoard
{
    private const float MAGIC_MOVE_DELAY = 0.5f;

    private UIMagicStick? m_magicStick;
    private Routine? m_coMoveShuffleCardImage;
    private Routine? m_coMagicMove;

    /// <summary>Gives the face-down cards their new ids at once, and then lets their backs change places for show.</summary>
    public void shuffle(VirtualShuffle shuffle)
    {
        // The index goes back to the start before the cards draw their ids from it. The waste
        // draws before the tableau, and both finish before the routine reads the places they
        // reported.
        shuffle.resetIndex();
        waste.shuffle(shuffle);
        tableau.shuffle(shuffle);
        stopRoutine(m_coMoveShuffleCardImage);
        m_coMoveShuffleCardImage = startRoutine(coMoveShuffleCardImage(shuffle));
    }

    public void magicMove(List<MoveCardData> moveCardDatas)
    {
        stopRoutine(m_coMagicMove);
        m_coMagicMove = startRoutine(coMagicMove(moveCardDatas));
    }

    public UIMagicStick loadMagicStick() =>
        m_magicStick ??= GameResourceManager.instance.instantate<UIMagicStick>(eResource.MagicStick, node, true, false)!;

    // Each back moves one step along a closed route through all the face-down cards.
    private IEnumerator coMoveShuffleCardImage(VirtualShuffle shuffle)
    {
        var settings = GameSettings.instance.solitaire.shuffle;
        shuffle.runShuffleEventCards();
        // The route starts with no previous stack, and each later pick is told the stack of the
        // place before it.
        List<VirtualShuffle.EventCard> route = [shuffle.popEventCard(eStack.None)];
        while (route.Count < shuffle.oriCardCount)
            route.Add(shuffle.popEventCard(route[^1].stackType));

        var first = route[0];
        var carried = stackOf(first.stackType).getCardImage(first.deckIndex, first.cardIndex);
        int arrivedCount = 0;
        // Each place takes the carried image and hands back its own for the next. On a route A, B,
        // C, the image of A goes to B, that of B to C and that of C to A, which makes three
        // arrivals.
        foreach (var place in route.Skip(1).Append(first))
        {
            carried = stackOf(place.stackType)
                .setCardImage(place.deckIndex, place.cardIndex, carried, true, settings.smoothTime, () => arrivedCount++);
            yield return Wait.seconds(settings.translateDelay);
        }

        // The steps start translateDelay apart without waiting for a glide to end, so some images
        // may still be moving here.
        yield return Wait.until(() => arrivedCount == route.Count);
        UICardEventTrigger.instance.isShuffling = false;
        m_coMoveShuffleCardImage = null;
    }

    private IEnumerator coMagicMove(List<MoveCardData> moveCardDatas)
    {
        GameMsgManager.instance.addMsg(new UIBLockMsg(true));
        yield return Wait.seconds(MAGIC_MOVE_DELAY);

        var stick = loadMagicStick();
        foreach (var move in moveCardDatas)
        {
            stick.node.setAsLastSibling();
            // The position is read just before each move, because an earlier move may have shifted
            // the pile.
            stick.run(move, getCardPosition(move.srcStackType, move.srcDeckIndex, move.srcCardId));
            yield return Wait.seconds(stick.stopDelay);
        }

        GameMsgManager.instance.addMsg(new UIBLockMsg(false));
        m_coMagicMove = null;
    }
}
