namespace Game;

/// <summary>The clip that a model plays for each motion; "-" or nothing where it has none.</summary>
public sealed class ModelAnimationRow : TableRow
{
    private readonly Dictionary<eAnimalMotion, string> m_clipNames = [];

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        foreach (var motion in Enum.GetValues<eAnimalMotion>().Where(motion => motion != eAnimalMotion.None))
            m_clipNames[motion] = toString(cells, ref i);
    }

    public string getClipName(eAnimalMotion motion) => m_clipNames.GetValueOrDefault(motion, "");
}
