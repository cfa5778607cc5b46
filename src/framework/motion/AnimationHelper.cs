namespace Tavlib;

/// <summary>Finds an animator's clips by name. Lengths are in seconds, and 0 for a clip that is not there.</summary>
public static class AnimationHelper
{
    public static AnimationClip? findClip(Animator animator, string clipName) => animator.clips.find(clipName);

    public static AnimationClip? findClipContainClipName(Animator animator, string clipName) =>
        animator.clips.FirstOrDefault(clip => clip.name.Contains(clipName));

    public static float getLength(Animator animator, string clipName) => findClip(animator, clipName)?.length ?? 0;

    public static float getLengthContainClipName(Animator animator, string clipName) =>
        findClipContainClipName(animator, clipName)?.length ?? 0;
}
