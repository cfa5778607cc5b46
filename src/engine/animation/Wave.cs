namespace Zemora.Engine;

/// <summary>A sine over the length of a clip, written as <c>wave 25 cycles 2 phase 0.5 around -10</c>.</summary>
/// <param name="amplitude">How far it swings to either side.</param>
/// <param name="width">How many numbers the amplitude was written with.</param>
/// <param name="cycles">Whole numbers make a loop without a seam.</param>
/// <param name="phase">The head start, in cycles.</param>
/// <param name="around">The middle of the swing.</param>
internal sealed record Wave(Vector4 amplitude, int width, float cycles, float phase, float around)
{
    /// <summary>Gives none when the text is not a wave.</summary>
    public static Wave? read(YamlValue yaml, float defaultMiddle)
    {
        if (!yaml.isScalar || CurveNotation.readWords(yaml) is not ["wave", .. var words])
            return null;

        int width = words.TakeWhile(word => CurveNotation.tryNumber(word, out _)).Count();
        var wave = new Wave(CurveNotation.readVector(yaml, words[..width]), width, 1, 0, defaultMiddle);
        foreach (string[] option in words[width..].Chunk(2))
        {
            wave = option switch
            {
                ["cycles", var number] => wave with { cycles = CurveNotation.readNumber(yaml, number) },
                ["phase", var number] => wave with { phase = CurveNotation.readNumber(yaml, number) },
                ["around", var number] => wave with { around = CurveNotation.readNumber(yaml, number) },
                _ => throw yaml.error($"expected cycles, phase or around with a number, not '{Excerpt.of(string.Join(' ', option))}'"),
            };
        }
        return wave;
    }

    public Vector4 sample(float progress) => new Vector4(around) + amplitude * MathF.Sin((progress * cycles + phase) * MathF.Tau);
}
