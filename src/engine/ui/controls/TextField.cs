/*
 * Edits the label's own text while this field holds the router's focus, which is the only record
 * that editing is under way. A click takes the focus, type and erase change the text, and the late
 * pass places and blinks the caret.
 */
using System.Globalization;

namespace Zemora.Engine;

/// <summary>
/// One line of typed text. A click starts editing, the first key replaces the old text, Enter or a press elsewhere ends it.
/// </summary>
public sealed class TextField : Control, IPointerClickHandler
{
    private const float BLINK_PERIOD = 1;

    [Authored] private Text m_label = null!;
    [Authored] private Node? m_caret;
    private bool m_isUntouched;

    [Authored] public bool digitsOnly { get; set; }
    [Authored] public int maxLength { get; set; } = 64;
    [Authored] public Handler<string> onEndEdit { get; private set; } = new();

    public string text
    {
        get => m_label.text;
        set => m_label.text = value;
    }

    public bool isEditing => Ui.router.focus == this;

    public void endEditing()
    {
        if (isEditing)
        {
            // Focus goes first, so listeners already see the field as not editing and a nested
            // call does nothing.
            Ui.router.focus = null;
            m_caret?.setActive(false);
            onEndEdit.invoke(text);
        }
    }

    void IPointerClickHandler.onPointerClick(PointerEvent pointer)
    {
        if (isUsable)
        {
            Ui.router.focus = this;
            m_isUntouched = true;
        }
    }

    internal void type(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            string longer = (m_isUntouched ? "" : text) + rune;
            // Length counts UTF-16 units, so an emoji may take two. A refused character leaves the
            // old text and its untouched state alone.
            if (longer.Length <= maxLength && (!digitsOnly || rune.Value is >= '0' and <= '9'))
                (text, m_isUntouched) = (longer, false);
        }
    }

    /// <summary>
    /// Cuts at the start of the last text element, so a letter goes together with its combining
    /// accents; empty text stays empty.
    /// </summary>
    internal void erase() =>
        (text, m_isUntouched) = (text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault()], false);

    protected override void onLateFrame()
    {
        if (isEditing && m_caret != null)
        {
            var line = m_label.node.rect.bounds;
            float end = line.x + m_label.drawnSize.X + (line.width - m_label.drawnSize.X) * m_label.align.shares().X;
            m_caret.position = m_label.node.transformPoint(new Vector3(end, line.center.Y, 0));
            m_caret.setActive(Clock.unscaledTime % BLINK_PERIOD < BLINK_PERIOD / 2);
        }
    }

    protected override void onDisabled()
    {
        if (isEditing)
        {
            Ui.router.focus = null;
            m_caret?.setActive(false);
        }
    }
}
