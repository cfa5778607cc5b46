/*
 * Moves a model by coroutines that share its node and the m_isPlayingEventMotion flag. After a
 * delay, coRun either loops motions in place or walks from way point to way point. A way point's
 * reaction is awaited by the walk, while a reaction to a met animal starts from the trigger and
 * runs beside it; the flag then holds the steps of coMoveWayPoint. Each reaction ends by clearing
 * the flag and setting a motion to go on with.
 */
namespace Game;

/// <summary>Runs a movement pattern on its model, and the pattern's reactions to the animals that the model meets.</summary>
public sealed class ModelPatternImplementor : Component
{
    private const string ANIMAL_TAG = "AnimalCollision";
    private const float TURN_TIME = 0.5f;

    // The share of a half turn from which the model turns on the spot before it sets off.
    private const float SHARP_TURN = 0.7f;

    private LandObjectPattern? m_pattern;
    private Model m_model = null!;
    private bool m_isPlayingEventMotion;
    /// <summary>
    /// The time in ticks until which further meetings are ignored; 0 before the first reaction.
    /// </summary>
    private long m_triggerCoolTime;

    public void initialize(
        int patternId, LandObjectWayPointsContainer wayPointsContainer, LandObjectPatterns patterns, Model model, float runDelay)
    {
        m_pattern = patterns.find(patternId);
        m_model = model;
        // The component is reused with its model, and a flag left true by an interrupted reaction
        // would hold the next walk in place.
        m_isPlayingEventMotion = false;
        m_triggerCoolTime = 0;
        if (m_pattern is not null)
            startRoutine(coRun(m_pattern, wayPointsContainer.getWayPoints(m_pattern.wayPointsId), runDelay));
    }

    protected override void onCreated() => getComponentInChildren<Trigger>(includeInactive: true)?.entered += onTriggerEnter;

    // Back in its pool, the model belongs to no land.
    protected override void onDisabled() => m_pattern = null;

    private void onTriggerEnter(Trigger other)
    {
        if (other.node.tag != ANIMAL_TAG || m_pattern is null || other.getComponentInParent<Model>() is not { } met)
            return;
        if (m_pattern.findModelEventData(met.id)?.eventMotion is not { motions.Count: > 0 } reaction)
            return;
        // Checked after the reaction is found, so meeting an animal without one neither starts nor
        // extends the cool time.
        if (SystemHelper.isCoolTime(m_triggerCoolTime))
            return;

        m_triggerCoolTime = SystemHelper.getDateTimeAfterNow(GameSettings.instance.landObject.triggerCoolTime).Ticks;
        // The two run side by side: the model turns towards the other during TURN_TIME while its
        // first motion already plays.
        startRoutine(coMotions(m_pattern, reaction));
        startRoutine(coForward(met.position));
    }

    private IEnumerator coRun(LandObjectPattern pattern, LandObjectWayPoints? wayPoints, float runDelay)
    {
        yield return Wait.seconds(runDelay);
        if (pattern.movePattern == eAnimalMovePattern.InPlace)
            startRoutine(coInPlaceMotion(pattern.inPlaceMotion));
        else if (wayPoints is not null)
            startRoutine(coAlongWay(pattern, wayPoints));
        else
            Console.trace("skiped alongWay, m_wayPoints is null");
    }

    private IEnumerator coInPlaceMotion(LandObjectPattern.EventMotion loop)
    {
        // A fresh choice is made each round, so RandomOne can vary. An empty list ends the routine
        // at once; looping on it would never yield.
        while (loop.motions.Count > 0)
        {
            foreach (var motion in loop.choose())
                yield return play(motion, loop.singleMotionTime);
        }
    }

