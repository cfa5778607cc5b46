/*
 * Stands a sheep far outside the terrain, gives it a movement pattern written as template text,
 * and runs game time to see where it goes and which motion it plays. The tests get their animals
 * from place, which builds a land object with one model, a chain of way points and one pattern,
 * and returns the model it loaded. waitFor and speedOf then move the shared m_game forward, so the
 * order of calls in a test is its time line. xUnit makes a new instance for each case, so each has
 * a game of its own, which Dispose ends.
 */
namespace Game.Tests;

public sealed class PatternTests : IDisposable
{
    // Beyond the terrain, so that only the pattern moves the sheep.
    private static readonly Vector3 m_origin = new(5000, 3, 0);
    private static readonly Vector3[] m_points = [new(0, 0, 0), new(0, 0, 6), new(6, 0, 6)];

    private readonly GameDriver m_game = GameDriver.startInLobby();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The expected numbers count from one through m_points. At the first point of an open chain
    /// Backward has nowhere to go, so it gives the same 1, 2, 3, 2, 1, 2 as Forward; on a loop it
    /// steps from 1 straight to 3.
    /// </summary>
    [Theory]
    [InlineData(false, "Forward", new[] { 1, 2, 3, 2, 1, 2 })]
    [InlineData(false, "Backward", new[] { 1, 2, 3, 2, 1, 2 })]
    [InlineData(true, "Forward", new[] { 1, 2, 3, 1, 2, 3 })]
    [InlineData(true, "Backward", new[] { 1, 3, 2, 1, 3, 2 })]
    public void aWalkerTurnsAtTheEndsOfAnOpenChainAndCirclesALoop(bool isLoop, string startMoveDir, int[] expected)
    {
        var sheep = place($"m_movePattern: AlongWay, m_startMoveDir: {startMoveDir}", isLoop);
        List<int> visited = [];
        m_game.host.runUntil(maxSeconds: 90, condition: () =>
        {
            // FindIndex gives -1 between the points, so after adding one, 0 means "at no point".
            int near = Array.FindIndex(m_points, point => Vector3.Distance(m_origin + point, sheep.position) < 0.2f) + 1;
            // The condition runs again and again while the sheep is near a point, so a point is
            // added only when it differs from the last. An empty list yields 0, which lets the
            // first point in.
            if (near > 0 && visited.LastOrDefault() != near)
                visited.Add(near);
            return visited.Count == expected.Length;
        });
        Assert.Equal(expected, visited);
    }

    [Fact]
    public void aWayPointHoldsTheWalkForItsMotionsButAGaitOnlyChangesIt()
    {
        var sheep = place("""
            m_movePattern: AlongWay, m_eventWayPoints: [
              {id: 2, moveDir: Forward, eventMotion: {motionOrder: Sequence, motions: [Eat, Shake], singleMotionTime: 1}},
              {id: 2, eventMotion: {motions: JumpInPlace}}, {id: 3, eventMotion: {motions: Run}}]
            """);
        waitFor(sheep, eAnimalMotion.Eat);
        var stop = sheep.position;
        // Eat lasts one second, so 1.5 seconds after it began the sheep is halfway through Shake
        // and must not have moved at all.
        m_game.wait(1.5f);
        Assert.Equal((eAnimalMotion.Shake, stop), (sheep.motion, sheep.position));

        waitFor(sheep, eAnimalMotion.Walk);
        Assert.Equal(LandTables.model(101).walkSpeed, speedOf(sheep), 0.1f);
        waitFor(sheep, eAnimalMotion.Run);
        m_game.wait(0.6f);
        Assert.Equal(LandTables.model(101).runSpeed, speedOf(sheep), 0.1f);
        // The second entry of way point 2 is met on the way back from point 3, where the run
        // began.
        waitFor(sheep, eAnimalMotion.JumpInPlace);
    }

    [Fact]
    public void animalsThatMeetTwiceWithinTheCoolTimeReactOnce()
    {
        var sheep = place("m_eventModels: {id: 101, eventMotion: {motions: Shake, singleMotionTime: 1}}");
        var visitor = place("m_movePattern: InPlace");

        Assert.True(reactsToVisit());
        Assert.True(MathEx.angle(sheep.node.forward, Vector3.UnitX) < 1);
        Assert.False(reactsToVisit());
        m_game.host.now += TimeSpan.FromSeconds(GameSettings.instance.landObject.triggerCoolTime);
        Assert.True(reactsToVisit());

        // The visitor stays away for 1.2 seconds, longer than the one-second Shake, so the next
        // visit cannot mistake the old reaction for a new one.
        bool reactsToVisit()
        {
            visitor.position = m_origin + Vector3.UnitX;
            m_game.wait(0.2f);
            bool isReacting = sheep.motion == eAnimalMotion.Shake;
            visitor.position = m_origin + Vector3.UnitX * 50;
            m_game.wait(1.2f);
            return isReacting;
        }
    }

    private void waitFor(Model model, eAnimalMotion motion) => m_game.host.runUntil(() => model.motion == motion);

    /// <summary>
    /// Measures the straight line between two positions, so a turn within the half second would
    /// make the result too small.
    /// </summary>
    private float speedOf(Model model)
    {
        var from = model.position;
        m_game.wait(0.5f);
        return Vector3.Distance(from, model.position) / 0.5f;
    }

    /// <summary>
    /// The pattern goes into a one-line map of the template, hence the replaced line endings. The
    /// newest model is taken to be the last in the list.
    /// </summary>
    private Model place(string pattern, bool isLoop = false)
    {
        string points = string.Join(", ", m_points.Select(point => $"[{point.X}, 0, {point.Z}]"));
        var landObject = Node.parseTemplate($$"""
            include: Templates/Lands/Object
            override:
              Models: {children: {Sheep: {LandObjectModel: {m_id: 101, m_patternId: 1} } } }
              WayPoints: {children: {Way: {LandObjectWayPoints: {m_id: 1, m_isLoop: {{isLoop}}, m_points: [{{points}}]} } } }
              Patterns:
                children: {Day: {LandObjectPattern: {m_id: 1, m_wayPointsId: 1, {{pattern.ReplaceLineEndings(" ")}} } } }
            """).clone();
        landObject.position = m_origin;
        landObject.getComponent<LandObject>()!.load(Node.findComponent<Land>()!, runPatternDelay: 0, isCreateEffect: false);
        return m_game.models[^1];
    }
}
