/*
 * Picks the scores named in the arguments, or all when there are none, then renders and encodes
 * them in parallel. Each score goes through Score.render to 16-bit samples, which are piped to the
 * external oggenc program.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zemora.Tools;

/// <summary>Renders the scores to the Ogg files that the game plays.</summary>
internal sealed class SoundsCommand : ICommand
{
    public string name => "sounds";
    public string usage => "[NAME...] - renders the scores in content/Scores to content/Sounds";

    public int run(string[] arguments)
    {
        // ToList parses every chosen score here, so an error in one stops the run before any file
        // is written.
        var scores = Score.files.Where(file => arguments.Length == 0 || arguments.Contains(file.name))
            .Select(file => (file.name, score: new Score(file.yaml))).ToList();
        if (scores.Count == 0)
        {
            Console.Error.WriteLine("No score has such a name.");
            return 1;
        }

        Parallel.ForEach(scores, each =>
        {
            short[] samples = each.score.render();
            encode(samples, Path.Combine(Content.gameFolder, "Sounds", each.name + ".ogg"));
            // Halved because left and right samples alternate.
            Console.WriteLine($"{each.name} {samples.Length / 2f / Mix.SAMPLE_RATE:0.0} s");
        });
        return 0;
    }

    private static void encode(short[] samples, string path)
    {
        // A fixed serial number keeps the file the same for as long as its score is.
        string[] options = ["--quiet", "--raw", $"--raw-rate={Mix.SAMPLE_RATE}", "--quality=3", "--serial=1", $"--output={path}", "-"];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", options) { RedirectStandardInput = true })!;
        encoder.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
        // Closing the input tells oggenc that the samples have ended; without it, WaitForExit
        // would not return.
        encoder.StandardInput.Close();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }
}
