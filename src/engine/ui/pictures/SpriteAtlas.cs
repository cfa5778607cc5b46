namespace Zemora.Engine;

/// <summary>Sprites that are loaded together and asked for by their bare names; in content, a list of paths.</summary>
public sealed class SpriteAtlas(List<Sprite> sprites) : IAuthoredValue<SpriteAtlas>
{
    public static SpriteAtlas read(YamlValue yaml) => new(yaml.read<List<Sprite>>());

    public Sprite? getSprite(string name) => sprites.Find(sprite => sprite.name == name);
}
