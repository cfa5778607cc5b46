using System.Text.Json;

namespace Zemora.Engine.Tests;

public sealed class JsonTests
{
    private const string WRITTEN = """
        {
            "m_ticks": 638000000000000001,
            "name": "",
            "day": 3,
            "rate": 0.1,
            "spots": [
                {
                    "X": 1.5,
                    "Y": -2
                }
            ]
        }
        """;

    [Fact]
    public void declaredFieldsAreWrittenBaseFirstAndReadBack()
    {
        var record = new Derived { ticks = 638000000000000001, day = DayOfWeek.Wednesday, rate = 0.1f, spots = [new(1.5f, -2)] };
        Assert.Equal(WRITTEN, Json.write(record, indented: true));
        Assert.Equal(WRITTEN, Json.write(Json.read<Derived>(WRITTEN), indented: true));
    }

    [Fact]
    public void absentKeysKeepTheConstructorsValues()
    {
        var record = Json.read<Derived>("""{"day": 1, "cache": 9, "unknown": true}""");
        Assert.Equal((DayOfWeek.Monday, 7f, 4), (record.day, record.rate, record.cache));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"day\": \"x\"}")]
    [InlineData("{\"spots\": 3}")]
    [InlineData("{\"m_ticks\": 1e25}")]
    [InlineData("{\"rate\": 1e39}")]
    [InlineData("{\"day\": null}")]
    [InlineData("{\"spots\": [{\"X\": -1e39, \"Y\": 0}]}")]
    public void textOfAnotherShapeIsRefused(string text) => Assert.ThrowsAny<JsonException>(() => Json.read<Derived>(text));

    // The game never writes an empty item into a list of records, and what walks the list would stumble on one.
    [Fact]
    public void aListOfRecordsWithAnEmptyItemIsRefused() =>
        Assert.ThrowsAny<JsonException>(() => Json.read<Holder>("""{"items": [{"m_ticks": 1}, null]}"""));

    // No version writes a record without its fields; one that lacks some was written before it had them.
    [Theory]
    [InlineData("{}", true)]
    [InlineData(" { } ", true)]
    [InlineData("""{"m_ticks": 1}""", false)]
    [InlineData("""{"later": 1}""", false)]
    [InlineData("[]", false)]
    [InlineData("{", false)]
    public void onlyAnEmptyObjectIsAHollowRecord(string text, bool isHollow) => Assert.Equal(isHollow, Json.isHollow(text, typeof(Derived)));

    // A later version's fields, in the record and in a record of a list, come back as they were after a change and a write.
    [Fact]
    public void fieldsThatTheTypeDoesNotKnowAreWrittenBack()
    {
        var holder = Json.read<Holder>("""{"items": [{"m_ticks": 1, "m_newCounter": 5, "shape": {"a": [1, 2.50, "x"]}}, {"m_ticks": 2}], "since": 9000000000000000001}""");
        holder.items[0].ticks = 3;
        holder.items.Add(new Base());

        Assert.Equal("""{"items":[{"m_ticks":3,"m_newCounter":5,"shape":{"a":[1,2.50,"x"]}},{"m_ticks":2},{"m_ticks":0}],"since":9000000000000000001}""", Json.write(holder));
    }

    private class Base
    {
        private long m_ticks;

        public long ticks { get => m_ticks; set => m_ticks = value; }
        public int automatic { get; set; }
    }

    private sealed class Holder
    {
        public List<Base> items = [];
    }

    private sealed class Derived : Base
    {
        public string? name;
        public DayOfWeek day;
        public float rate = 7;
        public List<Vector2> spots = [];
        [NotStored] public int cache = 4;
    }
}
