namespace Game;

/// <summary>The base of the two daily-bonus handlers.</summary>
public abstract class VirtualProtocolDailyBonus : VirtualGameProtocol
{
    /// <summary>Today's bonus has been collected.</summary>
    protected static bool checkIsRecvReward(long recvRewardTime) => recvRewardTime == Clock.now.Date.Ticks;
}
