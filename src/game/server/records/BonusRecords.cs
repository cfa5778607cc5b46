namespace Game;

// The requests and replies for the daily bonus and the bonus event; deadlines are universal ticks, days local ones.

public sealed class C2S_DailyBonusList() : C2S_Game(eVirtualProtocol.DailyBonusList);

public sealed class S2C_DailyBonusList() : S2C_Game(eVirtualProtocol.DailyBonusList)
{
    public int today;
    public bool isReceived;
    public VirtualDailyBonusBuff buff = null!;
}

public sealed class C2S_DailyBonusReward() : C2S_Game(eVirtualProtocol.DailyBonusReward);

public sealed class S2C_DailyBonusReward() : S2C_Game(eVirtualProtocol.DailyBonusReward)
{
    public int today;

    /// <summary>The items paid, with the counts now held.</summary>
    public VirtualItems items = null!;

    public bool isAlreadyRecv;
    public VirtualDailyBonusBuff buff = null!;
}

public sealed class C2S_BonusEventDraw() : C2S_Game(eVirtualProtocol.BonusEventDraw)
{
    public bool isShowAds;
}

public sealed class S2C_BonusEventDraw() : S2C_Game(eVirtualProtocol.BonusEventDraw)
{
    public long drawCoolTime;
    public long adsCoolTime;
    public List<int> cardIds = null!;
    public VirtualItem? star;
    public int drawRowId;
}

public sealed class C2S_BonusEventCoolTime() : C2S_Game(eVirtualProtocol.BonusEventCoolTime);

public sealed class S2C_BonusEventCoolTime() : S2C_Game(eVirtualProtocol.BonusEventCoolTime)
{
    public long drawCoolTime;
    public long adsCoolTime;
}
