namespace Game;

/// <summary>A tutorial step.</summary>
public sealed class TutorialRow : TableRow
{
    private const int HAND_FROM_RIGHT = 1;

    public IReadOnlyList<int> contentIds { get; private set; } = [];

    /// <summary>The seconds that input is blocked before the step shows.</summary>
    public float activeDelay { get; private set; }

    public int handDirInScript { get; private set; }

    /// <summary>Where the hand points, relative to a target that code registers.</summary>
    public Vector3 handLocalPositionInScript { get; private set; }

    /// <summary>A template to show on the target, or 0.</summary>
    public int exResId { get; private set; }

    /// <summary>The card that the player is to click, or 0.</summary>
    public int cardId { get; private set; }

    /// <summary>The step after this one; 0 ends the tutorial.</summary>
    public int nextId { get; private set; }

    public bool isRightHandInScript => handDirInScript == HAND_FROM_RIGHT;

    public override void parse(List<string> cells, ref int i)
    {
        base.parse(cells, ref i);
        contentIds = toList<int>(cells, ',', ref i) ?? [];
        activeDelay = toFloat(cells, ref i);
        handDirInScript = toInt(cells, ref i);
        handLocalPositionInScript = toList<float>(cells, ',', ref i) is [var x, var y, ..]
            ? new Vector3(x, y, 0)
            : throw new FormatException($"The hand position of tutorial step {id} needs an x and a y.");
        exResId = toInt(cells, ref i);
        cardId = toInt(cells, ref i);
        nextId = toInt(cells, ref i);
    }

    public string getContentText() => string.Join('\n', contentIds.Select(contentId => StringHelper.get(contentId)));
}
