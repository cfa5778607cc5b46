/*
 * Finds a mission by its pair of types through an index that loadDone builds; an unknown pair
 * gives null from getRow and false from isActive.
 */
namespace Game;

/// <summary>The missions, by main type and sub type.</summary>
public sealed class MissionTable : Table<MissionRow>
{
    private Dictionary<(eMainMission, int), MissionRow> m_rowsByType = [];

    public MissionRow? getRow(eMainMission mainMission, int subMission) =>
        m_rowsByType.GetValueOrDefault((mainMission, subMission));

    public bool isActive(eMainMission mainMission, int subMission) => getRow(mainMission, subMission)?.isActive ?? false;

    /// <summary>
    /// A repeated pair throws here.
    /// </summary>
    protected override void loadDone() => m_rowsByType = rows.ToDictionary(row => (row.mainType, row.subType));
}
