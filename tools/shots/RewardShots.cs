/*
 * Brings on the rewards that come with time or progress, by running the host, posting a message or
 * relaunching after an absence. The cat and the missions capture several moments of one game, so
 * their waits add up and their order matters. The two returns only wait for their window and leave
 * the picture to Studio.take.
 */
using Game;
using Game.Tests;

namespace Zemora.Tools;

/// <summary>The cat, the missions and the rewards for coming back.</summary>
public sealed class RewardShots : IShotSource
{
    public IEnumerable<Shot> shots =>
    [
        new("cat", cat),
        new("missions", missions),
        new("reward-absence", studio => comeBack<UINotificationLtuRewardWindow>(studio, TimeSpan.FromDays(4))),
        new("reward-time", studio => comeBack<UINotificationTimeRewardWindow>(studio, TimeSpan.FromHours(5))),
    ];

    private static void cat(Studio studio)
    {
        var game = GameDriver.startInDeal(host: studio.host);
        // The cat turns up on its own during a deal, so the host runs until it is active, for 300
        // seconds at most.
        game.host.runUntil(() => game.cat.activeSelf, maxSeconds: 300);
        game.wait(3);
        studio.capture("walking");
        game.waitForCat();
        game.wait(1);
        studio.capture("sitting");
        game.pointer.click(game.cat);
        game.waitFor<UIPlayingAdsWindow>();
        studio.capture("window");
    }

    private static void missions(Studio studio)
    {
        var game = GameDriver.startInDeal(
            prepare: () => GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = 400 }), host: studio.host);
        // Posted by hand, so no mission has to be completed in play; the banner is captured 0.1
        // and 1 second later.
        game.post(new ShowSolitaireMissionCompleteMsg());
        game.wait(0.1f);
        studio.capture("banner-rising");
        game.wait(0.9f);
        studio.capture("banner");
        game.leaveDeal();
        game.wait(1);
        studio.capture("badge");
        game.click("ReadyMenu/Missions");
        game.waitFor<UIMissionWindow>();
        studio.capture("window");
    }

    /// <summary>
    /// W names the window that the absence must bring up: four days and five hours lead to
    /// different ones.
    /// </summary>
    private static void comeBack<W>(Studio studio, TimeSpan absence) where W : UIGameWindow
    {
        var game = GameDriver.startInLobby(host: studio.host);
        game.relaunch(absence);
        game.waitFor<W>();
    }
}
