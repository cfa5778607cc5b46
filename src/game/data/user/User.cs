namespace Game;

/// <summary>
/// The presentation's copy of the player's state. The server owns the data: this is filled by the login reply and kept
/// current by whoever receives a later one.
/// </summary>
public sealed class User : NonMonoSingleton<User>
{
    private VirtualLands m_lands = new();

    public Play play { get; } = new();
    public Items items { get; } = new();
    public Tutorial tutorial { get; } = new();

    public VirtualLands lands
    {
        get => m_lands;
        set
        {
            m_lands = value;
            checkCompletedLand();
            setProjectorClipDistance();
        }
    }

    public VirtualCardPack selectCardPack { get; set; } = new();
    public VirtualDailyBonusBuff? dailyBonusBuff { get; set; }
    public int cardBackSpriteId { get; private set; }
    public int winStraight { get; set; }
    public float projectorClipDistance { get; set; }

    /// <summary>Whether the play land has all its objects, so that play earns no more hearts there.</summary>
    public bool isCompletedLand { get; private set; }

    /// <summary>Whether a saved deal waits to be continued.</summary>
    public bool isSettingCard { get; set; }

    /// <summary>Whether the main scene is in its Play state.</summary>
    public bool isPlaying { get; set; }

    /// <summary>Whether a card of this deal has been touched, which starts its clock.</summary>
    public bool isFirstClickCard { get; set; }

    public bool isTakingTour { get; set; }

    /// <summary>Whether the next deal starts by itself when the tour ends.</summary>
    public bool isEndTourAutoTouchToPlay { get; set; }

    public void initialize() => play.initialize();

    public void recv(S2C_Login s2c)
    {
        items.set(s2c.items);
        lands = s2c.lands;
        play.recv(s2c);
        winStraight = s2c.winStraight;
        selectCardPack = s2c.selectCardPack;
        setCardBack(s2c.selectCardBackId);
        tutorial.initialize(s2c.isCompleteShopTutorial, s2c.isCompleteGameTutorial);
    }

    /// <summary>What a win or a move pays of an item, raised by the daily buff while one of that kind runs.</summary>
    public int applyBuff(eItem itemType, int point) => dailyBonusBuff?.apply(itemType, point) ?? point;

    public void checkCompletedLand() => isCompletedLand = m_lands.isComplete(m_lands.playLandId);

    public void setProjectorClipDistance() =>
        projectorClipDistance = GameTableManager.instance.row<LandRow>(eTable.Land, m_lands.playLandId).projectorClipDistance;

    public void setCardBack(int cardBackId)
    {
        int rowId = cardBackId == 0 ? Constant.DEFAULT_CARD_BACK_ID : cardBackId;
        cardBackSpriteId = GameTableManager.instance.row<CardBackRow>(eTable.CardBack, rowId).spriteId;
    }
}
