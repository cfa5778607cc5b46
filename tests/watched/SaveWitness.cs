using System.Security.Cryptography;
using System.Text;
using Game;

namespace Zemora.Watched;

/// <summary>
/// Prints a fingerprint of each database as the launch found it, and before every write that changes one; and, when asked, of
/// what a write would store at once, which holds what was played since the last write.
/// </summary>
public sealed class SaveWitness : Component
{
    public const string FOUND = "found";
    public const string WRITING = "writing";
    public const string WRITTEN = "written";
    public const string PLAYED = "played";

    private string m_stored = "";

    private static string fingerprints => fingerprintsOf(name => Prefs.getString(name));

    /// <summary>Says what the player has now, whether or not it is written yet.</summary>
    public static void tellPlayed() => Console.WriteLine(
        $"{PLAYED} {fingerprintsOf(GameServerManager.instance.getVirtualServer().getUnwrittenText)}");

    private static string fingerprintsOf(Func<string, string> text) => string.Join(' ', Enum.GetNames<eVirtualDB>().Select(name =>
        $"{name}={Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text(name))), 0, 4)}"));

    protected override void onCreated() => Console.WriteLine($"{FOUND} {m_stored = fingerprints}");

    protected override void onStarted() => startRoutine(coWatch());

    // The store is written between the end of one frame and the start of the next.
    private IEnumerator coWatch()
    {
        while (true)
        {
            yield return Wait.endOfFrame;
            string current = fingerprints;
            if (current == m_stored)
                continue;
            Console.WriteLine($"{WRITING} {m_stored = current}");
            App.post(() => Console.WriteLine(WRITTEN));
        }
    }
}
