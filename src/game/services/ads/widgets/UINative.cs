namespace Game;

/// <summary>The places in the game's own windows that have room for an advertisement.</summary>
public enum eNativeAds
{
    MessageBox = 0,
    ScrollItem = 1,
}

/// <summary>Room for an advertisement inside a window. No network fills it, so its hooks are empty.</summary>
public sealed class UINative : Component
{
    [Authored] public RawImage? m_adChoices;
    [Authored] public RawImage? m_icon;
    [Authored] public Text? m_headLine;
    [Authored] public Text? m_body;
    [Authored] public Text? m_installText;
    [Authored] public Node? m_install;

    public void initialize(eNativeAds place)
    {
    }

    public void initNative(eNativeAds place)
    {
    }

    public void logNativeValues(eNativeAds place)
    {
    }

    public void setIcon(RawImage image, Texture? texture, Action? callback)
    {
        image.node.setActive(texture != null);
        if (texture == null)
            return;

        image.texture = texture;
        image.color = Color.white;
        callback?.Invoke();
    }

    public void setText(Text text, string? value, Action? callback)
    {
        if (string.IsNullOrEmpty(value))
        {
            text.node.setActive(false);
            return;
        }

        text.text = value;
        callback?.Invoke();
    }
}
