namespace Game;

/// <summary>A countdown long enough to be read in hours.</summary>
public sealed class UIHoursTimer : UITimer
{
    public override string timeToString(int t)
    {
        SystemHelper.secondToTime(t, out int h, out int m, out int s);
        return h > 0 ? $"{h}:{m:D2}:{s:D2}" : base.timeToString(t);
    }
}
