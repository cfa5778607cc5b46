/*
 * Lets a fully built land run for ten simulated minutes and checks its moving models once a
 * second. lands supplies a case for each row of the land table, and troubleOf measures a model
 * against the terrain, returning words for the failure message or null if nothing is wrong.
 */
namespace Game.Tests;

public sealed class LandLifeTests
{
    private const int SECONDS = 600;
    private const int FRAMES_A_SECOND = 30;
    /// <summary>
    /// In degrees from the vertical, as is the roll below.
    /// </summary>
    private const float STEEPEST_WALK = 35;

    // A flier may pitch towards its next point, but nothing below it makes it roll.
    private const float STEEPEST_ROLL = 10;

    /// <summary>
    /// The land table is read through a game of its own, which is disposed of before the tests use
    /// the ids.
    /// </summary>
    public static TheoryData<int> lands()
    {
        TheoryData<int> ids = [];
        using var game = new GameDriver(eProfile.New);
        game.prepare(() => ids.AddRange([.. GameTableManager.instance.rows<LandRow>(eTable.Land).Select(land => land.id)]));
        return ids;
    }

    [Theory]
    [MemberData(nameof(lands))]
    public void forTenMinutesEveryAnimalOfAFullLandKeepsToItsElement(int landId)
    {
        // Asks for more objects than a land has, so that it is filled; the next check confirms it.
        using var game = GameDriver.startInLobby(() => GameDriver.settleIn(landId, int.MaxValue));
        var models = game.models;
        var starts = models.ConvertAll(model => model.position);
        Assert.Equal(
            LandTables.landObjects.getIdsByLand(landId),
            models.Select(model => LandTables.model(model.id).landObjectId).Distinct().Order());

        for (int second = 0; second < SECONDS; second++)
        {
            game.host.step(FRAMES_A_SECOND, 1f / FRAMES_A_SECOND);
            foreach (var model in models.Where(model => LandTables.model(model.id).type != eModel.NotMove))
            {
                if (troubleOf(model) is { } trouble)
                    Assert.Fail($"After {second} s, {model.node.name} at {model.position} {trouble}.");
            }
        }

        // Animals that stood still would pass the checks above, so something must have moved.
        Assert.NotEqual(starts, models.ConvertAll(model => model.position));
    }

    private static string? troubleOf(Model model)
    {
        var ground = Node.findComponent<Terrain>()!;
        var place = model.position - ground.node.position;
        float lift = place.Y - ground.heights.sample(place.X, place.Z, out var normal);
        if (!ground.heights.core.contains(new Vector2(place.X, place.Z)))
            return "has left the land";
        if (!model.isWalking)
        {
            // The cross product is the model's sideways axis. Level, it lies 90 degrees from the
            // vertical and the roll is 0; at 75 the roll is 15, which is too much. Pitching turns
            // about this axis and so does not count.
            float roll = 90 - MathEx.angle(Vector3.Cross(model.node.up, model.node.forward), Vector3.UnitY);
            return lift < -0.1f ? "has run aground" : Math.Abs(roll) > STEEPEST_ROLL ? "leans with the ground" : null;
        }

        if (Math.Abs(lift) > 0.01f)
            return "is off the ground";
        return MathEx.angle(normal, Vector3.UnitY) > STEEPEST_WALK ? "walks on a cliff" : null;
    }
}
