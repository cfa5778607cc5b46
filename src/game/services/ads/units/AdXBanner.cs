namespace Game;

/// <summary>A strip along the bottom of the screen. It loads only when asked to, and never reports.</summary>
public sealed class AdXBanner : Adx
{
    public override eUnit unitType => eUnit.Banner;

    public override void request() => load(eAdFormat.Banner);

    public override void hide()
    {
        if (isLoaded())
            ad!.hide();
    }

    protected override void onAdEvent(eAdEvent happened)
    {
    }
}
