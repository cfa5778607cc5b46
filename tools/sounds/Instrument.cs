namespace Zemora.Tools;

/// <summary>A voice of the synthesiser: decaying sine partials, and a band of noise around the note's pitch.</summary>
internal sealed class Instrument
{
    /// <summary>Each is a multiple of the pitch, a level, and the seconds in which it falls to a third (0 holds it).</summary>
    public List<Vector3> partials = [];

    /// <summary>The noise's level, the narrowness of its band, and its decay as for a partial.</summary>
    public Vector3 noise;

    public float attack = 0.003f;

    /// <summary>The seconds in which the sound dies after its note has ended.</summary>
    public float release = 0.1f;

    /// <summary>Semitones by which the pitch slides over the note.</summary>
    public float glide;

    /// <summary>Semitones of a slow waver.</summary>
    public float vibrato;

    public float[] play(float pitch, float seconds, Random random)
    {
        const float RATE = Mix.SAMPLE_RATE;
        var samples = new float[(int)((seconds + release) * RATE)];
        double phase = 0;
        float low = 0, band = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = i / RATE;
            float bend = glide * MathF.Min(time / seconds, 1) + vibrato * MathF.Sin(time * MathF.Tau * 5) * MathF.Min(time * 2, 1);
            float frequency = pitch * MathF.Pow(2, bend / 12);
            phase += Math.Tau * frequency / RATE;

            float sample = 0;
            foreach (var partial in partials)
            {
                if (frequency * partial.X < RATE * 0.4f)
                    sample += (float)Math.Sin(phase * partial.X) * partial.Y * fade(time, partial.Z);
            }

            if (noise.X > 0)
            {
                // A state-variable filter, which stays stable while its centre is below a sixth of the sample rate.
                float tuning = 2 * MathF.Sin(MathF.PI * MathF.Min(frequency, RATE / 8) / RATE);
                low += tuning * band;
                band += tuning * (random.NextSingle() * 2 - 1 - low - band / noise.Y);
                sample += band * noise.X * fade(time, noise.Z);
            }

            float ending = MathEx.clamp01(1 - (time - seconds) / release);
            samples[i] = sample * MathEx.clamp01(time / attack) * ending * ending * ending;
        }
        return samples;
    }

    private static float fade(float time, float decay) => decay > 0 ? MathF.Exp(-time / decay) : 1;
}
