/*
 * Requests the catalogue from CrossAppManager and lays it out as one main app and a list of the
 * others. RequestAppData hides both roots, and fill shows them again, either at once or when the
 * last icon has arrived. Icons come through callbacks that may run later, so these check that
 * their target is still alive. Clicks go back to the manager, which launches the app or opens the
 * store.
 */
namespace CrossApp;

public enum eLog { Request = 0, ClickMI = 1, ClickMG = 2, ClickNI = 3, ClickNG = 4 }

/// <summary>The catalogue on screen, as the window and the landscape panel both show it.</summary>
public sealed class CatalogueView
{
    private Node mainRoot = null!;
    private Button mainBtn = null!;
    private Image mainIcon = null!;
    private Text mainTitle = null!;
    private Text mainDesc = null!;
    private Node normalRoot = null!;
    private Node listParent = null!;
    private Node appDataPrefab = null!;
    private Node noNetwork = null!;

    /// <summary>Hears of the catalogue's answer, and of clicks that started an app (I) or led to the store (G).</summary>
    public Action<eLog, string>? onLog { get; set; }

    private static CrossAppManager manager => CrossAppManager.instance;

    /// <param name="waitsForIcons">Shows nothing until every icon has arrived.</param>
    public void RequestAppData(bool waitsForIcons)
    {
        showRoots(false);
        noNetwork.setActive(false);
        mainIcon.color = Color.black;
        manager.RequestAppData(isSuccess =>
        {
            onLog?.Invoke(eLog.Request, isSuccess ? "success" : "fail");
            noNetwork.setActive(!isSuccess);
            if (isSuccess && mainRoot.isAlive())
                fill(manager.appData!, waitsForIcons);
        });
    }

    public void OnMainClick(string packageName)
    {
        // The main app may be this very game, which is already running, so its click opens the
        // store page and reports nothing to onLog.
        if (packageName == App.IDENTIFIER)
            manager.StartStore(packageName);
        else
            startApp(packageName, eLog.ClickMI, eLog.ClickMG);
    }

    public void OnNormalClick(string packageName) => startApp(packageName, eLog.ClickNI, eLog.ClickNG);

    private void startApp(string packageName, eLog whenStarted, eLog otherwise)
    {
        // installed comes back true only when the launch threw no exception, and it picks the
        // value to report.
        manager.StartApp(packageName, out bool installed);
        onLog?.Invoke(installed ? whenStarted : otherwise, packageName);
    }

    private void showRoots(bool isShown)
    {
        mainRoot.setActive(isShown);
        normalRoot.setActive(isShown);
    }

    private void fill(AppData catalogue, bool waitsForIcons)
    {
        // Counted before the first request, since an icon at hand answers at once.
        var others = Array.FindAll(catalogue.normalDatas, entry => entry.package != App.IDENTIFIER);
        // The one extra is the main app's icon. With three other apps the count starts at 4, and
        // the fourth icon to arrive brings it to 0 and shows the roots. An icon that fails is not
        // counted off.
        int missingIcons = others.Length + 1;
        showRoots(!waitsForIcons);

        mainTitle.text = catalogue.mainData.title;
        mainDesc.text = catalogue.mainData.desc;
        // fill can run again on a later request; without this, one click would call OnMainClick
        // once per fill.
        mainBtn.onClick.removeAdded();
        mainBtn.onClick.add(() => OnMainClick(catalogue.mainData.package));
        requestIcon(catalogue.mainData, mainIcon, null);

        foreach (var old in listParent.children)
            old.destroy();
        foreach (var entry in others)
        {
            var row = appDataPrefab.clone(listParent).getComponent<UINormalData>()!;
            // The row stays hidden until its icon is there. This has to come before requestIcon,
            // whose callback may show the row at once.
            row.node.setActive(false);
            row.setData(entry, () => OnNormalClick(entry.package));
            requestIcon(entry, row.Icon, row.node);
        }

        void requestIcon(AppEntry entry, Image icon, Node? row) => manager.RequestIcon(entry, (_, texture) =>
        {
            if (texture is null || !icon.isAlive())
                return;

            (entry as NormalData)?.texture = texture;
            icon.sprite = new Sprite(texture);
            icon.color = Color.white;
            row?.setActive(true);
            if (--missingIcons == 0)
                showRoots(true);
        });
    }
}
