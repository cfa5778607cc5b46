namespace Game;

/// <summary>Answers when the next free bonus-event draw is due.</summary>
public sealed class VirtualProtocolBonusEventCoolTime : VirtualGameProtocol
{
    public override S2C process(C2S c2s) => read(out VirtualPlayDB playDB)
        ? new S2C_BonusEventCoolTime { drawCoolTime = playDB.bonusEventDrawCoolTime }
        : fail(eProtocolError.FailedFindDB);
}
