namespace Tavlib;

/// <summary>The look of a radio button in one of its two states.</summary>
public class UIRadioButtonSetting
{
    public Sprite? sprite;
    public Color spriteColor = Color.white;
    public Color textColor = Color.white;
}
