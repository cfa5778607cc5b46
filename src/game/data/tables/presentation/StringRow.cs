namespace Game;

/// <summary>A text in the language that was set when the tables were loaded. The other languages are not kept.</summary>
public sealed class StringRow : TableRow
{
    public string text { get; private set; } = "";

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        i += (int)GameSettings.instance.app.language;
        text = toString(cells, ref i, checkNewLine: true);
    }
}
