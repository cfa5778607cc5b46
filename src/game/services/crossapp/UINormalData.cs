/*
 * Shows one entry as a row, with either the installed or the download mark and the click that
 * setData is given.
 */
namespace CrossApp;

/// <summary>One app in the catalogue's list.</summary>
public sealed class UINormalData : Component
{
    [Authored] private Button clickBtn = null!;
    [Authored] private Node download = null!;
    [Authored] private Node installed = null!;
    [Authored] private Node newUpdate = null!;
    [Authored] private Text title = null!;

    [Authored] public Image Icon { get; private set; } = null!;

    public void setData(NormalData data, Action onClick)
    {
        newUpdate.setActive(data.newUpdate);
        installed.setActive(data.installed);
        download.setActive(!data.installed);
        title.text = data.title;
        // Added without removing an earlier one, so a row takes setData once; CatalogueView clones
        // a new row for each entry.
        clickBtn.onClick.add(onClick);
    }
}
