namespace Game;

/// <summary>A land. The lands form a chain from land 1.</summary>
public sealed class LandRow : TableRow
{
    public int nameId { get; private set; }
    public string logName { get; private set; } = "";
    public int sceneId { get; private set; }

    /// <summary>The price of opening the land before it is reached.</summary>
    public int needStar { get; private set; }

    public int previewId { get; private set; }
    public int previewAnimalId { get; private set; }
    public int lobbyBgmId { get; private set; }
    public int ingameBgmId { get; private set; }

    /// <summary>Models from this world z on cast no blob shadow.</summary>
    public float projectorClipDistance { get; private set; }

    public int prevId { get; private set; }
    public int nextId { get; private set; }

    public bool isLast => nextId == 0;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        nameId = toInt(cells, ref i);
        logName = toString(cells, ref i);
        sceneId = toInt(cells, ref i);
        needStar = toInt(cells, ref i);
        previewId = toInt(cells, ref i);
        previewAnimalId = toInt(cells, ref i);
        lobbyBgmId = toInt(cells, ref i);
        ingameBgmId = toInt(cells, ref i);
        projectorClipDistance = toFloat(cells, ref i);
        prevId = toInt(cells, ref i);
        nextId = toInt(cells, ref i);
    }
}
