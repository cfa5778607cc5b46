/*
 * Grants a pack without payment: ownership, the table row, its package name and the installation
 * are tested in turn, and the pack and the mission progress are added only when all four pass.
 */
namespace Game;

/// <summary>Adds a pack whose partner app is installed.</summary>
public sealed class VirtualProtocolDownloadCardPack : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        int packId = ((C2S_DownloadCardPack)c2s).packId;
        if (!read(out VirtualCardDB cardDB) || !read(out VirtualMissionDB missionDB))
            return fail(eProtocolError.FailedFindDB);
        if (cardDB.isExistCardPackId(packId))
            return fail(eProtocolError.AlreadyExistCardPack);
        if (tables.getRow<CardPackRow>(eTable.CardPack, packId) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);
        // A row without a package name gives no app to look up, so it is answered as a table
        // error.
        if (row.packageName == "")
            return fail(eProtocolError.InvalidTable);
        if (!GameHelper.isInstalledApp(row.packageName))
            return fail(eProtocolError.NotInstalledApp);

        cardDB.addCardPack(packId);
        missionDB.incCurValue(eMainMission.Card, (int)eSubCardMission.Collect);
        mark(cardDB, missionDB);
        return new S2C_DownloadCardPack { isCompleteMission = missionDB.missions.isExistCompleted() };
    }
}
