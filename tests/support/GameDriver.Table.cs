namespace Game.Tests;

// Playing cards with the pointer. Every gesture waits until the cards have come to rest, unless it says otherwise.
public sealed partial class GameDriver
{
    private Queue<PresetMove>? m_winningMoves;

    public UISolitaireBoard board => ui.solitaire.board;

    public UICardEventTrigger cardInput => UICardEventTrigger.instance;

    /// <summary>The deal as the server has it.</summary>
    public VirtualSolitaire deal => serverDeal;

    /// <summary>The cards that lie in a pile, in the fan or behind it.</summary>
    public IEnumerable<UICard> cards => board.foundation.cards.Concat(board.waste.cards).Concat(board.tableau.cards);

    /// <summary>The ids in the fan, oldest first.</summary>
    public List<int> fan => [.. board.waste.fan.openCards.Select(each => each.id)];

    /// <summary>What is left of the moves that win the preset deal on the table, provided that no others are made.</summary>
    public Queue<PresetMove> winningMoves => m_winningMoves ??= new(PresetMove.winning(deal.settingCount, drawMode).Skip(1));

    public static bool isTableIdle => UICardEventTrigger.instance is { isBusy: false, existPopCards: false } &&
        GameMsgManager.instance.msgCount == 0 && !GameUIManager.instance.existWindow(eResource.UIBlock);

    private static eWasteOpenCount drawMode => OptionManager.instance.wasteOpenCount;

    /// <summary>A seasoned player's game with the first preset deal on the table.</summary>
    public static GameDriver startInDeal(eWasteOpenCount draw = eWasteOpenCount.One, eHand hand = eHand.Right,
        Action? prepare = null, HeadlessHost? host = null, int seed = 1)
    {
        var game = startInLobby(() =>
        {
            OptionManager.instance.setWasteOpenCount(draw);
            OptionManager.instance.setHand(hand);
            prepare?.Invoke();
        }, host, seed);
        game.startDeal();
        return game;
    }

    /// <summary>Starts a new deal from the lobby, or from the empty table after a win.</summary>
    public void startDeal()
    {
        m_winningMoves = null;
        click(state == eMainState.ReadyToPlay ? "TouchToPlay/Deal" : "Lobby/Start");
        waitUntilDealt();
    }

    /// <summary>Continues the saved deal from the lobby.</summary>
    public void continueDeal()
    {
        click("Lobby/Start");
        waitFor<UINewGameWindow>();
        click("Continue");
        waitUntilDealt();
    }

    /// <summary>Leaves the deal for the lobby, by way of the back key.</summary>
    public void leaveDeal()
    {
        back();
        waitFor<UINewGameWindow>();
        click("GoToLobby");
        runToLobby();
    }

    /// <summary>From the lobby, puts a preset deal on the table that has one face-down card left in its columns.</summary>
    public void startNearlyWonDeal()
    {
        m_winningMoves = storeNearlyWonDeal();
        post(new MainSceneStateMsg(eMainState.Play, ePlayGame.Continue));
        waitUntilDealt();
    }

    /// <summary>
    /// Also for <see cref="prepare"/>: deals a preset deal on the server and plays it until one face-down card is left in its
    /// columns. Returns the moves that win it from there.
    /// </summary>
    public static Queue<PresetMove> storeNearlyWonDeal() => storeDeal(deal => deal.tableau.getCloseCardCount() <= 1);

    /// <summary>
    /// For <see cref="prepare"/>: a preset deal played on the server until auto-complete has been offered, whose button then
    /// waits on the table when the deal is continued.
    /// </summary>
    public static void storeDealReadyToAutoComplete() => storeDeal(deal => deal.isCheckedAutoComplete);

    private static Queue<PresetMove> storeDeal(Func<VirtualSolitaire, bool> isFarEnough)
    {
        request<S2C_NewGame>(new C2S_NewGame());
        Queue<PresetMove> moves = new(PresetMove.winning(serverDeal.settingCount, drawMode));
        while (!isFarEnough(serverDeal))
            playOnServer(moves.Dequeue());
        return moves;
    }

    public void waitUntilDealt()
    {
        host.runUntil(() => state == eMainState.Play && cards.Count() == Constant.MAX_CARD_COUNT,
            description: "all cards are dealt");
        wait(GameSettings.instance.solitaire.cardLerpMoveTime + 0.05f);
        waitUntilIdle();
    }

