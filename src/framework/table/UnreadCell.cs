namespace Tavlib;

/// <summary>
/// A cell of a table that does not read as the number its column holds, at its place: the game reads it as 0 and logs it, and
/// <c>./dev check</c> hears of it here to name the table, the line and the column.
/// </summary>
/// <param name="file">The table's file, from the content folder.</param>
/// <param name="column">The cell's place in its row, from 0.</param>
/// <param name="kind">The number that the column holds: int or float, alone or in a list.</param>
/// <param name="error">Why it does not read: a <see cref="FormatException"/>, or an <see cref="OverflowException"/> for a
/// number beyond what its column holds.</param>
public sealed record UnreadCell(string file, int line, int column, string text, Type kind, Exception error);
