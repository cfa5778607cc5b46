namespace Zemora.Tools;

public sealed class CheckCommand : ICommand
{
    public string name => "check";
    public string usage => "- loads all content, follows every reference and prints each mistake";

    public int run(string[] arguments)
    {
        var problems = CheckReport.ofAllChecks().problems;
        foreach (string problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine($"{Content.files.Count} files, {problems.Count} {(problems.Count == 1 ? "mistake" : "mistakes")}");
        return problems.Count == 0 ? 0 : 1;
    }
}
