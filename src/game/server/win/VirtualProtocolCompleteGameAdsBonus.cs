/*
 * Adds the pending hearts to themselves and reports the added part, not the new total: with 40
 * waiting, 80 are stored and the reply says 40.
 */
namespace Game;

/// <summary>Doubles the hearts that wait to be collected.</summary>
public sealed class VirtualProtocolCompleteGameAdsBonus : VirtualProtocolNewLandObject
{
    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualPlayDB playDB) || !read(out VirtualMissionDB missionDB) ||
            !read(out VirtualSolitaireDB solitaireDB))
        {
            return fail(eProtocolError.FailedFindDB);
        }

        // Read before the addition, since the reply needs the old amount.
        int bonusHeart = playDB.completeHeartPoint;
        playDB.completeHeartPoint += bonusHeart;
        missionDB.checkShowAdsDoubleRewardMission();
        return new S2C_CompleteGameAdsBonus { bonusHeart = bonusHeart, settingCount = solitaireDB.solitaire.settingCount };
    }
}
