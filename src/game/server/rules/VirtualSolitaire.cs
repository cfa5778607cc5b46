namespace Game;

/// <summary>The deal on the table, and the counters that outlive it. This file holds its life from dealing to winning.</summary>
public sealed partial class VirtualSolitaire
{
    private VirtualFoundation m_foundation = new();
    private VirtualWaste m_waste = new();
    private VirtualTableau m_tableau = new();
    private VirtualSettingCard m_settingCard = new();
    private CardMoveFinder m_cardMoveFinder = new();
    private bool m_isCheckedAutoComplete;
    private bool m_isCheckedMagicMove;
    private int m_completeCount;
    private int m_maxCompleteCount;
    private int m_autoTanCompleteCount;
    private float m_autoTanProbability = 1;
    private int m_autoTanProbRowId = 1;
    private float m_dailyFirstLoginTanProbability;
    private int m_tanCardRowId = 1;
    private bool m_isTanCardTableSetting;
    private int m_settingCount;
    private int m_restartCount;

    public VirtualFoundation foundation => m_foundation;
    public VirtualWaste waste => m_waste;
    public VirtualTableau tableau => m_tableau;

    /// <summary>Auto-complete has been offered in this deal.</summary>
    public bool isCheckedAutoComplete => m_isCheckedAutoComplete;

    /// <summary>The magic move has been offered and not yet answered.</summary>
    public bool isCheckedMagicMove { get => m_isCheckedMagicMove; set => m_isCheckedMagicMove = value; }

    /// <summary>Deals dealt so far, restarts not counted.</summary>
    public int settingCount => m_settingCount;

    public int restartCount => m_restartCount;

    public float dailyFirstLoginTanProbability
    {
        get => m_dailyFirstLoginTanProbability;
        set => m_dailyFirstLoginTanProbability = value;
    }

    public void initialize() => m_settingCard.initialize();

    public void checkMembers() => m_settingCard.checkMembers();

    /// <summary>Has the cards that are turned from now on recorded as seen in this deal.</summary>
    public void makeCurrent() => m_settingCard.makeCurrent();

    public void continueGame()
    {
        m_settingCard.makeHashAtLeastOpenCardIds();
        checkValidStacks();
    }

    public void newGame() => setting();

    public void setting()
    {
        var settingCards = createSettingCards();
        saveSettingCards(settingCards);
        deal(settingCards);
    }

    /// <summary>Deals the saved order again. False when there is none.</summary>
    public bool restart()
    {
        if (!isSettingCard())
            return false;

        m_restartCount++;
        deal(m_settingCard.get());
        return true;
    }

    public void giveUpGame()
    {
        m_dailyFirstLoginTanProbability = 0;
        setComplete(false);
        setting();
    }

    public void completeGame()
    {
        m_dailyFirstLoginTanProbability = 0;
        setComplete(true);
        clear();
    }

    public void setComplete(bool isComplete)
    {
        if (isComplete)
        {
            m_completeCount++;
            incAutoTanCompleteCount();
            setFireBaseLogEvent("End");
        }
        else
        {
            m_completeCount = Math.Max(0, m_completeCount - 1);
            decAutoTanCompleteCount();
        }

        m_maxCompleteCount = Math.Max(m_maxCompleteCount, m_completeCount);
    }

    public void clear()
    {
        m_foundation.clear();
        m_waste.clear();
        m_tableau.clear();
        m_settingCard.clear();
        m_cardMoveFinder.clear();
    }

    /// <summary>Gives the counters a new player's values, so that the deal can be saved as the tutorial's.</summary>
    public void setTutorialSnapshotValues()
    {
        m_isCheckedAutoComplete = m_isCheckedMagicMove = m_isTanCardTableSetting = false;
        m_completeCount = m_maxCompleteCount = m_autoTanCompleteCount = m_settingCount = 0;
        m_autoTanProbRowId = m_tanCardRowId = 1;
        m_autoTanProbability = 1;
        m_dailyFirstLoginTanProbability = 0;
    }

    public VirtualSolitaireStack? getStack(eStack stackType) => stackType switch
    {
        eStack.Foundation => m_foundation,
        eStack.Waste => m_waste,
        eStack.Tableau => m_tableau,
        _ => null,
    };

    public bool isOpenCard(eStack stackType, int cardId, int deckIndex) => getStack(stackType)?.isOpen(cardId) ?? false;

    /// <summary>There is a deal to continue or restart.</summary>
    public bool isSettingCard() => !m_settingCard.isEmpty();

    public int getCloseCardCount(eStack stackType) => getStack(stackType)?.getCloseCardCount() ?? 0;

    public bool isEnableAutoComplete() => !m_tableau.existCloseCard();

    public bool isComplete() => m_foundation.cardCount == Constant.MAX_CARD_COUNT;

    public int getRemainFoundationCardCount() => m_foundation.getRemainCardCount();

    public bool isAtLeastOpen(int cardId) => m_settingCard.isAtLeastOpen(cardId);

    /// <summary>With the debug switch on, logs every card that its stack has lost track of.</summary>
    public void checkValidStacks()
    {
        if (!DebugSettings.instance.isDebug)
            return;

        m_foundation.checkValid();
        m_waste.checkValid();
        m_tableau.checkValid();
    }

    private void deal(SettingCards settingCards)
    {
        m_cardMoveFinder.clear();
        m_tableau.setting(settingCards);
        m_waste.setting(settingCards);
        m_foundation.setting(settingCards);
        m_isCheckedAutoComplete = m_isCheckedMagicMove = false;
        checkValidStacks();
    }

    private void setFireBaseLogEvent(string nameSuffix)
    {
        if (m_settingCount > GameSettings.instance.firebase.logSettingCountBoundary)
            return;

        FirebaseAnalytics.logEvent($"{eAnalytics.Name_Games}_{m_settingCount:D3}_{nameSuffix}");
    }
}
