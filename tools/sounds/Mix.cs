namespace Zemora.Tools;

/// <summary>A stereo recording that notes are added to. In a loop, what rings past the end is heard at the start.</summary>
internal sealed class Mix(float seconds, bool isLoop)
{
    public const int SAMPLE_RATE = 44100;

    private const float TAIL_SECONDS = 4;
    private const float SILENCE = 0.001f;

    private static readonly int[] m_echoDelays = [1301, 1511, 1777, 1999, 2311, 2609];
    private static readonly int[] m_blurDelays = [241, 557];

    private readonly float[][] m_channels = [.. Enumerable.Range(0, 2).Select(_ => new float[(int)((seconds + TAIL_SECONDS) * SAMPLE_RATE)])];

    public void add(float[] note, float start, float gain, float pan)
    {
        int first = (int)(start * SAMPLE_RATE);
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        for (int i = 0; i < note.Length && first + i < m_channels[0].Length; i++)
        {
            m_channels[0][first + i] += note[i] * gain * left;
            m_channels[1][first + i] += note[i] * gain * right;
        }
    }

    /// <summary>The finished sound as interleaved 16-bit samples whose loudest is <paramref name="peak"/> of full scale.</summary>
    public short[] master(float room, float peak)
    {
        int length = isLoop ? (int)(seconds * SAMPLE_RATE) : m_channels[0].Length;
        var samples = new float[length * 2];
        for (int side = 0; side < 2; side++)
        {
            float[] dry = m_channels[side], wet = reverberate(dry, side * 37);
            for (int i = 0; i < dry.Length; i++)
                samples[i % length * 2 + side] += dry[i] + wet[i] * room;
        }

        float loudest = samples.Max(MathF.Abs);
        int count = isLoop ? samples.Length : (Array.FindLastIndex(samples, sample => MathF.Abs(sample) > loudest * SILENCE) | 1) + 1;
        return [.. samples.Take(count).Select(sample => (short)(sample / loudest * peak * short.MaxValue))];
    }

    /// <summary>Damped echoes side by side, then blurred. The two sides differ by a few samples, which gives the room its width.</summary>
    private static float[] reverberate(float[] dry, int skew)
    {
        var wet = new float[dry.Length];
        foreach (int delay in m_echoDelays)
        {
            var line = new float[delay + skew];
            float damped = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                ref float slot = ref line[i % line.Length];
                wet[i] += slot / m_echoDelays.Length;
                damped = float.Lerp(damped, slot, 0.55f);
                slot = dry[i] + damped * 0.8f;
            }
        }

        foreach (int delay in m_blurDelays)
        {
            var line = new float[delay + skew];
            for (int i = 0; i < wet.Length; i++)
            {
                float delayed = line[i % line.Length];
                line[i % line.Length] = wet[i] + delayed * 0.6f;
                wet[i] = delayed - line[i % line.Length] * 0.6f;
            }
        }
        return wet;
    }
}
