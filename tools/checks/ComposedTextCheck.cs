using System.Globalization;
using System.Text.RegularExpressions;
using Game;

namespace Zemora.Tools;

/// <summary>
/// Every text that the game composes has the longest of its arguments known, so that the check of the texts sets it with them:
/// a new one with placeholders is a mistake until it is given them.
/// </summary>
public sealed partial class ComposedTextCheck : IContentCheck
{
    public void run(CheckReport report)
    {
        foreach (var (index, cells) in TableTextCheck.readLines(eTable.String).Index().Skip(1))
        {
            if (cells.Length <= 1 + (int)eLanguage.En || !int.TryParse(cells[0], CultureInfo.InvariantCulture, out int id))
                continue;
            int count = placeholder().Matches(cells[1 + (int)eLanguage.En])
                .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) + 1).DefaultIfEmpty().Max();
            if (count == 0)
                continue;
            string file = TableTextCheck.fileOf(eTable.String), composed = count == 1 ? "1 argument" : $"{count} arguments";
            if (!ComposedTexts.arguments.TryGetValue(id, out var kinds))
                report.add(file, index + 1, $"the text is composed with {composed}, and the check of the texts knows no longest value for them");
            else if (kinds.Length != count)
                report.add(file, index + 1, $"the text is composed with {composed}, and the check of the texts knows {kinds.Length}");
        }
    }

    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex placeholder();
}
