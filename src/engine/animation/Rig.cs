/*
 * Connects clips to the nodes below one root. Starting a clip with begin hands its tracks to
 * channels, pose then has every channel write its value for a moment, and raise calls an event's
 * listeners. Call begin before posing a clip, since pose moves the tracks that the channels took
 * last. Targets and listeners are looked up on first use and kept, so later changes to the tree do
 * not rebind them.
 */
namespace Zemora.Engine;

/// <summary>What an animator's clips drive and call: their tracks and events, bound to one tree of nodes.</summary>
internal sealed class Rig(Node root)
{
    private readonly List<Channel> m_channels = [];
    private readonly Dictionary<Track, Channel?> m_channelsByTrack = [];
    private readonly Dictionary<ClipEvent, Action> m_listenersByEvent = [];

    public void begin(AnimationClip clip)
    {
        // Every channel lets go before any takes a track, as release clears the tracks taken.
        // Channels that the new clip does not drive stay listed, so that pose can bring them back
        // to rest.
        foreach (var channel in m_channels)
            channel.release();
        foreach (var track in clip.tracks)
            channelOf(track)?.take(track);
    }

    public void pose(AnimationClip clip, float time, float blend)
    {
        float keyTime = clip.toKeyTime(time);
        // A clip whose keys span no time stays at progress 0 instead of dividing by zero.
        float progress = clip.keyLength > 0 ? keyTime / clip.keyLength : 0;

        // By index, because showing an object runs its hooks, and they may start another clip.
        for (int i = 0; i < m_channels.Count; i++)
            m_channels[i].apply(keyTime, progress, blend);
    }

    public void raise(ClipEvent clipEvent)
    {
        if (!m_listenersByEvent.TryGetValue(clipEvent, out var listeners))
            m_listenersByEvent[clipEvent] = listeners = clipEvent.bind(root);
        // Invoked as one delegate, a listener that throws would keep the later ones from running.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.guard(listener);
    }

    private Channel? channelOf(Track track)
    {
        if (m_channelsByTrack.TryGetValue(track, out var channel))
            return channel;
        // Null is stored for an absent optional target too, so the tree is not searched again for
        // that track.
        return m_channelsByTrack[track] = track.findTarget(root) is { } target ? findOrAddChannel(target, track.property) : null;
    }

    private Channel findOrAddChannel(object target, AnimatedProperty property)
    {
        var channel = m_channels.Find(each => each.drives(target, property));
        if (channel == null)
            m_channels.Add(channel = new Channel(target, property));
        return channel;
    }
}
