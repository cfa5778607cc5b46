/*
 * Lays card sprites out in a grid, with the packs and backs read from the game's tables, so a new
 * row there brings its own pictures. The sprite names become a YAML template, which is cloned
 * under a fresh canvas without starting a game. Nothing is captured here; Studio.take does it
 * after the stage returns.
 */
using System.Globalization;
using System.Text;
using Game;

namespace Zemora.Tools;

/// <summary>Every face of each card pack, at the table's size, and every back.</summary>
public sealed class PackShots : IShotSource
{
    private const string SUITS = "Spade Heart Diamond Club";
    /// <summary>
    /// Seven cells of 140 with six gaps of 8 fill the grid's width of 1028 exactly; 52 faces then
    /// take eight rows, 1656 of its 1800.
    /// </summary>
    private const int FACE_COLUMNS = 7, BACK_COLUMNS = 4;

    public IEnumerable<Shot> shots =>
    [
        .. TableTextCheck.readLines(eTable.CardPack).Skip(1).Where(cells => cells.Length > 2).Select(cells =>
            new Shot($"pack-{cells[2].ToLowerInvariant()}", studio => show(studio, FACE_COLUMNS, faces(int.Parse(cells[0], CultureInfo.InvariantCulture))))),
        new("pack-backs", studio => show(studio, BACK_COLUMNS, TableTextCheck.readLines(eTable.CardBack).Skip(1)
            .Where(cells => cells.Length > 1).Select(cells => $"CardBack_p{cells[0]}"))),
    ];

    // In the order of the Card table: ace to king in each suit.
    private static IEnumerable<string> faces(int packId) => SUITS.Split(' ').SelectMany(suit =>
        Enumerable.Range(1, 13).Select(rank => $"{suit}{rank}{GameHelper.getCardSpriteSuffix(packId)}"));

    private static void show(Studio studio, int columns, IEnumerable<string> sprites)
    {
        var yaml = new StringBuilder($$"""
            rect: stretch
            Image: {color: 2E4F48}
            children:
              Grid:
                rect: {size: [1028, 1800]}
                GridLayout: {cellSize: [140, 200], spacing: 8, columns: {{columns}}, align: center}
                children:

            """);
        // Six spaces put each sprite under the grid's children; the blank line that ends the
        // template above starts the first on its own line.
        foreach (string sprite in sprites)
            yaml.AppendLine($"      {sprite}: {{Image: {{sprite: Sprites/Cards/{sprite}}}}}");
        Node.parseTemplate(yaml.ToString()).clone(new Node("Canvas").addComponent<Canvas>().node);
        studio.host.step();
    }
}
