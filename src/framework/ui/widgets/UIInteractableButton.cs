namespace Tavlib;

/// <summary>Greys the listed parts of a button while it cannot be pressed.</summary>
public class UIInteractableButton : Component
{
    [Authored] private List<Image> m_images = [];
    [Authored] private List<Text> m_texts = [];
    [Authored] private Color m_notInteractableColor = new(0.5f, 0.5f, 0.5f, 1);

    private (Graphic part, Color color)[]? m_oriColors;

    public Button? button => node.getComponent<Button>();

    public void setInteractable(bool isInteractable)
    {
        button?.interactable = isInteractable;
        foreach (var (part, color) in captureColors())
            part.color = isInteractable ? color : m_notInteractableColor;
    }

    public bool isInteractable() => button is { interactable: true };

    protected override void onCreated()
    {
        Console.assert(button is not null, "Failed UIInteractableButton, not find {0} button", node.name);
        captureColors();
    }

    // A button on a hidden page can be greyed before it is created, and grey must not become its own colour.
    private (Graphic part, Color color)[] captureColors() =>
        m_oriColors ??= [.. m_images.Concat<Graphic>(m_texts).Select(part => (part, part.color))];
}
