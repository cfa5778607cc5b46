/*
 * Describes one model by ids into other tables, its motion speeds and the effect shown when it is
 * created. The row is filled once by parse, cell by cell, and the setters are private, so later
 * code only reads it. Only the effect needs working out, from the scale read here.
 */
namespace Game;

/// <summary>An animal or a prop of a land object.</summary>
public sealed class ModelRow : TableRow
{
    public int nameId { get; private set; }
    public eModel type { get; private set; }

    /// <summary>What the model does in the window that announces it.</summary>
    public eAnimalMotion createMotion { get; private set; }

    public eCreateModelEffectScale createEffectScale { get; private set; }
    public int landObjectId { get; private set; }
    public int prefabId { get; private set; }

    /// <summary>A material that replaces the template's own, or 0.</summary>
    public int materialId { get; private set; }

    public int iconId { get; private set; }
    public int animationId { get; private set; }
    public float walkSpeed { get; private set; }
    public float runSpeed { get; private set; }
    public float rotationSpeed { get; private set; }
    public int commentId { get; private set; }

    public override void parse(List<string> cells, ref int i)
    {
        // The base class must read first, because every call takes the cell at i and leaves i at
        // the next one; a call added, dropped or moved shifts all the columns after it.
        base.parse(cells, ref i);
        nameId = toInt(cells, ref i);
        type = (eModel)toInt(cells, ref i);
        createMotion = (eAnimalMotion)toInt(cells, ref i);
        // The cast accepts any number, even one that the enum does not define; such a scale ends
        // up as eResource.None in getCreateEffectResourceId.
        createEffectScale = (eCreateModelEffectScale)toInt(cells, ref i);
        landObjectId = toInt(cells, ref i);
        prefabId = toInt(cells, ref i);
        materialId = toInt(cells, ref i);
        iconId = toInt(cells, ref i);
        animationId = toInt(cells, ref i);
        walkSpeed = toFloat(cells, ref i);
        runSpeed = toFloat(cells, ref i);
        rotationSpeed = toFloat(cells, ref i);
        commentId = toInt(cells, ref i);
    }

    public eResource getCreateEffectResourceId() => createEffectScale switch
    {
        eCreateModelEffectScale.Small => eResource.CreateModelEffect_S,
        eCreateModelEffectScale.Medium => eResource.CreateModelEffect_M,
        eCreateModelEffectScale.Large => eResource.CreateModelEffect_L,
        _ => eResource.None,
    };
}
