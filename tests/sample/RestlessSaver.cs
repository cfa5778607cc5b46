namespace Zemora.Sample;

/// <summary>Saves so much, so often, that a kill nearly always lands in a write. Its first and last values always agree.</summary>
public sealed class RestlessSaver : Component
{
    private const int FILLER_LENGTH = 4 << 20;

    protected override void onStarted()
    {
        App.targetFrameRate = 1000;
        Console.WriteLine($"found {Prefs.getInt("a")} and {Prefs.getInt("z")}");
        Prefs.setString("filler", new string('x', FILLER_LENGTH));
    }

    protected override void onFrame()
    {
        int count = Prefs.getInt("a") + 1;
        Console.WriteLine($"saving {count}");
        Prefs.setInt("a", count);
        Prefs.setInt("z", count);
        Prefs.save();
    }
}
