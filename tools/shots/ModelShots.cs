namespace Zemora.Tools;

/// <summary>Each animal and prop from four sides, and all of a kind side by side.</summary>
public sealed class ModelShots : IShotSource
{
    private const int PORTRAIT_SIZE = 400;
    private const int THUMBNAIL_SIZE = 192;

    private static readonly string[] m_kinds = ["Animals", "Props"];
    private static readonly (string label, float turn)[] m_sides = [("front", 0), ("half", 35), ("side", 90), ("back", 150)];

    public IEnumerable<Shot> shots =>
    [
        .. m_kinds.Select(kind => new Shot($"models-{kind.ToLowerInvariant()}", studio =>
            saveSheet(studio, THUMBNAIL_SIZE, filesOf(kind).Select(file => (file.name, pictureOf(file)))))),
        .. m_kinds.SelectMany(filesOf).Select(file => new Shot($"model-{file.name.ToLowerInvariant()}", studio =>
            saveSheet(studio, PORTRAIT_SIZE, m_sides.Select(side => (side.label, pictureOf(file, side.turn))), m_sides.Length))),
    ];

    private static IEnumerable<ContentFile> filesOf(string kind) =>
        Content.files.Where(file => file.path.StartsWith($"Models/{kind}/", StringComparison.Ordinal));

    private static ModelPicture pictureOf(ContentFile file, float? turn = null)
    {
        var picture = new ModelPicture { model = Content.load<ModelFile>(file.path)! };
        picture.turn = turn ?? picture.turn;
        return picture;
    }

    private static void saveSheet(Studio studio, int size, IEnumerable<(string, ModelPicture)> cells, int columns = 0)
    {
        using var sheet = new ContactSheet();
        foreach (var (label, picture) in cells)
            sheet.add(label, studio.world.render(picture, size, size));
        studio.save(sheet.render(columns));
    }
}
