/*
 * Throws the cards of the finished foundations off the table and then asks for the result state. A
 * run starts two independent chains: one launches the piles a beat apart, each pile its cards and
 * each card a flight of its own, while the other waits out the end delay. The delay and a skip
 * meet in the same ending, which a flag lets through once per run. Ending only sends the state
 * message; it stops no flight.
 */
namespace Game;

/// <summary>The win cascade: every card is thrown from its foundation. The result follows after a delay, or at a click.</summary>
public sealed class UISolitaireResultEffect : Component
{
    /// <summary>One end of the range of throws, in world units, seconds and degrees.</summary>
    public sealed class Data
    {
        public Vector2 v0 = Vector2.One;
        public float angle = 135;
        public float g = 9.8f;
    }

    private const float LAUNCH_INTERVAL = 0.1f;
    private const float FLIGHT_TIME = 10;

    [Authored] private Data m_r1 = new();
    [Authored] private Data m_r2 = new();
    [Authored] private float m_endDelay = 3;

    private bool m_isEnd;

    public void initialize() => node.setActive(false);

    public void run(UIStack stack)
    {
        m_isEnd = false;
        node.setActive(true);
        GameSoundManager.instance.playOneShot(eSoundId.Card_Up);
        startRoutine(coLaunch(stack));
        startRoutine(coEnd());
    }

    public void onSkip() => end();

    private void end()
    {
        // Both the click and the timer get here, and whichever is second must not send the result
        // state again.
        if (m_isEnd)
            return;

        m_isEnd = true;
        GameMsgManager.instance.addMsg(new MainSceneStateMsg(eMainState.Result));
    }

    private IEnumerator coEnd()
    {
        yield return Wait.seconds(m_endDelay);
        end();
    }

    private IEnumerator coLaunch(UIStack stack)
    {
        for (int deckIndex = 0; deckIndex < stack.deckCount; deckIndex++)
        {
            startRoutine(coLaunch(stack.getDeck(deckIndex)));
            yield return Wait.seconds(LAUNCH_INTERVAL);
        }
    }

    private IEnumerator coLaunch(UIDeck deck)
    {
        // From the last card down, so the top of the pile leaves first. A pile of thirteen
        // launches its last card about 1.2 seconds after its first.
        for (int i = deck.cardCount - 1; i >= 0; i--)
        {
            startRoutine(coFly(deck.getCard(i).node));
            yield return Wait.seconds(LAUNCH_INTERVAL);
        }
    }

    private IEnumerator coFly(Node card)
    {
        var start = card.position;
        // The angle is picked once, so sine and cosine belong to the same direction. At 135
        // degrees the cosine is negative, and a positive speed throws the card up and to the left.
        var (sin, cos) = MathF.SinCos(pick(data => data.angle) * MathEx.DEG_TO_RAD);
        var velocity = new Vector3(pick(data => data.v0.X) * cos, pick(data => data.v0.Y) * sin, 0);
        var fall = -Vector3.UnitY * pick(data => data.g) / 2;
        for (float t = 0; t < FLIGHT_TIME; t += Clock.smoothDeltaTime)
        {
            // Computed from the start each frame rather than added up, so uneven frames don't bend
            // the path. With a rise of 2 and g of 9.8, the height after half a second is (2 - 4.9
            // * 0.5) * 0.5 = -0.225.
            card.position = start + (velocity + fall * t) * t;
            yield return null;
        }
    }

    private float pick(Func<Data, float> part) => Rng.range(part(m_r1), part(m_r2));
}
