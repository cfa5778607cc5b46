namespace Zemora.Tools;

/// <summary>Bakes the sprites that show a whole land, which would take too long to build while a list opens.</summary>
public sealed class PicturesCommand : ICommand
{
    public string name => "pictures";
    public string usage => "[NAME...] - renders each view of a land (a .picture with 'from') to the PNG beside it";

    public int run(string[] arguments)
    {
        var views = Content.files
            .Where(file => file.extension == ModelPicture.EXTENSION && file.yaml.find("from") != null)
            .Where(file => arguments.Length == 0 || arguments.Contains(file.name))
            .ToList();
        if (arguments.Except(views.Select(file => file.name)).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"No view of a land is called '{unknown}'.");
            return 2;
        }

        using var studio = new Studio(Content.gameFolder, Screen.WIDTH);
        // Read first: a shot that fails would leave its picture in the content folder.
        var pictures = views.ToDictionary(file => file.path, file => ModelPicture.read(file.yaml));
        return pictures.Count(each => !studio.take(new Shot(each.Key, _ => bake(studio, each.Value)))) == 0 ? 0 : 1;
    }

    private static void bake(Studio studio, ModelPicture picture) =>
        studio.save(studio.world.render(picture, (int)picture.size.X, (int)picture.size.Y));
}
