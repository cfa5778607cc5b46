namespace Game;

/// <summary>The base of the Shuffle, Hint and Undo handlers.</summary>
public abstract class VirtualProtocolUseItem : VirtualGameProtocol
{
    /// <summary>Spends one item and counts it towards its mission. Returns the reply, filled in, or the shortage.</summary>
    protected static S2C useItem(VirtualItemDB itemDB, VirtualMissionDB missionDB, eItem itemType, S2C_UseItem reply)
    {
        if (!spend(itemDB, itemType, 1, out var item, out var error))
            return warn(error);

        reply.item = item;
        reply.isNewCompletedMission = checkUseItemMission(missionDB, itemType);
        return reply;
    }

    private static bool checkUseItemMission(VirtualMissionDB missionDB, eItem itemType)
    {
        if (missionDB.missions.find(eMainMission.UseItem, (int)itemType) is not { } mission)
            return false;

        bool wasCompleted = mission.isCompleted();
        mission.curValue++;
        mark(missionDB);
        return !wasCompleted && mission.isCompleted();
    }
}
