namespace Zemora.Engine;

/// <summary>
/// One line of a model, as written: a verb, bare words, <c>name=value</c> options, and the lines nested under it.
/// </summary>
internal sealed class ModelLine
{
    public ModelLine(YamlValue source, string text, IEnumerable<ModelLine> children)
    {
        this.source = source;
        this.children = [.. children];
        var tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        verb = tokens.FirstOrDefault() ?? throw source.error("the line is empty");
        foreach (var token in tokens.Skip(1))
        {
            if (token.Split('=', 2) is not [var name, var value])
                words.Add(token);
            else if (!options.TryAdd(name, value))
                throw source.error($"'{Excerpt.of(name)}' is given twice");
        }
    }

    public YamlValue source { get; private set; }
    public string verb { get; }
    public List<string> words { get; } = [];
    public Dictionary<string, string> options { get; } = [];
    public List<ModelLine> children { get; }
    public bool isJoint => char.IsUpper(verb[0]);

    /// <summary>Adds lines to those of a body plan: a joint that the plan already has, at any depth, is amended.</summary>
    public static void merge(List<ModelLine> plan, List<ModelLine> target, List<ModelLine> additions)
    {
        foreach (var line in additions)
        {
            if (!line.isJoint || findJoint(plan, line.verb) is not { } joint)
            {
                target.Add(line);
                continue;
            }

            if (line.words.Remove("replace"))
                joint.children.RemoveAll(child => !child.isJoint);

            joint.source = line.source;
            joint.words.AddRange([.. line.words.Except(joint.words)]);
            foreach (var (name, value) in line.options)
                joint.options[name] = value;

            merge(plan, joint.children, line.children);
        }
    }

    private static ModelLine? findJoint(List<ModelLine> lines, string name) =>
        lines.Select(line => line.verb == name ? line : findJoint(line.children, name)).FirstOrDefault(found => found != null);
}
