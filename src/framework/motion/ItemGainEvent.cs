namespace Tavlib;

/// <summary>
/// Gained items flying on curved paths to their counter, which pulses at each arrival. A subclass supplies what flies.
/// </summary>
public class ItemGainEvent : Component
{
    public struct Data
    {
        public Node startObject;
        public Node destObject;

        /// <summary>World units each unscaled second.</summary>
        public float moveSpeed;
        public int eventCount;
        public int itemType;
        public string poolName;
        public bool isRotation;

        /// <summary>Degrees each unscaled second.</summary>
        public float rotationSpeed;
    }

    protected MinMax m_centerTRange = new(0.2f, 0.8f);
    protected MinMax m_centerScaleRange = new(0, 3);
    protected MinMax m_delayRange = new(0, 0.2f);
    protected float m_destObjectMaxScale = 1.2f;
    protected float m_destObjectScaleV = 5;
    protected Data m_data;

    private Vector3 m_startPosition;
    private Vector3 m_destPosition;
    private Vector2 m_startSizeDelta;
    private Vector2 m_destSizeDelta;
    private bool m_isAnimationSizeDelta;
    private Action? m_doneCallback;

    /// <summary>Starts the effect, which calls back once for each item and destroys itself after the last.</summary>
    public static T create<T>(Data data, Action? doneCallback) where T : ItemGainEvent, new()
    {
        var effect = new Node(nameof(ItemGainEvent)).addComponent<T>();
        effect.initialize(data, doneCallback);
        return effect;
    }

    protected virtual void initialize(Data data, Action? doneCallback)
    {
        m_data = data;
        m_doneCallback = doneCallback;
        m_startPosition = data.startObject.position;
        m_destPosition = data.destObject.position;
        m_isAnimationSizeDelta = data.startObject.hasRect && data.destObject.hasRect;
        if (m_isAnimationSizeDelta)
            (m_startSizeDelta, m_destSizeDelta) = (data.startObject.rect.sizeDelta, data.destObject.rect.sizeDelta);

        startRoutine(coMoves());
    }

    /// <summary>To which side of the straight line a path bends, in degrees.</summary>
    protected virtual float getCenterPositionAngle() => Rng.range(0, 2) == 0 ? 90 : -90;

    /// <summary>An object ready to fly, placed where it can be seen. With null, the item is reported without a flight.</summary>
    protected virtual BasePool? createItemObject(int itemType, string poolName) => null;

    protected virtual void doneMove() => m_doneCallback?.Invoke();

    /// <summary>Resizes a flying object; called only when both ends are interface elements.</summary>
    protected virtual void setSizeDelta(BasePool itemObject, Vector2 sizeDelta)
    {
    }

    private IEnumerator coMoves()
    {
        List<Routine> items = [];
        for (int i = 0; i < m_data.eventCount; i++)
            items.Add(startRoutine(coMove()));

        while (!items.TrueForAll(item => item.isDone))
            yield return null;

        node.destroy();
    }

    private IEnumerator coMove()
    {
        yield return Wait.seconds(m_delayRange.value);
        if (createItemObject(m_data.itemType, m_data.poolName) is not { } item)
        {
            doneMove();
            yield break;
        }

        var (euler, spin) = m_data.isRotation ? (item.node.euler, getRotationDir()) : default;
        var center = calcCenterPosition();
        float length = Vector3.Distance(m_startPosition, m_destPosition);
        for (float travelled = 0; travelled < length && item.isAlive();)
        {
            travelled = Math.Min(travelled + Clock.unscaledDeltaTime * m_data.moveSpeed, length);
            float u = travelled / length;
            item.node.position = MathHelper.bezierCurve(u, m_startPosition, center, m_destPosition);
            if (m_isAnimationSizeDelta)
                setSizeDelta(item, Vector2.Lerp(m_startSizeDelta, m_destSizeDelta, u));
            if (m_data.isRotation)
                item.node.euler = euler += spin * Clock.unscaledDeltaTime * m_data.rotationSpeed;

            yield return null;
        }

        item.Dispose();
        doneMove();
        if (m_data.destObject.isAlive())
            yield return CoroutineHelper.pingPongValue(this, 1, m_destObjectMaxScale, m_destObjectScaleV, false, pulse);
    }

    private void pulse(double scale, bool done)
    {
        if (m_data.destObject.isAlive())
            m_data.destObject.localScale = new Vector3((float)scale);
    }

    private Vector3 calcCenterPosition()
    {
        var way = m_destPosition - m_startPosition;
        var side = Rotation.angleAxis(getCenterPositionAngle(), -Vector3.UnitZ).rotate(way.normalized());
        return m_destPosition - way * m_centerTRange.value + side * m_centerScaleRange.value;
    }

    private static Vector3 getRotationDir() => new Vector3(Rng.value, Rng.value, Rng.value).normalized();
}
