/*
 * Grants the star count from row 1 of the notification table and returns the granted item; a
 * failed lookup ends the call before anything is paid.
 */
namespace Game;

/// <summary>Pays the stars for coming back after a long absence.</summary>
public sealed class VirtualProtocolNotificationLtuReward : VirtualGameProtocol
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualItemDB itemDB))
            return fail(eProtocolError.FailedFindDB);
        if (tables.getRow<NotificationRow>(eTable.Notification, 1) is not { } row)
            return fail(eProtocolError.FailedFindTableRow);

        return new S2C_NotificationLtuReward { star = grant(itemDB, eItem.Star, row.ltuRewardStar) };
    }
}
