/*
 * Holds the scene of each land in the Land table against the tables. For each row, check loads the
 * scene and reports what problemsOf yields against the scene's yaml file. The work narrows through
 * the overloads of problemsOf, from scene to land object to model placeholder, and each level puts
 * the node's name before the problems of the one below. The ground height comes from the scene's
 * terrain, through the local function groundAt that is handed down.
 */
using Game;

namespace Zemora.Tools;

/// <summary>Every land's scene has the objects of its table rows, each of them sound and within the camera's reach.</summary>
public sealed class LandSceneCheck : TableCheck
{
    /// <summary>
    /// In units of height, above or below the ground alike, since the difference is taken as
    /// absolute.
    /// </summary>
    private const float MAX_PROP_LIFT = 1;
    private const float CAMERA_CLEARANCE = 1;

    protected override void check()
    {
        foreach (var land in tables.rows<LandRow>(eTable.Land))
        {
            string path = $"Scenes/{tables.getSceneNameByLand(land.id)}";
            var scene = ModelCheck.tryLoad<Node>(path);
            require(scene is not null, eTable.Land, land.id, $"{path} must be a scene that loads");
            foreach (string problem in scene is null ? [] : problemsOf(land, scene))
                requireInFile(false, $"{path}.yaml", problem);
        }
    }

    /// <summary>
    /// Inactive nodes count too, so an object that is switched off in the scene is still checked.
    /// </summary>
    private static List<T> all<T>(Node root) where T : class => root.getComponentsInChildren<T>(includeInactive: true);

    private static IEnumerable<string> problemsOf(LandRow land, Node scene)
    {
        // Exactly one MainScene, but one Terrain or more, of which the first gives the ground. The
        // later checks need both, so without them this is the only problem told.
        if (all<MainScene>(scene) is not [var main] || all<Terrain>(scene) is not [var terrain, ..])
            return ["a land includes Templates/World/MainScene and gives Ground a Terrain"];

        var box = main.getComponent<BoxBounds>()!.bounds;
        var (objects, ids) = (all<LandObject>(scene), LandTables.landObjects.getIdsByLand(land.id));
        var placedIds = objects.ConvertAll(each => each.landObjectId);
        // Only the placed ids are sorted, so the table's must come in ascending order to match.
        // Placed 3, 1, 1 against 1, 3 fails, as does a missing or foreign id.
        return
        [
            .. placedIds.Order().SequenceEqual(ids) ? [] : new[] { $"its objects must be {string.Join(", ", ids)}, each once" },
            .. all<DayNightSystem>(scene).Select(day => day.checkValidTimeValue()).OfType<string>(),
            .. problemsOfView(main.camera.node),
            .. objects.SelectMany(each => problemsOfView(each.eventCamera)),
            .. objects.SelectMany(each => problemsOf(each, groundAt).Select(problem => $"{each.node.name}: {problem}")),
        ];

        // The height map is read relative to the terrain's node: with the node at X 10 and Y 2, a
        // point at X 15 reads the map at 5, and a height of 3 there gives 5.
        float groundAt(Vector3 point) =>
            terrain.heights.heightAt(point.X - terrain.node.position.X, point.Z - terrain.node.position.Z)
            + terrain.node.position.Y;

        IEnumerable<string> problemsOfView(Node view)
        {
            if (!box.contains(view.position))
                yield return $"{view.path} at {view.position} is outside the tour's box";
            // Over ground at 4, a camera at 4.9 is reported and one at 5 passes.
            if (view.position.Y < groundAt(view.position) + CAMERA_CLEARANCE)
                yield return $"{view.path} is in the ground, which is {groundAt(view.position):0.0} high there";
        }
    }

    private static IEnumerable<string> problemsOf(LandObject landObject, Func<Vector3, float> groundAt)
    {
        var (patterns, chains) = (all<LandObjectPattern>(landObject.node), all<LandObjectWayPoints>(landObject.node));
        // The lookups by id below take the first match, so a second one with the same id would go
        // unchecked.
        if (patterns.DistinctBy(each => each.id).Count() < patterns.Count
            || chains.DistinctBy(each => each.id).Count() < chains.Count)
        {
            yield return "two patterns or two chains share an id";
        }

        foreach (var pattern in patterns.Where(each => each.movePattern == eAnimalMovePattern.AlongWay))
        {
            // A missing chain fails this pattern just as a chain of one point does.
            if (chains.Find(chain => chain.id == pattern.wayPointsId) is not { pointCount: > 1 })
                yield return $"pattern {pattern.id} needs a chain {pattern.wayPointsId} of two points or more";
        }

        var placeholders = all<LandObjectModel>(landObject.node);
        if (tables.existRow(eTable.LandObject, landObject.landObjectId)
            && LandTables.landObject(landObject.landObjectId).mainModelId is var mainId
            && !placeholders.Exists(each => each.id == mainId))
        {
            yield return $"its main model {mainId} has no placeholder";
        }

        foreach (var placeholder in placeholders)
        {
            foreach (string problem in problemsOf(placeholder, patterns, groundAt(placeholder.node.position)))
                yield return $"{placeholder.node.name} {problem}";
        }
    }

    private static IEnumerable<string> problemsOf(LandObjectModel placeholder, List<LandObjectPattern> patterns, float ground)
    {
        // Stops here because the checks below read the model's row.
        if (!tables.existRow(eTable.Model, placeholder.id))
        {
            yield return $"names no row of the Model table with {placeholder.id}";
            yield break;
        }

        var row = LandTables.model(placeholder.id);
        if (row.type == eModel.NotMove && Math.Abs(placeholder.node.position.Y - ground) > MAX_PROP_LIFT)
            yield return $"is off the ground, which is {ground:0.00} high there";
        if (row.type == eModel.Walking && placeholder.getComponent<LandObjectModelCreateRiseUpEffect>() is not null)
            yield return "cannot rise, since a walker never leaves the ground";

        var pattern = patterns.Find(each => each.id == placeholder.patternId);
        // A patternId of 0 or less may go without a pattern; there are then no motions to look
        // for.
        if (placeholder.patternId > 0 && pattern is null)
            yield return $"has no pattern {placeholder.patternId}";
        if (pattern is null || ModelCheck.templateOf(row) is not { } template)
            yield break;

        foreach (var motion in ModelCheck.missingMotions(template, pattern.motions))
            yield return $"has no clip for the motion {motion} of its pattern";
    }
}
