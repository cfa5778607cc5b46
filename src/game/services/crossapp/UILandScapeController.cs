using Game;

namespace CrossApp;

/// <summary>The catalogue as a plain panel, shown without waiting for its icons.</summary>
public sealed class UILandScapeController : Component
{
    [Authored] public CatalogueView view { get; private set; } = null!;

    public void RequestAppData() => view.RequestAppData(waitsForIcons: false);
}

/// <summary>Tries the catalogue out in a scene: it picks the source and fills the views that it is given.</summary>
public sealed class Edit : Component
{
    [Authored] private CrossAppManager.BuildType buildType;
    [Authored] private UIPortraitController? pController;
    [Authored] private UILandScapeController? lController;
    [Authored] private CrossAppManager? crossAppManager;

    protected override void onCreated()
    {
        (crossAppManager ?? CrossAppManager.instance).buildType = buildType;
        pController?.RequestAppData();
        lController?.RequestAppData();
    }
}
