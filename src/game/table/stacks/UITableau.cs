namespace Game;

/// <summary>The seven piles that the deal is played on. Dealing them is what starts a game.</summary>
public sealed class UITableau : UIStack
{
    private const float DEAL_DELAY = 0.5f;
    private const int ITEM_GUIDE_ROW_ID = 5;

    [Authored] private Node m_throwPosition = null!;
    private Routine? m_coDeal;

    public override eStack stackType => eStack.Tableau;

    /// <summary>From the start of a deal until its last card has landed.</summary>
    public bool isDealing => m_coDeal is { isDone: false };

    public override void setting(VirtualSolitaireStack stack, int settingCount, bool isContinue)
    {
        clear();
        m_coDeal = startRoutine(coDeal(stack, isContinue));
    }

    public override void clear()
    {
        stopAllRoutines();
        GameSoundManager.instance.stopLoop(eSoundId.Spread);
        base.clear();
    }

    private IEnumerator coDeal(VirtualSolitaireStack stack, bool isContinue)
    {
        var settings = GameSettings.instance;
        App.targetFrameRate = settings.game.cardSettingFrameRate;
        yield return Wait.seconds(DEAL_DELAY);

        GameSoundManager.instance.playLoop((int)eSoundId.Spread);
        for (int row = 0; row < stack.getMaxCardCountInDeck(); row++)
        {
            foreach (var (deckIndex, deck) in stack.getDeckEnumerator().Index().Where(each => row < each.Item.cardCount))
            {
                var pile = (UITableauDeck)m_decks[deckIndex];
                pile.throwCard(deck.getCard(row, stack)!, m_throwPosition.position, stackType, null);
                yield return Wait.seconds(settings.solitaire.tableau.throwCardInterval);
            }
        }

        // A card that is touched in flight would be lifted from where it happens to be, and put back there.
        while (m_decks.Exists(pile => pile.cards.Any(card => card.isFlying)))
            yield return null;

        App.targetFrameRate = settings.game.defaultFrameRate;
        GameSoundManager.instance.stopLoop(eSoundId.Spread);
        GameMsgManager.instance.addMsg(new DoneCardSettingMsg());
        checkOpenGameItemGuide();
        if (!isContinue)
            GameServerManager.instance.requestOpenWaste();
    }

    // The items are explained once, at the player's first deal of their own.
    private static void checkOpenGameItemGuide()
    {
        var prefs = PlayerPrefsManager.instance;
        if (User.instance.tutorial.isTutorialGame || prefs.getBool(ePlayerPrefKey.ShowGameItemGuide))
            return;

        prefs.setBool(ePlayerPrefKey.ShowGameItemGuide, true);
        GameServerManager.instance.requestVirtual<S2C_GetSettingCount>(new C2S_GetSettingCount(), reply =>
        {
            if (reply.settingCount == 1)
                GameUIManager.instance.openGameGuideWindow(ITEM_GUIDE_ROW_ID, null);
        });
    }
}
