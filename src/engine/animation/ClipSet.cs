/*
 * Builds a list of clips, one for each name, from YAML and finds them by name or by parameter.
 * Reading merges the included sets first, then takes the set's own fade and ease, then adds its
 * own clips, so later text overrides earlier. Clips enter the list through put, and a name that
 * one clip gives for another is resolved by named, which throws at the place of an unknown name.
 */
namespace Zemora.Engine;

/// <summary>An animator's clips in the order written, in a file of their own or in place. A set can include others.</summary>
public sealed class ClipSet : IAsset<ClipSet>, IAuthoredValue<ClipSet>, IEnumerable<AnimationClip>
{
    private readonly List<AnimationClip> m_clips = [];
    private float m_fade;
    private eEase m_ease;

    private ClipSet()
    {
    }

    public static string[] extensions => [".yaml"];

    public static ClipSet load(ContentFile file) => read(file.yaml);

    public static ClipSet read(YamlValue yaml)
    {
        var set = new ClipSet();
        foreach (var path in yaml.find("include")?.oneOrMany ?? [])
        {
            // The last include decides the inherited fade and ease, even if it writes neither:
            // after sets with fades 0.2 and 0, 0 is inherited.
            var included = path.read<ClipSet>();
            (set.m_fade, set.m_ease) = (included.m_fade, included.m_ease);
            included.m_clips.ForEach(set.put);
        }

        set.m_fade = yaml.read("fade", set.m_fade);
        set.m_ease = yaml.read("ease", set.m_ease);
        foreach (var entry in yaml.entries.Where(entry => entry.key is not ("include" or "fade" or "ease")))
        {
            if (!char.IsUpper(entry.key.FirstOrDefault()))
                throw entry.error("expected include, fade, ease, or a clip's name, which begins with a capital");
            // The list holds only what came before, so "like" can name an included clip, one
            // written above, or the one of the same name that this clip is about to replace.
            set.put(new AnimationClip(entry, set.named(entry.find("like")), set.m_fade, set.m_ease));
        }

        // This waits for the full list because "next" may name a clip written further down. The
        // result is dropped; the call is made for its error.
        foreach (var clip in set.m_clips)
            set.named(clip.next);
        return set;
    }

    public AnimationClip? find(string name)
    {
        foreach (var clip in m_clips)
        {
            if (clip.name == name)
                return clip;
        }
        return null;
    }

    /// <summary>The clip that a parameter's value chooses. Where several would do, the last one written wins.</summary>
    public AnimationClip? chosenBy(string parameter, int? value)
    {
        for (int i = m_clips.Count - 1; i >= 0; i--)
        {
            if (m_clips[i].isChosenBy(parameter, value))
                return m_clips[i];
        }
        return null;
    }

    public IEnumerator<AnimationClip> GetEnumerator() => m_clips.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal AnimationClip? named(YamlValue? name) =>
        name == null ? null : find(name.text) ?? throw name.error($"there is no clip '{Excerpt.of(name.text)}'");

    private void put(AnimationClip clip)
    {
        // A replacement keeps the old clip's position, so overriding an included clip does not
        // raise its rank in chosenBy.
        if (find(clip.name) is { } replaced)
            m_clips[m_clips.IndexOf(replaced)] = clip;
        else
            m_clips.Add(clip);
    }
}
