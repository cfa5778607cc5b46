/*
 * Brings a camera to rest on a target by making it the target's child and easing its local
 * rotation and position to zero, a step per frame. The tracking method starts coTracking on the
 * given component, which runs the turn and the move there as two routines side by side and calls
 * back once both are done.
 */
namespace Game;

/// <summary>Free flights of the camera: it becomes the target's child and eases onto it.</summary>
public static class CameraHelper
{
    /// <summary>
    /// Compared with a squared length, so the move counts as arrived within about 0.032 units of
    /// the target.
    /// </summary>
    private const float ARRIVED_SQUARED_DISTANCE = 0.001f;

    public static Routine tracking(
        Component mono, Node camera, Node target, float rotationSmooth, float positionTrackingTime, Action? callback) =>
        mono.startRoutine(coTracking(mono, camera, target, rotationSmooth, positionTrackingTime, callback));

    /// <summary>The camera stays the target's child afterwards; giving it back is the caller's business.</summary>
    public static IEnumerator coTracking(
        Component mono, Node camera, Node target, float rotationSmooth, float positionTrackingTime, Action? callback)
    {
        Console.assert(rotationSmooth > 0, "Invalid rotationSmooth {0}", rotationSmooth);
        Console.assert(positionTrackingTime > 0, "Invalid positionTrackingTime {0}", positionTrackingTime);
        camera.setParent(target);
        var turn = mono.startRoutine(coRotationSlerp(camera, rotationSmooth, null));
        var move = mono.startRoutine(coMoveToOrigin(camera, positionTrackingTime, null));
        // Either routine may finish last, since the turn and the move end on separate conditions.
        while (!turn.isDone || !move.isDone)
            yield return null;

        callback?.Invoke();
    }

    public static IEnumerator coRotationSlerp(Node camera, float rotationSmooth, Action? callback)
    {
        while (Rotation.angle(camera.localRotation, Quaternion.Identity) > 0)
        {
            // Each frame turns a share of the angle still left: 0.02 s at a rotationSmooth of 5
            // gives a tenth, so the turn slows towards its end.
            camera.localRotation = Rotation.slerp(camera.localRotation, Quaternion.Identity, Clock.deltaTime * rotationSmooth);
            yield return null;
        }

        camera.localRotation = Quaternion.Identity;
        callback?.Invoke();
    }

    public static IEnumerator coMoveToOrigin(Node camera, float positionTrackingTime, Action? doneCallback)
    {
        // Carries the speed from one smoothDamp call to the next, so it must be declared outside
        // the loop.
        var velocity = Vector3.Zero;
        while (camera.localPosition.LengthSquared() > ARRIVED_SQUARED_DISTANCE)
        {
            camera.localPosition =
                MathEx.smoothDamp(camera.localPosition, Vector3.Zero, ref velocity, positionTrackingTime, Clock.deltaTime);
            yield return null;
        }

        // Removes the small offset that the arrival threshold leaves.
        camera.localPosition = Vector3.Zero;
        doneCallback?.Invoke();
    }
}
