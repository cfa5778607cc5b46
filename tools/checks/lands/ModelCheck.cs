using Game;

namespace Zemora.Tools;

/// <summary>Every row of the Model table has its template, its pictures and its preview frame.</summary>
public sealed class ModelCheck : TableCheck
{
    /// <summary>The row's template; null when it is missing or broken, which is reported elsewhere.</summary>
    public static Node? templateOf(ModelRow row) => tryLoad<Node>(tables.getResourcePath(row.prefabId));

    /// <summary>The motions for which the template's animator has no clip. One without an animator needs none.</summary>
    public static IEnumerable<eAnimalMotion> missingMotions(Node template, IEnumerable<eAnimalMotion> motions) =>
        template.getComponent<Animator>() is { } animator
            ? motions.Distinct().Where(motion => animator.clips.chosenBy(Model.MOTION_PARAMETER, (int)motion) is null)
            : [];

    public static T? tryLoad<T>(string path) where T : class, IAsset<T>
    {
        try
        {
            return Content.load<T>(path);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    protected override void check()
    {
        foreach (var row in tables.rows<ModelRow>(eTable.Model))
        {
            foreach (string problem in problemsOf(row))
                require(false, eTable.Model, row.id, problem);
        }

        // Two animals cut from one template could only be told apart by their colours.
        foreach (var row in tables.rows<ModelRow>(eTable.Model).GroupBy(row => row.prefabId).Where(rows => rows.Count() > 1)
            .SelectMany(rows => rows))
        {
            require(row.materialId > 0, eTable.Model, row.id, "a row that shares its template with another needs a material");
        }
    }

    private static IEnumerable<string> problemsOf(ModelRow row)
    {
        string path = tables.getResourcePath(row.prefabId);
        if (templateOf(row) is not { } template || template.getComponent<Model>() is null)
        {
            yield return $"{path} must be a template with a Model";
            yield break;
        }

        foreach (var motion in missingMotions(template, [eAnimalMotion.Idle, row.createMotion]))
            yield return $"{path} needs a clip {motion} with 'when: motion {(int)motion}'";

        // A motion's length is that of the first clip whose name contains the motion's.
        var animator = template.getComponent<Animator>();
        foreach (string motion in Enum.GetNames<eAnimalMotion>().Where(name => animator?.clips.find(name) is not null))
        {
            if (Tavlib.AnimationHelper.findClipContainClipName(animator!, motion)!.name is var first && first != motion)
                yield return $"{path} must list the clip {motion} before {first}";
        }

        var shape = template.getComponentInChildren<MeshRenderer>(includeInactive: true)?.model;
        string picturePath = tables.getResourcePath(row.iconId);
        foreach (string picture in new[] { picturePath, $"{picturePath}_s" })
        {
            if (tryLoad<Sprite>(picture) is not { } sprite || (sprite.picture is { } view && view.model != shape))
                yield return $"{picture} must be a picture of the model that {path} shows";
        }

        string frame = $"{tables.row<PathRow>(eTable.Path, (int)ePath.Rtd).path}/rtd_{template.name}";
        bool isMain = LandTables.landObject(row.landObjectId).mainModelId == row.id;
        if (isMain && tryLoad<Node>(frame)?.getComponentInChildren<ModelPreviewFrame>(includeInactive: true) is null)
            yield return $"{frame} must be a template with a ModelPreviewFrame";
    }
}
