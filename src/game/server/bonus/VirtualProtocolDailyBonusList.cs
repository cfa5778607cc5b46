/*
 * Compares the stored day with today's date and moves the cycle at most once for a date, since
 * both branches store today's midnight and a second request then finds no days passed.
 */
namespace Game;

/// <summary>Moves the bonus cycle on to today. A missed day, or the end of the week, starts it again.</summary>
public sealed class VirtualProtocolDailyBonusList : VirtualProtocolDailyBonus
{
    private const int CYCLE_DAYS = 7;

    public override S2C process(C2S c2s)
    {
        if (!read(out VirtualDailyBonusDB dailyBonusDB))
            return fail(eProtocolError.FailedFindDB);

        bool isReceived = dailyBonusDB.today > 0 && checkIsRecvReward(dailyBonusDB.recvRewardTime);
        int daysPassed = (Clock.now.Date - new DateTime(dailyBonusDB.setDayTime).Date).Days;
        if (dailyBonusDB.today == 0 || (!isReceived && daysPassed > 0))
        {
            // With today at 3, set yesterday, the cycle goes to 4; at 7, or after a gap of two
            // days, it restarts at 1. The gap runs from setDayTime, not from the last collection.
            if (daysPassed == 1 && dailyBonusDB.today is > 0 and < CYCLE_DAYS)
            {
                dailyBonusDB.today++;
                dailyBonusDB.setDayTime = Clock.now.Date.Ticks;
            }
            else
            {
                dailyBonusDB.reset();
            }

            mark(dailyBonusDB);
        }

        return new S2C_DailyBonusList { today = dailyBonusDB.today, isReceived = isReceived, buff = dailyBonusDB.buff };
    }
}
