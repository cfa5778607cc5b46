namespace Game;

/// <summary>Paints every table colour that the player can pick, as the box slider over it spans them.</summary>
public sealed class UIColorField : Component
{
    private const int SIZE = 32;

    [Authored] private RawImage m_image = null!;

    protected override void onCreated()
    {
        var texture = new Texture(SIZE, SIZE);
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
                texture.setPixel(x, y, OptionManager.instance.getBgColor(new Vector3(x / (SIZE - 1f), y / (SIZE - 1f), 1)));
        }
        m_image.texture = texture;
    }
}
