/*
 * Turns the YAML text of a score into a list of timed notes and renders those to samples. The
 * constructor reads tempo, bar length and chords before the voices, because readVoice uses them to
 * count steps and to find the chord under a beat. Notes keep their times in beats; render converts
 * them to seconds, lets each note's instrument play it and adds the result to a Mix, which masters
 * the whole.
 */
using System.Globalization;

namespace Zemora.Tools;

/// <summary>A piece of music or an effect, read from its text in "Scores/". docs/content.md describes the notation.</summary>
internal sealed class Score
{
    public const string FOLDER = "Scores/";
    public const string INSTRUMENTS = FOLDER + "Instruments";

    /// <summary>
    /// The index of a letter is its distance from C in semitones: D is 2, G is 7. The dots hold the
    /// places of the sharps.
    /// </summary>
    private const string LETTERS = "C.D.EF.G.A.B";

    private readonly List<Note> m_notes = [];
    private readonly YamlValue m_yaml;
    private readonly List<int[]> m_chords;
    private readonly float m_beatsPerBar;
    private readonly float m_beatSeconds;

    public Score(YamlValue yaml)
    {
        yaml.allowOnly("tempo", "beatsPerBar", "chords", "transpose", "loop", "room", "peak", "voices");
        m_yaml = yaml;
        m_beatSeconds = 60 / yaml.read("tempo", 60f);
        m_beatsPerBar = yaml.read("beatsPerBar", 4f);
        m_chords = yaml.find("chords") is { } chords ? [.. words(chords).Select(word => readChord(word, chords))] : [];
        foreach (var voice in yaml["voices"].items)
            readVoice(voice);
    }

    public static IEnumerable<ContentFile> files =>
        Content.files.Where(file => file.path.StartsWith(FOLDER, StringComparison.Ordinal) && file.path != INSTRUMENTS);

    /// <summary>Music is as long as its chords, an effect as its notes.</summary>
    public float seconds => m_beatSeconds * (m_chords.Count > 0 ? m_chords.Count * m_beatsPerBar : m_notes.Max(note => note.start + note.beats));

    /// <summary>Interleaved stereo samples; the same score always gives the same ones.</summary>
    public short[] render()
    {
        // The fixed seed makes renders repeatable. Touch and instrument draw from this one
        // sequence, so reordering notes or draws changes the sound of what follows.
        var random = new Random(1);
        var mix = new Mix(seconds, m_yaml.read("loop", false));
        foreach (var note in m_notes)
        {
            // Key 69, which is A4, gives 440 Hz, and 12 keys more double it.
            float pitch = 440 * MathF.Pow(2, (note.key + m_yaml.read("transpose", 0) - 69) / 12f);
            // No hand strikes twice alike.
            float touch = 0.85f + 0.15f * random.NextSingle();
            mix.add(note.instrument.play(pitch, note.beats * m_beatSeconds, random), note.start * m_beatSeconds, note.gain * touch, note.pan);
        }
        return mix.master(m_yaml.read("room", 0f), m_yaml["peak"].read<float>());
    }

    private static string[] words(YamlValue yaml) =>
        yaml.isList ? [.. yaml.items.SelectMany(words)] : yaml.text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A letter with its sharp or flat, as semitones above C, and what follows it.</summary>
    private static (int semitones, string rest) readLetter(string word, YamlValue place)
    {
        // The IsLetter test keeps a "." from matching the dots in LETTERS.
        int letter = char.IsLetter(word[0]) ? LETTERS.IndexOf(word[0]) : -1;
        if (letter < 0)
            throw place.error($"'{word}' does not begin with a note");
        return word[1..] switch { ['#', .. var rest] => (letter + 1, rest), ['b', .. var rest] => (letter - 1, rest), var rest => (letter, rest) };
    }

    private static int[] readChord(string word, YamlValue place)
    {
        // Am has root 9, lowered to -3, and so becomes -3, 0, 4.
        var (root, kind) = readLetter(word, place);
        // Roots from G up drop an octave, which keeps the accompaniment close together.
        root -= root >= 7 ? 12 : 0;
        return kind is "" or "m" ? [root, root + (kind == "m" ? 3 : 4), root + 7] : throw place.error($"'{word}' is not a major or minor chord");
    }

    private void readVoice(YamlValue voice)
    {
        voice.allowOnly("instrument", "gain", "pan", "step", "start", "octave", "notes");
        var name = voice["instrument"];
        var instrument = (Content.yaml(INSTRUMENTS).find(name.text) ?? throw name.error($"there is no '{name.text}'")).read<Instrument>();
        string[] steps = words(voice["notes"]);
        float step = voice.read("step", 0.5f), start = voice.read("start", 0f);
        // With chords, the steps repeat until the chords end: 16 beats in steps of 0.5 from beat 0
        // make 32. Without chords they play once.
        int count = m_chords.Count == 0 ? steps.Length : (int)MathF.Round((m_chords.Count * m_beatsPerBar - start) / step);
        for (int i = 0; i < count; i++)
        {
            if (steps[i % steps.Length] is "." or "-")
                continue;

            // Each "-" directly after a note lengthens it by one step, so "C4 - -" lasts three.
            // The count stops at the end of the written steps and does not wrap round.
            int held = 1 + steps.Skip(i % steps.Length + 1).TakeWhile(word => word == "-").Count();
            float beat = start + i * step;
            foreach (string word in steps[i % steps.Length].Split('+'))
                m_notes.Add(new Note(instrument, readKey(word, beat, voice), beat, held * step, voice.read("gain", 1f), voice.read("pan", 0f)));
        }
    }

    /// <summary>A note such as F#4, or a number that counts up through the tones of the bar's chord.</summary>
    private int readKey(string word, float beat, YamlValue voice)
    {
        // The small addend keeps a beat that rounding left just under a bar line in the right bar.
        // Over a C chord in octave 4, tone 1 is key 60 and tone 4 is 72, the root an octave up.
        if (int.TryParse(word, CultureInfo.InvariantCulture, out int tone) && tone > 0 && m_chords.Count > 0)
            return m_chords[(int)(beat / m_beatsPerBar + 1e-3f)][(tone - 1) % 3] + 12 * (voice.read("octave", 4) + 1 + (tone - 1) / 3);

        var (semitones, rest) = readLetter(word, voice["notes"]);
        // F#4 is 6 + 12 * 5 = 66.
        return rest is [>= '0' and <= '9' and var octave] ? semitones + 12 * (octave - '0' + 1) : throw voice["notes"].error($"'{word}' has no octave");
    }

    private readonly record struct Note(Instrument instrument, int key, float start, float beats, float gain, float pan);
}
