namespace Game;

// The cards' small animations. Each runs as one routine on the given component, so stopping that routine ends all of it.
public static partial class GameHelper
{
    private const float ARRIVED_SQUARED_DISTANCE = 0.0001f;
    private const float STAMP_HOLD_TIME = 0.3f;

    /// <summary>Reports each frame whether it has arrived, the squared distance left, and the position.</summary>
    public static IEnumerator coSmoothMove(
        Vector3 srcPosition, Vector3 targetPosition, float smoothTime, Action<bool, float, Vector3> callback)
    {
        var (position, velocity) = (srcPosition, Vector3.Zero);
        while (true)
        {
            position = MathEx.smoothDamp(position, targetPosition, ref velocity, smoothTime, Clock.deltaTime);
            float left = Vector3.DistanceSquared(position, targetPosition);
            if (left <= ARRIVED_SQUARED_DISTANCE)
                break;

            callback(false, left, position);
            yield return null;
        }

        callback(true, 0, position);
    }

    public static Routine shakeNotMoveCards(Component owner, int startCardIndex, IReadOnlyList<UICard> cards, Action? callback) =>
        owner.startRoutine(coShakeNotMoveCards(startCardIndex, cards, callback));

    public static Routine shakeHintCard(Component owner, UICard card, Action? callback) =>
        owner.startRoutine(coShakeHintCard(card, callback));

    /// <summary>Turns a card over about its upright axis, and has its picture changed while it is seen edge-on.</summary>
    public static Routine turnCard(Component owner, Image image, float openSpeed, Action setCardImage) =>
        owner.startRoutine(coTurnCard(image, openSpeed, setCardImage));

    /// <summary>Lifts a card over its neighbours and puts it down again, in step with a turn at the same speed.</summary>
    public static Routine turnStamp(Component owner, Image image, float openSpeed, float scaleUpTimeRate, float scaleUpValue) =>
        owner.startRoutine(coTurnStamp(image, openSpeed, scaleUpTimeRate, scaleUpValue));

    public static IEnumerator coShakeNotMoveCards(int startCardIndex, IReadOnlyList<UICard> cards, Action? callback)
    {
        var shake = GameSettings.instance.solitaire.notMoveCardShake;

        // The pile can change while it shakes, and a card that has left it must still come back to rest.
        UICard[] shaken = [.. cards.Skip(startCardIndex)];
        var from = Vector3.Zero;
        for (int i = 1; i <= shake.count; i++)
        {
            var to = i == shake.count ? Vector3.Zero : new Vector3(shake.offset.value, shake.offset.value, 0);
            var move = CoroutineHelper.coLerpVector3(shake.time, from, to, isScaledDeltaTime: true, place);
            while (move.MoveNext())
                yield return move.Current;

            from = to;
        }

        callback?.Invoke();

        void place(Vector3 offset) => Array.ForEach(shaken, card => card.setLocalImagePosition(offset));
    }

    public static IEnumerator coShakeHintCard(UICard card, Action? callback)
    {
        var shake = GameSettings.instance.solitaire.hintCardShake;
        for (int i = 0; i < shake.count; i++)
        {
            card.setLocalImageEuler(new Vector3(0, 0, shake.zRange.value));
            yield return Wait.seconds(shake.delay);
        }

        card.setLocalImageEuler(Vector3.Zero);
        callback?.Invoke();
    }

    public static IEnumerator coTurnCard(Image image, float openSpeed, Action setCardImage)
    {
        float angle = 0;
        while (angle > -90)
        {
            angle -= openSpeed * Clock.deltaTime;
            image.node.localRotation = Rotation.euler(0, Math.Max(angle, -90), 0);
            yield return null;
        }

        setCardImage();
        for (angle += 180; angle > 0;)
        {
            angle = Math.Max(angle - openSpeed * Clock.deltaTime, 0);
            image.node.localRotation = Rotation.euler(0, angle, 0);
            yield return null;
        }

        image.node.localRotation = Quaternion.Identity;
    }

    public static IEnumerator coTurnStamp(Image image, float openSpeed, float scaleUpTimeRate, float scaleUpValue)
    {
        int siblingIndex = image.node.siblingIndex;
        image.node.setAsLastSibling();
        float turnTime = 180 / openSpeed;
        for (var up = coLocalScaleLerp(image, 1, scaleUpValue, turnTime * scaleUpTimeRate); up.MoveNext();)
            yield return up.Current;

        yield return Wait.seconds(STAMP_HOLD_TIME);
        for (var down = coLocalScaleLerp(image, scaleUpValue, 1, turnTime * (1 - scaleUpTimeRate)); down.MoveNext();)
            yield return down.Current;

        image.node.siblingIndex = siblingIndex;
    }

    public static IEnumerator coLocalScaleLerp(Image image, float scale_a, float scale_b, float scaleTime) =>
        CoroutineHelper.coLerpVector3(scaleTime, new(scale_a), new(scale_b), true, scale => image.node.localScale = scale);
}
