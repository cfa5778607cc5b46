namespace Tavlib;

/// <summary>Shakes a node around its resting place, in scaled time.</summary>
public class ObjectShaker
{
    public struct Data
    {
        public float startDelay;
        public bool isLocalPosition;

        /// <summary>The largest offset on each axis, before <see cref="shakeIntensity"/>.</summary>
        public Vector3 shakeDir;
        public float shakeTime;
        public float shakeIntensity;

        /// <summary>The number of shakes; below 0 it shakes until it is stopped.</summary>
        public int count;
        public float countInterval;

        /// <summary>Its node is shaken, and the routine runs on it.</summary>
        public Component? owner { get; set; }

        public readonly bool isLoop() => count < 0;
    }

    private Routine? m_coShake;
    private Vector3 m_oriPosition;
    private Data m_data;

    /// <summary>Takes the node's present position as its resting place. A shake under way goes on with the new data.</summary>
    public void run(Data data)
    {
        var owner = data.owner ?? throw new ArgumentException("A shake needs an owner.", nameof(data));
        m_data = data;
        m_oriPosition = owner.node.getPosition(data.isLocalPosition);
        if (m_coShake is null or { isDone: true })
            m_coShake = owner.startRoutine(coShake());
    }

    public void stop()
    {
        if (!m_data.owner.isAlive())
            return;

        CoroutineHelper.stopCoroutine(m_data.owner, ref m_coShake);
        place(Vector3.Zero);
    }

    private IEnumerator coShake()
    {
        if (m_data.startDelay > 0)
            yield return Wait.seconds(m_data.startDelay);

        for (int i = 0; m_data.isLoop() || i < m_data.count; i++)
        {
            for (float elapsed = 0; elapsed < m_data.shakeTime;)
            {
                elapsed += Clock.deltaTime;
                var reach = m_data.shakeDir;
                place(new Vector3(draw(reach.X), draw(reach.Y), draw(reach.Z)) * m_data.shakeIntensity);
                yield return null;
            }

            yield return Wait.seconds(m_data.countInterval);
        }

        place(Vector3.Zero);
    }

    private static float draw(float reach) => Rng.range(-reach, reach);

    private void place(Vector3 offset) => m_data.owner!.node.setPosition(m_oriPosition + offset, m_data.isLocalPosition);
}
