namespace Game;

// Choosing the order of a deal, and the ladder that decides how often the game quietly helps ("tan").
public sealed partial class VirtualSolitaire
{
    private static AutoTanProbabilityTable ladder =>
        GameTableManager.instance.table<AutoTanProbabilityTable>(eTable.AutoTanProbability);

    /// <summary>The order of the next deal: the next preset while they last, then random orders. Counts the deal.</summary>
    public SettingCards createSettingCards()
    {
        var presets = GameTableManager.instance.table<TanCardTable>(eTable.TanCard);
        var settingCards = presets.getCardIds(ref m_tanCardRowId, out m_isTanCardTableSetting);
        settingCards.wasteOpenCount = OptionManager.instance.wasteOpenCount;
        if (!m_isTanCardTableSetting)
            changeSettingCardsForAutoTan(settingCards);

        if (DebugSettings.instance.isDebug)
        {
            Console.trace("{0}", settingCards.toString());
            checkValidSettingCards(settingCards);
        }

        m_settingCount++;
        m_restartCount = 0;
        setFireBaseLogEvent("Start");
        return settingCards;
    }

    public void saveSettingCards(SettingCards settingCards) => m_settingCard.save(settingCards);

    public void swapSettingCardId(int cardId1, int cardId2) => m_settingCard.swap(cardId1, cardId2);

    public void applyShuffleToSettingCardIds(VirtualShuffle shuffle) => m_settingCard.shuffle(shuffle);

    public void changeSettingCardsForAutoTan(SettingCards settingCards)
    {
        if (isApplyAutoTan())
            settingCards.changeTableauSameNumberAndColorInOpen();
        if (isApplyAutoTan())
            settingCards.changeTableauHighAndLowInOpen();
    }

    /// <summary>Rolls for the assist.</summary>
    public bool isApplyAutoTan() => ProbabilityHelper.isIn(m_autoTanProbability + m_dailyFirstLoginTanProbability);

    /// <summary>A preset or tutorial deal, which gets no assist and does not move the ladder.</summary>
    public bool isUseTanCardTable() => m_isTanCardTableSetting || User.instance.tutorial.isTutorialGame;

    public void incAutoTanCompleteCount()
    {
        if (isUseTanCardTable())
            return;

        standOnLadder(Math.Min(ladder.maxCompleteCount, m_autoTanCompleteCount + 1));
        setDebugAutoTanProbability();
    }

    public void decAutoTanCompleteCount()
    {
        if (isUseTanCardTable())
            return;

        m_autoTanProbRowId = Math.Max(1, m_autoTanProbRowId - 1);
        // A step that the ladder does not have, from a save that holds another number, is read as its top step.
        var row = ladder.existRow(m_autoTanProbRowId) ? ladder[m_autoTanProbRowId] : ladder.findProbability(int.MaxValue);
        m_autoTanProbability = row.probability;
        m_autoTanCompleteCount = row.completeCount;
        setDebugAutoTanProbability();
    }

    public void setDebugAutoTanProbability()
    {
        if (!DebugSettings.instance.isDebug)
            return;

        Console.trace("auto tan probability {0}", m_autoTanProbability);
        if (DebugSettings.instance.solitaire.autoTanProbability is > 0 and float probability)
            m_autoTanProbability = probability;
    }

    public void setDebugAutoTanCompleteCount()
    {
        if (DebugSettings.instance is { isDebug: true, solitaire.autoTanCompleteCount: > 0 and int completeCount })
            standOnLadder(completeCount);
    }

    public static void checkValidSettingCards(SettingCards settingCards)
    {
        if (settingCards.cardCount != Constant.MAX_CARD_COUNT)
            Console.error("Invalid card ids count {0}", settingCards.cardCount);

        HashSet<int> seen = [];
        if (settingCards.getEnumerator().FirstOrDefault(id => !seen.Add(id)) is not 0 and int duplicateId)
            Console.error("Invalid card ids, duplicate card id {0}", duplicateId);
    }

    private void standOnLadder(int completeCount)
    {
        var row = ladder.findProbability(completeCount);
        m_autoTanCompleteCount = completeCount;
        m_autoTanProbability = row.probability;
        m_autoTanProbRowId = row.id;
    }
}
