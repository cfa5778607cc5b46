namespace Game;

/// <summary>The values of the parameter "motion" of the camera's, the bars' and the table's animators.</summary>
public enum eMainMotion
{
    Idle = 0,
    Intro = 1,
    ReadyToStart = 2,
    Play = 3,
    Result = 4,
    ResultToReady = 5,
    ReadyToPlay = 6,
    FastIntro = 7,
}

public static class MainMotionExtensions
{
    public const string PARAMETER = "motion";

    public static void setMotion(this Animator animator, eMainMotion motion) => animator.setInteger(PARAMETER, (int)motion);
}
