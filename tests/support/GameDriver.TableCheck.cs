/*
 * Checks the cards on the table against the server's deal, and throws at the first difference.
 * Both sides are first written out as text in one format, which settles which card lies where and
 * which way up. Then the scene itself is checked, card by card, for visibility, picture, pile,
 * position and drawing order. All of this needs a table at rest, so the check begins by waiting
 * for it.
 */
namespace Game.Tests;

public sealed partial class GameDriver
{
    private const float PLACE_TOLERANCE = 0.01f;

    /// <summary>Every pile with its faces, and the waste, as the server has them.</summary>
    public string serverLayout
    {
        get
        {
            var solitaire = deal;
            // The order of foundation, waste and tableau must match that in tableLayout, since the
            // two texts are compared as they stand.
            VirtualSolitaireStack[] stacks = [solitaire.foundation, solitaire.waste, solitaire.tableau];
            var piles = from stack in stacks
                        from pile in stack.getDeckEnumerator()
                        select pile.getCardIdEnumerator().Select(id => (id, stack.getCard(id)!.isOpen));
            return describe(piles, solitaire.waste.getMovingCardEnumerator(), solitaire.waste.getCurrentOpenCardEnumerator());
        }
    }

    /// <summary>The same as <see cref="serverLayout"/>, as the table has it.</summary>
    public string tableLayout => describe(
        board.foundation.decks.Concat(board.waste.decks).Concat(board.tableau.decks)
            .Select(pile => pile.cards.Select(each => (each.id, each.isOpen))),
        board.waste.fan.cards.Select(each => each.id),
        fan);

    /// <summary>Lets flips and shakes end. Then the table must show 52 cards, each as and where the server has it.</summary>
    public void assertTableEqualsServer()
    {
        waitUntilIdle();
        host.runUntil(() => cards.All(isStill), maxSeconds: 5, description: "every card lies flat and centred");
        require(tableLayout == serverLayout, $"The table has\n{tableLayout}\nbut the server has\n{serverLayout}");
        require(cards.Count() == Constant.MAX_CARD_COUNT, $"The table holds {cards.Count()} cards.");
        // The search includes inactive cards, since those behind the fan are switched off. The set
        // ignores duplicates, which is why the cards are counted as well.
        require(ui.node.getComponentsInChildren<UICard>(includeInactive: true).ToHashSet().SetEquals(cards),
            "A card is in no pile.");

        var offsets = GameSettings.instance.solitaire.tableau;
        foreach (var stack in (UIStack[])[board.foundation, board.waste, board.tableau])
        {
            foreach (var (deckIndex, pile) in stack.decks.Index())
            {
                // A copy of the pile's position, moved down the column as the cards are checked.
                // In the tableau each card shifts the next by the offset for its own face, so the
                // third card lies at the sum of the first two offsets; elsewhere all cards share
                // one place.
                var place = pile.node.position;
                foreach (var each in pile.cards)
                {
                    requireShown(each, stack.stackType, deckIndex, place);
                    if (stack is UITableau)
                        place.Y += offsets.getCardOffetY(each.isOpen);
                }

                if (stack is not UIWaste)
                    requireDrawnInOrder(pile.cards);
            }
        }

        var waste = board.waste.fan;
        // The fan's cards lie at the child nodes of the fan, matched by index: the oldest open
        // card at child 0.
        foreach (var (slot, each) in waste.openCards.Index())
            requireShown(each, eStack.Waste, 0, waste.node.children[slot].position);
        requireDrawnInOrder(waste.openCards);
        require(waste.cards.Except(waste.openCards).All(each => !each.node.activeSelf), "A card behind the fan shows.");

        // A hidden card counts as still. Any other needs its image exactly unrotated and at zero
        // within its parent.
        static bool isStill(UICard each) => !each.node.activeSelf ||
            each.getImage().node is { localRotation.IsIdentity: true } image && image.localPosition == Vector3.Zero;
    }

    /// <summary>
    /// Face-down cards stand in brackets: a pile with 12 face down under 7 face up reads "(12) 7".
    /// </summary>
    private static string describe(
        IEnumerable<IEnumerable<(int id, bool isOpen)>> piles, IEnumerable<int> drawn, IEnumerable<int> fan) =>
        string.Join(" | ",
            piles.Select(pile => string.Join(' ', pile.Select(each => each.isOpen ? $"{each.id}" : $"({each.id})")))) +
        $" | drawn {string.Join(' ', drawn)} | fan {string.Join(' ', fan)}";

    private static void require(bool condition, string failure)
    {
        if (!condition)
            throw new InvalidOperationException(failure);
    }

    /// <summary>
    /// Piles list the lowest card first, so sibling indices must rise along them: 3, 4, 5 passes
    /// and 3, 5, 4 fails.
    /// </summary>
    private static void requireDrawnInOrder(IReadOnlyList<UICard> pile) =>
        require(pile.SequenceEqual(pile.OrderBy(each => each.node.siblingIndex)), "A card is drawn under one that it lies on.");

    private void requireShown(UICard each, eStack stackType, int deckIndex, Vector3 place)
    {
        var resources = GameResourceManager.instance;
        var sprite = each.isOpen
            ? resources.getCardSprite(each.id, user.selectCardPack)
            : resources.getSprite(user.cardBackSpriteId);
        // The image must hang directly under its card, or its zero local position would say
        // nothing about where the card is seen.
        require(each.node.activeInHierarchy && each.getImage().node.parent == each.node, $"Card {each.id} does not show.");
        require(each.getImage().sprite == sprite, $"Card {each.id} shows another picture.");
        // The card's own record of its pile is compared too, and it must not still be popped.
        require((each.stackType, each.deckIndex, each.isPopped) == (stackType, deckIndex, false),
            $"Card {each.id} names another pile.");
        require(Vector3.Distance(each.node.position, place) < PLACE_TOLERANCE,
            $"Card {each.id} is at {each.node.position}, not {place}.");
    }
}
