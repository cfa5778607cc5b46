namespace Tavlib;

/// <summary>The look of a radio button in one of its two states.</summary>
public class UIRadioButtonSetting
{
    [Authored] public Sprite? sprite;
    [Authored] public Color spriteColor = Color.white;
    [Authored] public Color textColor = Color.white;
}
