namespace Zemora.Tools;

/// <summary>Loads every file as the game would. Binding is strict, so this follows every reference in them.</summary>
public sealed class LoadCheck : IContentCheck
{
    public void run(CheckReport report)
    {
        foreach (var file in Content.files)
            report.attempt(file.path + file.extension, () => load(file));
    }

    /// <summary>A drawing is read as the game draws it, which holds it to what it may refer to and hold.</summary>
    private static Sprite drawing(Sprite sprite)
    {
        Desktop.DrawingReader.read(sprite.svg!, sprite.file)?.Dispose();
        return sprite;
    }

    /// <summary>None for an abstract template, which is only complete within those that include it.</summary>
    public static Node? loadTemplate(ContentFile file) => file.yaml.read("abstract", false) ? null : Content.load<Node>(file.path);

    private static object? load(ContentFile file) => (file.extension, file.path.Split('/')) switch
    {
        (".yaml", ["Templates" or "Scenes", ..]) => loadTemplate(file),
        (".yaml", ["Animations" or "Clips", ..]) => Content.load<ClipSet>(file.path),
        (".yaml", ["Models", "Materials", ..]) => Content.load<Material>(file.path),
        // A body plan is only complete within the models that include it.
        (".yaml", ["Models", not "Plans", ..]) => Content.load<ModelFile>(file.path),
        (ModelPicture.EXTENSION, _) => ModelPicture.read(file.yaml),
        (".svg", _) => drawing(Content.load<Sprite>(file.path)!),
        (".png", _) => Content.load<Sprite>(file.path),
        (".yaml", _) => file.yaml,
        (".ogg", _) => Content.load<AudioClip>(file.path),
        (".json", _) => System.Text.Json.Nodes.JsonNode.Parse(file.readText()),
        (".tsv" or ".txt", _) => file.readText(),
        _ => throw file.error("the game reads no files of this kind"),
    };
}