    /// <summary>Waits until no card moves and nothing blocks the input. A window may have opened meanwhile.</summary>
    public void waitUntilIdle() => host.runUntil(() => isTableIdle, description: "the table is idle");

    public UICard card(int cardId) => cards.Single(each => each.id == cardId);

    /// <summary>A point on the screen where the card shows, even if others lie on it.</summary>
    public Vector2 gripOf(int cardId)
    {
        var node = card(cardId).node;
        return CanvasSpace.localToScreen(node, node.rect.size * new Vector2(-0.25f, 0.42f));
    }

    /// <summary>Where the pointer that holds the card by its grip must go to lay it on a pile.</summary>
    public Vector2 dropPointOf(int cardId, eStack destStack, int destDeck) =>
        gripOf(cardId) + screenPointOf(board.getPushPosition(destStack, destDeck)) - ScriptedPointer.centerOf(card(cardId).node);

    public Vector2 screenPointOf(Vector3 worldPosition) =>
        CanvasSpace.localToScreen(board.node, board.node.inverseTransformPoint(worldPosition).xy());

    public void tap(int cardId)
    {
        pointer.click(gripOf(cardId));
        waitUntilIdle();
    }

    public void drag(int cardId, eStack destStack, int destDeck)
    {
        pointer.drag(gripOf(cardId), dropPointOf(cardId, destStack, destDeck));
        waitUntilIdle();
    }

    /// <summary>Clicks the stock, which recycles the waste when it is empty.</summary>
    public void draw()
    {
        pointer.click(ScriptedPointer.centerOf(board.waste.stock.node));
        waitUntilIdle();
    }

    public void play(PresetMove move)
    {
        if (move.isDraw)
            draw();
        else
            drag(move.cardId, move.destStack, move.destDeck(deal));
    }

    /// <summary>
    /// Plays so many of the <see cref="winningMoves"/>, or until auto-complete is offered. Objects built on the way
    /// are put off until later.
    /// </summary>
    public void playWinningMoves(int count = int.MaxValue)
    {
        for (int i = 0; i < count && deal.tableau.existCloseCard(); i++)
        {
            putOffReveal();
            play(winningMoves.Dequeue());
        }
    }

    /// <summary>Plays the preset deal out, accepts auto-complete and waits for the result window.</summary>
    public UIResultWindow winDeal()
    {
        playWinningMoves();
        putOffReveal();
        answer();
        return waitFor<UIResultWindow>();
    }

    /// <summary>Collects the win's reward, watches what it builds, and waits for the empty table.</summary>
    public void leaveResult()
    {
        click("Continue");
        waitFor(eMainState.ReadyToPlay);
        if (user.play.makeAllSavedLandObjectIds().Count > 0)
        {
            waitFor<UICreateLandObjectWindow>();
            click("ShowNow");
            endTour();
        }

        wait(1);
    }

    /// <summary>If an object has just been built, chooses to see it later.</summary>
    public void putOffReveal()
    {
        waitUntilIdle();
        if (find<UICreateLandObjectWindow>() is null)
            return;
        waitFor<UICreateLandObjectWindow>();
        click("ShowLater");
        waitUntilGone<UICreateLandObjectWindow>();
        waitUntilIdle();
    }

    private static VirtualSolitaire serverDeal =>
        GameServerManager.instance.getVirtualDB<VirtualSolitaireDB>(eVirtualDB.SOLITAIRE)!.solitaire;

    private static void playOnServer(PresetMove move)
    {
        var deal = serverDeal;
        var waste = deal.waste;
        if (move.isDraw)
        {
            if (request<S2C_OpenWaste>(new C2S_OpenWaste()).openCardIds.Count == 0)
                request<S2C_RecycleWaste>(new C2S_RecycleWaste());
            return;
        }

        VirtualSolitaireStack source = waste.existCard(move.cardId) ? waste : deal.tableau;
        request<S2C_MoveCard>(new C2S_MoveCard
        {
            srcCardId = move.cardId,
            srcStackType = source.type,
            srcDesckIndex = source.getCard(move.cardId)!.deckIndex,
            destStackType = move.destStack,
            destDesckIndex = move.destDeck(deal),
        });
        if (source == waste && waste.fillFromBehind() < 0 && waste.getLastOpenCardId() == 0)
            waste.open();
    }
}
