/*
 * Reads a model's YAML, with the files it includes, into dictionaries and lists of lines, then has
 * ModelBuilder turn them into geometry. The constructor does both in that order, so a loaded model
 * is already built in its own colours. The sections are kept afterwards, because paintedWith
 * builds again from them with replaced colours, and other models can use this one as a piece.
 */
namespace Zemora.Engine;

/// <summary>A file of content/Models: an animal, a prop, a body plan or a land. docs/models.md describes its lines.</summary>
public sealed class ModelFile : IAsset<ModelFile>
{
    /// <summary>
    /// Keyed by the Material instance: two materials with equal colours are built separately.
    /// </summary>
    private readonly Dictionary<Material, ModelGeometry> m_repainted = [];
    /// <summary>
    /// The files on the current include path, not all that were read: a file may be included twice
    /// side by side, but not from within itself.
    /// </summary>
    private readonly HashSet<string> m_openFiles = [];

    private ModelFile(YamlValue yaml)
    {
        read(yaml);
        geometry = ModelBuilder.build(new ModelScope(this));
    }

    public static string[] extensions => [".yaml"];

    /// <summary>The model in its own colours.</summary>
    public ModelGeometry geometry { get; }

    /// <summary>
    /// Colours and values stay as written until a ModelScope reads them, so one defined through
    /// another follows its replacement.
    /// </summary>
    internal Dictionary<string, YamlValue> colors { get; } = [];
    internal Dictionary<string, YamlValue> values { get; } = [];
    internal Dictionary<string, List<ModelLine>> pieces { get; } = [];
    internal Dictionary<string, ModelLine> areas { get; } = [];
    internal List<ModelLine> ground { get; } = [];
    internal List<ModelLine> parts { get; } = [];

    public static ModelFile load(ContentFile file) => new(file.yaml);

    /// <summary>Builds a model from text that is in no content file.</summary>
    public static ModelFile parse(string yaml, string name = "Model") => new(YamlValue.parse(yaml, name));

    /// <summary>The model with a material's colours in place of its own; built once for each material.</summary>
    /// <exception cref="ContentException">The material names a colour that the model does not have.</exception>
    public ModelGeometry paintedWith(Material? material)
    {
        if (material == null)
            return geometry;
        if (m_repainted.TryGetValue(material, out var known))
            return known;

        // Entries are read in order against the same scope: "horn: wool*0.9" uses the material's
        // wool if that comes earlier, else the model's. A failed build is not cached.
        var scope = new ModelScope(this);
        foreach (var entry in material.colors)
            scope.colors[entry.key] = colors.ContainsKey(entry.key)
                ? scope.color(entry.text, entry)
                : throw entry.error("the model has no such colour");
        return m_repainted[material] = ModelBuilder.build(scope);
    }

    private static List<ModelLine> readLines(YamlValue? list) => [.. (list?.items ?? []).Select(readLine)];

    /// <summary>
    /// Plain text is a line without children; a map with a single entry is a line, its key, with
    /// the nested lines as its value.
    /// </summary>
    private static ModelLine readLine(YamlValue item) => item.isScalar ? new ModelLine(item, item.text, [])
        : item.entries is [var branch] ? new ModelLine(item, branch.key, readLines(branch))
        : throw item.error("expected one line, with its nested lines in a list below it");

    /// <summary>
    /// Includes are read first, into the same collections, so this file has the last word: its
    /// colours, values, pieces and areas replace those of the same name, its ground lines are
    /// appended, and its parts amend the joints already there.
    /// </summary>
    private void read(YamlValue yaml)
    {
        yaml.allowOnly("include", "colors", "values", "pieces", "areas", "ground", "parts");
        m_openFiles.Add(yaml.file);
        foreach (var include in yaml.find("include")?.oneOrMany ?? [])
        {
            var included = Content.findFile(include.text, extensions)?.yaml
                ?? throw include.error($"there is no model '{Excerpt.of(include.text)}'");
            read(m_openFiles.Contains(included.file) ? throw include.error($"'{Excerpt.of(include.text)}' includes itself") : included);
        }
        m_openFiles.Remove(yaml.file);

        fill(colors, "colors", entry => entry);
        fill(values, "values", entry => entry);
        fill(pieces, "pieces", readLines);
        fill(areas, "areas", readLine);
        ground.AddRange(readLines(yaml.find("ground")));
        ModelLine.merge(parts, parts, readLines(yaml.find("parts")));

        void fill<T>(Dictionary<string, T> map, string section, Func<YamlValue, T> readEntry)
        {
            foreach (var entry in yaml.find(section)?.entries ?? [])
                map[entry.key] = readEntry(entry);
        }
    }
}
