namespace Zemora.Engine;

/// <summary>Another coat for a model: a file that gives new colours for some of the names in the model's <c>colors</c>.</summary>
public sealed class Material : IAsset<Material>, IAuthoredValue<Material>
{
    private Material(YamlValue yaml)
    {
        yaml.allowOnly("colors");
        colors = yaml["colors"].entries;
    }

    public static string[] extensions => [".yaml"];

    internal IReadOnlyList<YamlValue> colors { get; }

    public static Material load(ContentFile file) => new(file.yaml);

    public static Material read(YamlValue yaml) => new(yaml);
}