    private IEnumerator coAlongWay(LandObjectPattern pattern, LandObjectWayPoints wayPoints)
    {
        if (wayPoints.findNearest(m_model.position) is not { } current)
        {
            Console.error("Failed find nearestWayPoint, pattern id {0}", pattern.id);
            yield break;
        }

        var moveDir = pattern.getStartMoveDir();
        m_model.setMotion(pattern.baseMoveMotion);
        // The direction is passed by ref, so the chain may reverse it. The event lookup below uses
        // the direction after that change.
        while (wayPoints.findMoveWayPoint(current, ref moveDir) is { } next)
        {
            yield return startRoutine(coMoveWayPoint(next.getPositionInRadius()));
            if (pattern.findWayPointEventData(next.id, moveDir)?.eventMotion is { motions.Count: > 0 } eventMotion)
                yield return startRoutine(coMotions(pattern, eventMotion));
            current = next;
        }

        Console.error("Failed alongWay, moveWayPoint is null");
    }

    private IEnumerator coMoveWayPoint(Vector3 target)
    {
        // Distance and direction are fixed at the start, and arrival is judged by the distance
        // walked, not by the position. The terrain may therefore shift a walker's height without
        // keeping it from arriving.
        float length = Vector3.Distance(m_model.position, target);
        var direction = (target - m_model.position).normalized();
        // Maps 0 to 180 degrees onto 0 to 1: a turn of 135 gives 0.75 and is made on the spot
        // first, one of 90 gives 0.5 and is made while walking.
        float turnScale = MathEx.angle(node.forward, direction) / 180;
        if (turnScale >= SHARP_TURN)
            yield return startRoutine(coForward(target));

        float speed = m_model.getMoveSpeed();
        for (float walked = 0; walked < length;)
        {
            if (!m_isPlayingEventMotion)
            {
                float seconds = Clock.smoothDeltaTime;
                // At speed 2 and 0.02 seconds a frame, each step adds 0.04, so a stretch of 3
                // takes about 75 frames.
                walked += seconds * speed;
                m_model.position += direction * seconds * speed;
                var heading = MathEx.lerp(node.forward, direction, seconds * m_model.rotationSpeed * turnScale);
                node.rotation = Rotation.look(heading, node.up);
                alignToTerrain();
            }

            // Yields during a held walk too; without it the loop would spin inside one frame and
            // the flag could never be cleared.
            yield return null;
        }
    }

    // A swimmer or a flier keeps upright, instead of leaning with a slope far below it. A walker over no ground keeps its lean.
    private void alignToTerrain()
    {
        var up = Vector3.UnitY;
        if (m_model.isWalking && !GameHelper.getTerrainNormal(m_model.position, out up))
            return;
        // The tilt from the present up to the wanted one is laid over the present rotation, so the
        // heading is largely kept.
        var goal = Rotation.fromTo(node.up, up) * node.rotation;
        float share = Clock.deltaTime * GameSettings.instance.landObject.terraiSurfaceRotationTimeScale;
        node.rotation = Rotation.slerp(node.rotation, goal, share);
    }

    private IEnumerator coForward(Vector3 target)
    {
        // Not an iterator itself, so both rotations are taken at the call, and later moves of the
        // target do not change the turn.
        var (from, to) = (node.rotation, Rotation.look((target - m_model.position).normalized()));
        return CoroutineHelper.coProgress(TURN_TIME, isScaledDeltaTime: true, t => node.rotation = Rotation.slerp(from, to, t));
    }

    /// <summary>Holds the walk while the motions play. A move motion ends them, and the walk goes on in it.</summary>
    private IEnumerator coMotions(LandObjectPattern pattern, LandObjectPattern.EventMotion eventMotion)
    {
        m_isPlayingEventMotion = true;
        // Chosen once and used twice: a second call could draw another random motion for the one
        // that the model goes on in.
        var chosen = eventMotion.choose();
        // If Walk counts as a move motion, the sequence Idle, Walk, Idle plays the first Idle and
        // goes on in Walk; the last Idle is not reached.
        foreach (var motion in chosen.TakeWhile(motion => !GameHelper.isMoveMotion(motion)))
            yield return play(motion, eventMotion.singleMotionTime);

        m_isPlayingEventMotion = false;
        m_model.setMotion(chosen.FirstOrDefault(GameHelper.isMoveMotion, pattern.baseMoveMotion));
    }

    private object play(eAnimalMotion motion, float singleMotionTime)
    {
        m_model.setMotion(motion);
        return Wait.seconds(singleMotionTime > 0 ? singleMotionTime : m_model.getMotionLength(motion));
    }
}
