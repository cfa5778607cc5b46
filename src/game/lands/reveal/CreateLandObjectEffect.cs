/*
 * Drives a marker through the motion parameter of its animator. create makes it hidden, initialize
 * puts it under a parent and shows it idle, and setDisappear plays it out.
 * onEndDisappearAnimationEvent then runs the callback and hides the node, which leaves the marker
 * ready for the next initialize.
 */
namespace Game;

/// <summary>What marks the spot while the camera flies to a new object. One serves all the objects of a reveal.</summary>
public sealed class CreateLandObjectEffect : DisposableBehaviour
{
    public enum eMotion
    {
        Idle = 1,
        Disappear = 2,
    }

    private const string MOTION_PARAMETER = "motion";

    [Authored] private Animator m_animator = null!;
    private Action? m_disappearCallback;

    public static CreateLandObjectEffect create()
    {
        var effect = GameResourceManager.instance.instantate<CreateLandObjectEffect>(eResource.CreateLandObjectEffect);
        effect.node.setActive(false);
        return effect;
    }

    public void initialize(Node parent)
    {
        node.setParent(parent, keepWorldPose: false);
        node.setActive(true);
        setMotion(eMotion.Idle);
    }

    public void setDisappear(Action callback)
    {
        m_disappearCallback = callback;
        setMotion(eMotion.Disappear);
    }

    public void onEndDisappearAnimationEvent()
    {
        // The callback must not show the marker again by itself, since the node is hidden right
        // after it returns.
        m_disappearCallback?.Invoke();
        node.setActive(false);
    }

    private void setMotion(eMotion motion) => m_animator.setInteger(MOTION_PARAMETER, (int)motion);
}
