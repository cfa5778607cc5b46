/*
 * Collects the mistakes found in the content and in how the texts fit, prints one to a line, and
 * sums them up in the exit code: 0 for none, 1 for some, 2 for an unknown tag. When TextFit finds
 * a worker's language among the words, the run checks that language alone and prints no count.
 */
namespace Zemora.Tools;

public sealed class CheckCommand : ICommand
{
    public string name => "check";
    public string usage =>
        "[LANGUAGE...] - loads all content, follows every reference, plays every screen in each language (by default all, " +
        "or those tagged so: de ja th) to see that its texts fit, and prints each mistake";

    public int run(string[] arguments)
    {
        var words = arguments.ToList();
        if (TextFit.workerLanguage(words) is { } alone)
        {
            foreach (string problem in TextFit.problemsInThisProcess(alone))
                Console.WriteLine(problem);
            // Zero even when problems were printed: a worker tells them by its output alone.
            return 0;
        }
        var languages = words.Select(GameLanguages.find).ToList();
        // Both lists have the same order, so the index of the first null also finds the word to
        // name.
        if (languages.IndexOf(null) is >= 0 and var unknown)
        {
            Console.Error.WriteLine($"No language is tagged '{words[unknown]}'. The tags are: " +
                string.Join(' ', GameLanguages.all.Select(Game.LanguageHelper.getTag)));
            return 2;
        }

        List<string> problems = [.. CheckReport.ofAllChecks().problems];
        problems.AddRange(TextFit.problemsIn(languages.Count == 0 ? GameLanguages.all : languages.Select(language => language!.Value)));
        foreach (string problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine($"{Content.files.Count} files, {problems.Count} {(problems.Count == 1 ? "mistake" : "mistakes")}");
        return problems.Count == 0 ? 0 : 1;
    }
}
