using System.Text.Json;

namespace Zemora.Engine.Tests;

/// <summary>
/// A whole number kept by the store, spelled as another program or version may spell it: in a field of a record of each
/// whole kind, and in a setting of the store's own file, whose reader must take it as a whole number too. A fraction where a
/// whole number is kept, and a number past its kind, are damage.
/// </summary>
public sealed class WholeNumberTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public void Dispose()
    {
        Prefs.judge = null;
        m_host.Dispose();
    }

    // The kind, then what the spelling reads as, or null where it is damage.
    [Theory]
    [InlineData("1.0", "int", "1")]
    [InlineData("4.000", "int", "4")]
    [InlineData("1e2", "int", "100")]
    [InlineData("1E2", "long", "100")]
    [InlineData("1e+2", "short", "100")]
    [InlineData("-0.0", "int", "0")]
    [InlineData("-0.0", "byte", "0")]
    [InlineData("0e400", "long", "0")]
    [InlineData("100e-2", "byte", "1")]
    [InlineData("0.55e2", "int", "55")]
    [InlineData("55.0", "setting", "55")]
    [InlineData("4.0", "setting", "4")]
    [InlineData("1e2", "setting", "100")]
    [InlineData("-3.0e0", "setting", "-3")]
    [InlineData("3.0", "enum", "Wednesday")]
    [InlineData("3E0", "byte enum", "Three")]
    [InlineData("2147483647.0", "int", "2147483647")]
    [InlineData("2147483647.0", "setting", "2147483647")]
    [InlineData("-2.147483648e9", "int", "-2147483648")]
    // Exact where a double is not: the nearest double of each is another number.
    [InlineData("9007199254740993.0", "long", "9007199254740993")]
    [InlineData("9.223372036854775807e18", "long", "9223372036854775807")]
    [InlineData("9223372036854775807.000", "long", "9223372036854775807")]
    [InlineData("-9.223372036854775808E18", "long", "-9223372036854775808")]
    [InlineData("6.38000000000000001e17", "long", "638000000000000001")]
    [InlineData("1.8446744073709551615e19", "ulong", "18446744073709551615")]
    // A fraction, however small or however it is spelled.
    [InlineData("1.5", "int", null)]
    [InlineData("1.5", "setting", null)]
    [InlineData("0.5", "long", null)]
    [InlineData("1e-2", "long", null)]
    [InlineData("1e-400", "int", null)]
    [InlineData("1.00000000000000000000000000001", "int", null)]
    [InlineData("9.2233720368547758071e18", "long", null)]
    [InlineData("638000000000000001.5", "long", null)]
    [InlineData("3.5", "enum", null)]
    // Past the kind's range.
    [InlineData("2147483648.0", "int", null)]
    [InlineData("2147483648.0", "setting", null)]
    [InlineData("9223372036854775808.0", "long", null)]
    [InlineData("9.223372036854775808e18", "long", null)]
    [InlineData("1e400", "long", null)]
    [InlineData("256.0", "byte", null)]
    [InlineData("-1.0", "byte", null)]
    [InlineData("3.2768e4", "short", null)]
    [InlineData("256e0", "byte enum", null)]
    [InlineData("4294967296.0", "enum", null)]
    public void aWholeNumberReadsAsItselfHoweverItIsSpelled(string spelling, string kind, string? expected)
    {
        if (kind == "setting")
        {
            Assert.Equal(expected, readSetting(spelling));
            return;
        }
        string field = kind switch
        {
            "int" => "m_int",
            "long" => "m_long",
            "ulong" => "m_ulong",
            "short" => "m_short",
            "byte" => "m_byte",
            "enum" => "m_day",
            _ => "m_small",
        };
        string text = $"{{\"{field}\": {spelling}}}";
        if (expected == null)
        {
            Assert.ThrowsAny<JsonException>(() => Json.read<Kinds>(text));
            return;
        }
        var read = Json.read<Kinds>(text);
        object value = typeof(Kinds).GetField(field)!.GetValue(read)!;
        Assert.Equal(expected, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        // Written again as the game writes it: plain digits.
        Assert.Contains($"\"{field}\":{(kind.Contains("enum") ? Convert.ToInt64(value) : expected)}", Json.write(read));
    }

    // The store's own file, with a judge that takes only a whole number for the key, as the game's does for its counters.
    private string? readSetting(string spelling)
    {
        Prefs.setInt("stars", 20);
        Prefs.save();
        m_host.step();
        App.shutDown();
        File.WriteAllText(Path.Combine(m_host.dataFolder, "prefs.json"), $"{{\"stars\": 55, \"count\": {spelling}}}");
        Prefs.judge = (key, value) => key == "count" && value is not int ? eStoredValue.Dispensable : eStoredValue.Readable;
        m_host.relaunch();
        Assert.Equal(55, Prefs.getInt("stars"));
        if (Prefs.opening.damaged.Count > 0)
        {
            Assert.Equal(["count"], Prefs.opening.lostKeys);
            return null;
        }
        return Prefs.hasKey("count") ? Prefs.getInt("count", -12345).ToString(System.Globalization.CultureInfo.InvariantCulture) : "(none)";
    }

    private enum eSmall : byte
    {
        Three = 3,
    }

    private sealed class Kinds
    {
        public int m_int;
        public long m_long;
        public ulong m_ulong;
        public short m_short;
        public byte m_byte;
        public DayOfWeek m_day;
        public eSmall m_small;
    }
}
