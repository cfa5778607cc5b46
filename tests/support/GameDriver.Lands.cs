namespace Game.Tests;

public sealed partial class GameDriver
{
    /// <summary>The animals and props that stand in the land.</summary>
    public List<Model> models => Node.findComponent<Land>()!.modelParent.getComponentsInChildren<Model>();

    /// <summary>
    /// For <see cref="prepare"/>: finishes the lands before this one, moves in, and builds its first so many objects.
    /// </summary>
    public static void settleIn(int landId, int objectCount = 0)
    {
        for (int id = 1; id <= landId; id++)
        {
            request<S2C_EnterLand>(new C2S_EnterLand { landId = id });
            var built = LandTables.landObjects.getIdsByLand(id).Take(id < landId ? int.MaxValue : objectCount);
            request<S2C_AddHeart>(new C2S_AddHeart { heart = built.Sum(each => LandTables.landObject(each).needHeart) });
        }
    }

    /// <summary>Receives just the hearts that build the next so many objects.</summary>
    public void earnObjects(int count)
    {
        int landId = user.lands.playLandId;
        var ids = LandTables.landObjects.getIdsByLand(landId).Where(id => id > user.lands.getPlayLastLandObjectId()).Take(count);
        int price = ids.Sum(id => LandTables.landObject(id).getNeedHeart(user.lands.isOpenInGoldPlayLand()));
        var reply = request<S2C_AddHeart>(new C2S_AddHeart { heart = price - (int)user.items.count(eItem.Heart, landId) });
        HeartGain.apply(reply, reply.item, ui.top.modelIcon.node);
    }

    public void waitForTour()
    {
        host.runUntil(() => UITakeTourMenu.instance is not null, maxSeconds: 120);
        wait(0.4f);
    }

    public void endTour()
    {
        waitForTour();
        click("CloseTour");
        host.runUntil(() => !user.isTakingTour);
        host.step();
    }

    /// <summary>Moves the land's day to a moment from 0 to 1.</summary>
    public static void setDayTime(float rate)
    {
        var day = Node.findComponent<DayNightSystem>()!;
        day.applyDayTime(rate * day.dayTime);
    }
}
