/*
 * Checks how hearts build the objects of a land, how stars open the next one, and what changes
 * once a land is finished. Prices come from the game's own tables, so the tests follow a change of
 * balance, and two edits of the land table stand for an update that adds a land.
 */
namespace Game.Tests;

public sealed class LandTests : ServerTest
{
    [Fact]
    public void heartsBuildAsManyObjectsAsTheyCanPayFor()
    {
        int price(int id) => row<LandObjectRow>(eTable.LandObject, id).needHeart;
        (int, int, long) earn(int heart)
        {
            var reply = game.send<S2C_GetPlayingHeart>(new C2S_GetPlayingHeart { heart = heart });
            return (reply.oldLastLandObjectId, reply.newLandObjectId, reply.heart.count);
        }

        // One heart short builds nothing and keeps the hearts. The next heart completes object 101
        // and leaves 0; then the price of three objects plus 5 builds up to 104 and leaves 5.
        Assert.Equal((0, 0, price(101) - 1), earn(price(101) - 1));
        Assert.Equal((0, 101, 0), earn(1));
        Assert.Equal((101, 104, 5), earn(price(102) + price(103) + price(104) + 5));
        Assert.True(game.mission(eMainMission.GetObject, (int)eSubGetObjectMission.Animal).isCompleted());
    }

    [Fact]
    public void aLandAddedByAnUpdateReopensAFinishedGameAndItsMission()
    {
        // The game as it was with its first land only.
        game.editTable(eTable.Land, rows => [rows.First()[..rows.First().LastIndexOf('\t')] + "\t0"]);
        // A new land id of 0 means that no land follows.
        Assert.Equal(0, game.finishLand().newLandId);
        Assert.True(game.lands.isAllComplete);
        int missionId = game.mission(eMainMission.CompleteCatalog).id;
        Assert.True(game.send<S2C_GetMissionReward>(new C2S_GetMissionReward { missionId = missionId }).mission.isComplete());

        // The edit starts from the full table, not from the single row above, so land two is back.
        game.editTable(eTable.Land, rows => rows.Take(2));

        Assert.Equal((2, 2), (game.login.newLandId, game.lands.playLandId));
        Assert.False(game.lands.isAllComplete);
        Assert.False(game.mission(eMainMission.CompleteCatalog).isComplete());
    }

    [Fact]
    public void aLandIsNotOpenedTwiceOrOnCredit()
    {
        // One star too few, so that only the price stands in the way of land two.
        game.setCount(eItem.Star, row<LandRow>(eTable.Land, 2).needStar - 1);
        game.refuse(new C2S_OpenLand { landId = 1 }, eProtocolError.AlreadyOpenLand);
        game.refuse(new C2S_OpenLand { landId = 2 }, eProtocolError.NotEnoughStar, isWarning: true);
    }

    [Fact]
    public void objectsThatWereNeverShownComeBackAtTheNextLoginOnly()
    {
        game.send(new C2S_NewGame());
        game.send(new C2S_SavePlayingLandObject { landObjectId = 101 });
        game.send(new C2S_SavePlayingLandObject { landObjectId = 102 });
        game.send(new C2S_ShowPlayingLandObject { landObjectIds = [101] });

        game.relaunch();
        // The login that hands out object 102 also clears it, so the second relaunch finds none.
        Assert.Equal([102], game.login.playingLandObjectIds);
        game.relaunch();
        Assert.Empty(game.login.playingLandObjectIds);
    }

    [Fact]
    public void theTimeRewardPaysHeartsUntilTheLandIsFinishedAndThenStars()
    {
        var reward = row<NotificationTimeRewardRow>(eTable.NotificationTimeReward);
        Assert.Equal(eItem.Heart, game.send<S2C_NotificationTimeReward>(new C2S_NotificationTimeReward()).item.id);

        game.finishLand();
        long stars = game.stars;
        game.send(new C2S_NotificationTimeReward { isShowAds = true });
        // Watching an ad doubles the reward, hence twice the row's stars.
        Assert.Equal(stars + 2 * reward.star, game.stars);
    }
}
