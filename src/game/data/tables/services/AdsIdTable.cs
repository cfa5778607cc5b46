/*
 * Scans the rows in order and returns the first match, or null.
 */
namespace Game;

/// <summary>The advertising units.</summary>
public sealed class AdsIdTable : Table<AdsIdRow>
{
    public AdsIdRow? findRow(AdsUnit.eCom com, eAdsDevice device, AdsUnit.eUnit unit, int unitIndex) =>
        rows.FirstOrDefault(row => row.com == com && row.device == device && row.unit == unit && row.unitIndex == unitIndex);

    /// <summary>
    /// Takes the id from the first matching row, whatever its unit.
    /// </summary>
    public string? getAppId(AdsUnit.eCom com, eAdsDevice device) =>
        rows.FirstOrDefault(row => row.com == com && row.device == device)?.appId;
}
