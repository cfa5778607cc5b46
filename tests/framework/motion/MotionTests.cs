/*
 * Checks movement over time: shaking, moving, throwing, the lengths of clips, a camera that keeps
 * its target in view, and a rope. Most tests move the node of `m_owner` and compare its position
 * after a stretch of host time. The camera keeper and the rope are driven by the test itself,
 * which hangs their `update` on the host's drawing. Throws and clip lengths are worked out
 * directly, without running frames.
 */
namespace Tavlib.Tests;

public class MotionTests : FrameworkTest
{
    private sealed class Rope : VerletLine
    {
        /// <summary>
        /// Five points one unit apart make four links, so the rope is 4 long.
        /// </summary>
        protected override void createVerlet(Vector3 startPosition) => createVerlet(
            1, new Vector3(0, -3, 0), 0.99f, [.. Enumerable.Range(0, 5).Select(i => startPosition + Vector3.UnitX * i)]);
    }

    private readonly Component m_owner = newOwner();

    [Theory]
    [InlineData(2, false)]
    [InlineData(-1, true)]
    public void aShakeEndsAtRestAndCanRunAgain(int count, bool needsStopping)
    {
        var rest = m_owner.node.position = Vector3.One;
        var shaker = new ObjectShaker();
        // The second round shows that a shaker can be used again and that rest has not drifted.
        for (int round = 0; round < 2; round++)
        {
            shaker.run(new() { owner = m_owner, shakeDir = Vector3.UnitX, shakeIntensity = 2, shakeTime = 0.2f, count = count });
            host.run(0.1f);
            // The lower limit is the smallest float above 0, so the object must have moved; the
            // upper one is the intensity.
            Assert.InRange(Math.Abs(m_owner.node.position.X - rest.X), float.Epsilon, 2);

            host.run(1);
            // Two shakes of 0.2 seconds are long over by now, while a count of -1 goes on until
            // `stop`, which then puts the object back.
            Assert.Equal(needsStopping, m_owner.node.position != rest);
            shaker.stop();
            host.step();
            Assert.Equal(rest, m_owner.node.position);
        }
    }

    [Fact]
    public void aMovedObjectTurnsToItsWayAndArrivesExactly()
    {
        var destination = new Vector3(4, 0, 0);
        bool hasArrived = false;
        new GameObjectMover().move(m_owner, m_owner.node, destination, 2, isLocal: false, done => hasArrived = done);
        host.run(1);
        // At a speed of 2, one second covers half of the 4 units.
        assertNear(destination / 2, m_owner.node.position);
        assertNear(Vector3.UnitX, m_owner.node.forward);

        // One more second is needed, so the limit leaves 0.1 to spare. Arrival is checked for
        // equality, so the last step must land on the target itself.
        host.runUntil(() => hasArrived, 1.1f);
        Assert.Equal(destination, m_owner.node.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aThrowAtTheComputedAngleLandsOnItsTarget(bool isHigh)
    {
        var target = new Vector3(0, -1, 10);
        // A speed of 12 can reach the target by a flat and by a steep throw, which lie on either
        // side of 45 degrees.
        float angle = HelperTrajectory.GetAngle(12, Vector3.Zero, target, isHigh);
        // A positive pitch turns the node downwards, so the angle is negated to aim up.
        m_owner.node.euler = new Vector3(-angle, 0, 0);
        var velocity = HelperTrajectory.GetVelocityWithAngleAndTarget(m_owner.node, target, angle);
        float time = HelperTrajectory.TimeToReachTarget(velocity, angle, 0, target.Y);

        Assert.Equal(isHigh, angle > 45);
        // The velocity is worked out from the angle and the target alone, so getting the 12 back
        // shows that the two formulas agree.
        Assert.Equal(12, velocity.Length(), 0.01f);
        Assert.Equal(10, HelperTrajectory.GetMaxRange(velocity, angle, 0, target.Y), 0.01f);
        assertNear(target, HelperTrajectory.GetTrajectoryPath(velocity, Vector3.Zero, 5, time)[^1], 0.01f);
    }

    [Fact]
    public void aClipsLengthIsFoundByItsNameOrAPartOfIt()
    {
        var template = Node.parseTemplate("Animator: {clips: {SwimFast: {length: 2}, Swim: {length: 3}}}");
        var animator = template.getComponent<Animator>()!;

        Assert.Equal(3, AnimationHelper.getLength(animator, "Swim"));
        // Both names contain `Swim`, and the first one listed, `SwimFast`, is taken; the exact
        // search above gives 3.
        Assert.Equal(2, AnimationHelper.getLengthContainClipName(animator, "Swim"));
        // A name that is merely part of a clip's name finds nothing in the exact search, which
        // then gives 0.
        Assert.Equal(0, AnimationHelper.getLength(animator, "Fast"));
    }

    [Fact]
    public void aCameraTurnsUntilItsTargetIsBackInView()
    {
        var camera = new Node("Camera").addComponent<Camera>();
        // Seen from the origin, the target is up and to the left, nearly 39 degrees off on each
        // axis, and so outside the view.
        m_owner.node.position = new Vector3(-8, 8, 10);
        var keeper = new PutInOnCamera();
        keeper.initialize(camera, m_owner.node, PutInOnCamera.eType.All, 0.5f, 5);
        host.onDraw = keeper.update;
        host.run(3);

        var seenAt = camera.worldToViewportPoint(m_owner.node.position);
        // The centre of the view is 0.5, so the target ends in view but still left of and above
        // the middle: the camera turns far enough, not all the way.
        Assert.InRange(seenAt.X, 0.1f, 0.45f);
        Assert.InRange(seenAt.Y, 0.55f, 0.9f);
    }

    [Fact]
    public void aRopeLetGoAtOneEndHangsFromTheOtherAtItsOwnLength()
    {
        var rope = m_owner.node.addComponent<Rope>();
        rope.initialize(Vector3.Zero, Color.white);
        var line = rope.getComponent<LineRenderer>()!;
        host.onDraw = rope.update;
        host.run(1);
        // Both ends are held at first, so they keep their places while the middle sags.
        Assert.Equal((Vector3.Zero, new Vector3(4, 0, 0)), (line.points[0], line.points[^1]));
        Assert.True(line.points[2].Y < 0);

        rope.remove(rope.end!);
        host.run(15);
        // Held at the origin alone, the rope hangs straight down by its four links. The tolerance
        // allows for stretch and for swing left after 15 seconds.
        assertNear(new Vector3(0, -4, 0), line.points[^1], 0.2f);
    }
}
