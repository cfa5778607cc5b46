namespace Zemora.Engine;

public sealed partial class Node : IAsset<Node>
{
    static string[] IAsset<Node>.extensions => [".yaml"];

    /// <summary>Builds a template from text that is in no content file.</summary>
    public static Node parseTemplate(string yaml, string name = "Root") => TemplateBuilder.build(YamlValue.parse(yaml, name), name);

    static Node IAsset<Node>.load(ContentFile file) => TemplateBuilder.build(file.yaml, file.name);
}
