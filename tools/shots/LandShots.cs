/*
 * Finds the land scenes among the content files and makes four shots for each, so a new scene file
 * is enough to get its pictures. A shot first calls visit, which starts a game settled in that
 * land, and then saves screens, or a sheet of bare views from the main camera. The shots are
 * marked as showing no texts, so the check of texts can leave them out.
 */
using Game;
using Game.Tests;

namespace Zemora.Tools;

/// <summary>Every land empty, full, through its day, from each reveal anchor and from the corners of the tour's box.</summary>
public sealed class LandShots : IShotSource
{
    private const string SCENE_PREFIX = "Scenes/Land";
    private const float SETTLING_TIME = 4;
    private const float NIGHT = 0.8f;

    /// <summary>
    /// Times of day as setDayTime takes them; eight of them fill two rows of a sheet.
    /// </summary>
    private static readonly float[] m_moments = [0, 0.1f, 0.3f, 0.55f, 0.62f, 0.7f, NIGHT, 0.95f];

    public IEnumerable<Shot> shots => Content.files
        .Where(file => file.path.StartsWith(SCENE_PREFIX, StringComparison.Ordinal))
        .SelectMany(file => shotsOf($"land-{file.path[SCENE_PREFIX.Length..].ToLowerInvariant()}", file.name))
        .Select(shot => shot with { showsTexts = false });

    private static Shot[] shotsOf(string name, string sceneName) =>
    [
        new($"{name}-empty", studio => visit(studio, sceneName, objectCount: 0)),
        new($"{name}-full", studio =>
        {
            // Asks for more objects than a land can have, to get all of them.
            var game = visit(studio, sceneName, int.MaxValue);
            studio.capture();
            GameDriver.setDayTime(NIGHT);
            studio.capture("night");
            saveSheet(studio, game, "day", m_moments, moment =>
            {
                GameDriver.setDayTime(moment);
                return $"{moment}";
            });
        }),
        new($"{name}-anchors", studio =>
        {
            var game = visit(studio, sceneName, int.MaxValue, settlingTime: 0);
            saveSheet(studio, game, "", Node.findComponent<LandObjects>()!.objects, landObject =>
            {
                // Moves the game's own camera to where the object's reveal is seen from; saveSheet
                // renders straight after.
                var (camera, anchor) = (game.scene.camera.node, landObject.eventCamera);
                (camera.position, camera.rotation) = (anchor.position, anchor.rotation);
                return $"{landObject.landObjectId} {landObject.node.name}";
            });
        }),
        new($"{name}-corners", studio =>
        {
            var game = visit(studio, sceneName, int.MaxValue);
            var box = game.scene.collider.bounds;
            saveSheet(studio, game, "", Enumerable.Range(0, 8), corner =>
            {
                // The bits of the number choose the corner: bit 0 for x, bit 1 for z, bit 2 for y.
                // So 5 (binary 101) is at the greatest x and y and the least z, and the sheet's
                // upper row holds the four low corners.
                var place = game.scene.camera.node.position =
                    box.min + box.size * new Vector3(corner & 1, corner >> 2, corner >> 1 & 1);
                return $"{place.X}, {place.Y}, {place.Z}";
            });
        }),
    ];

    private static GameDriver visit(Studio studio, string sceneName, int objectCount, float settlingTime = SETTLING_TIME)
    {
        // The settling is handed over as a callback, for startInLobby to run as part of its start.
        var game = GameDriver.startInLobby(settle, studio.host);
        game.wait(settlingTime);
        return game;

        void settle()
        {
            var tables = GameTableManager.instance;
            // Tables know lands by id, so the scene's name is traced back to its row; First throws
            // when no land uses the scene.
            var land = tables.rows<LandRow>(eTable.Land).First(row => tables.getSceneNameByLand(row.id) == sceneName);
            GameDriver.settleIn(land.id, objectCount);
        }
    }

    /// <summary>The bare view of the main camera, after each arrangement, under the label that it returns.</summary>
    private static void saveSheet<T>(Studio studio, GameDriver game, string suffix, IEnumerable<T> cases, Func<T, string> arrange)
    {
        // The sheet owns the pictures and disposes them with itself. It needs at least one case,
        // since its cells are sized by the largest picture.
        using var sheet = new ContactSheet();
        // Each view is rendered before the next arrangement replaces it. Views are square, 360
        // pixels a side at the usual width of 540.
        foreach (var each in cases)
            sheet.add(arrange(each), studio.world.render(game.scene.camera, studio.width * 2 / 3, studio.height * 2 / 3));
        studio.save(sheet.render(columns: 4), suffix);
    }
}
