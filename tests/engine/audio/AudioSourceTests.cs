/*
 * Plays sounds through one AudioSource and checks which voices the headless host's audio still
 * counts as audible as time is stepped on.
 */
namespace Zemora.Engine.Tests;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the node is made and
    /// the clip is loaded.
    /// </summary>
    private readonly HeadlessHost m_host = new();
    private readonly AudioSource m_source = new Node("Speaker").addComponent<AudioSource>();
    private readonly AudioClip m_effect = Content.load<AudioClip>("Sounds/Check")!;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void oneShotsOverlapTheClipAndFollowTheSourcesVolumeAndStop()
    {
        // A second play adds no second voice, while each one-shot adds its own.
        m_source.clip = Content.load<AudioClip>("Sounds/Narrative");
        m_source.play();
        m_source.play();
        m_source.playOneShot(m_effect);
        m_source.playOneShot(m_effect);
        m_source.volume = 0.25f;
        Assert.Equal(["Narrative", "Check", "Check"], m_host.audio.audible.Select(voice => voice.clip.name));
        Assert.All(m_host.audio.audible, voice => Assert.Equal(0.25f, voice.volume));

        m_source.stop();
        Assert.Empty(m_host.audio.audible);
    }

    /// <summary>
    /// The sound has used half its length at the pause, three quarters at the second check and one
    /// and a quarter at the last. Neither the stopped clock nor the source's loop setting changes
    /// that for a one-shot.
    /// </summary>
    [Fact]
    public void aSoundLastsItsLengthInRealTimeNotCountingAPause()
    {
        Clock.timeScale = 0;
        m_source.loop = true;
        m_source.playOneShot(m_effect);
        m_host.run(m_effect.length / 2);
        m_source.pause();
        m_host.run(m_effect.length);
        Assert.False(m_source.isPlaying);

        m_source.resume();
        m_host.run(m_effect.length / 4);
        Assert.True(m_source.isPlaying);
        m_host.run(m_effect.length / 2);
        Assert.False(m_source.isPlaying);
    }

    [Fact]
    public void aLoopGoesOnUntilItsObjectIsGone()
    {
        (m_source.clip, m_source.loop) = (m_effect, true);
        m_source.play();
        m_host.run(m_effect.length * 3);
        Assert.Single(m_host.audio.audible);

        m_source.node.destroy();
        m_host.step();
        m_source.play();
        Assert.Empty(m_host.audio.audible);
    }
}
