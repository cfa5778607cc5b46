/*
 * Tests background music and effect channels by what the host's audio reports as audible, not by
 * looking inside the manager. The constructor stores one clip under three names and builds a node
 * with one music source and two effect sources. Each test then calls the manager, moves simulated
 * time on with host.run and compares heard, which is read afresh at every use. No real time
 * passes, so fades can be checked partway through.
 */
namespace Tavlib.Tests;

public class SoundManagerTests : FrameworkTest
{
    private sealed class Speaker : SoundManager<Speaker>
    {
        /// <summary>
        /// Id 1 gives "Clips/1", while the content is added as "Clips/1.ogg". Ids past 3 have no
        /// clip, which the test of a failed load uses.
        /// </summary>
        protected override string getResPath(int soundId) => $"Clips/{soundId}";
        protected override bool isLoop(int soundId) => true;
    }

    private readonly Speaker m_speaker;

    public SoundManagerTests()
    {
        byte[] clip = File.ReadAllBytes(Path.Combine(Content.gameFolder, "../tests/framework/fixtures/TenSeconds.ogg"));
        for (int id = 1; id <= 3; id++)
            addContent($"Clips/{id}.ogg", clip);

        m_speaker = Node.parseTemplate("""
            Speaker: {m_bgm: Music, m_effects: [First, Second]}
            children:
              Music: {AudioSource: {loop: true}}
              First: {AudioSource: {}}
              Second: {AudioSource: {}}
            """).clone().getComponent<Speaker>()!;
        host.step();
    }

    private (string name, float volume)[] heard => [.. host.audio.audible.Select(voice => (voice.clip.name, voice.volume))];

    [Fact]
    public void aTrackChangeFadesDownAndThenUp()
    {
        m_speaker.playBgm(1);
        host.run(1);
        m_speaker.playBgm(2);
        host.run(0.25f);
        // Track 1 is still fading out here. Asking for it again does not turn the change round:
        // track 2 follows all the same.
        m_speaker.playBgm(1);
        Assert.Equal("1", Assert.Single(heard).name);
        Assert.Equal(0.5f, heard[0].volume, 0.1f);

        host.run(0.5f);
        Assert.Equal("2", Assert.Single(heard).name);
        Assert.Equal(0.5f, heard[0].volume, 0.1f);
        host.run(0.5f);
        Assert.Equal([("2", 1)], heard);
    }

    /// <summary>
    /// With half a second for each fade, 0.2 falls in the fade down, 0.7 in the fade up and 2 after
    /// the change.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    [InlineData(2)]
    public void musicSwitchedOffAtAnyPointOfAChangeStaysSilentAndComesBackInFull(float secondsIntoChange)
    {
        m_speaker.playBgm(1);
        host.run(1);
        m_speaker.playBgm(2);
        host.run(secondsIntoChange);
        m_speaker.setPauseBgm(true);
        // Checked from the draw callback, so a sound in the middle of the run fails too, not just
        // one left at its end.
        host.onDraw = () => Assert.Empty(heard);
        host.run(1);
        m_speaker.setPauseBgm(true);
        m_speaker.playBgm(3);
        host.run(1);

        // No time is run after this call, so track 3, asked for during the pause, must be at full
        // volume at once.
        m_speaker.setPauseBgm(false);
        Assert.Equal([("3", 1)], heard);
    }

    [Fact]
    public void oneShotsShareAChannelButEachLoopHoldsItsOwn()
    {
        m_speaker.playLoop(1);
        m_speaker.playLoop(1);
        m_speaker.playOneShot(3);
        m_speaker.playOneShot(3);
        Assert.Equal(["1", "3", "3"], heard.Select(sound => sound.name));
        Assert.False(m_speaker.isAllPlayingEffects());

        // The second loop takes the last free channel, so the one-shot after it finds none and is
        // dropped with a warning.
        m_speaker.playLoop(2);
        m_speaker.playOneShot(3);
        Assert.Equal("1,2", m_speaker.getPlayingEffectNames());
        Assert.Equal(["Effect sound is all plyaing!"], logged(eLogChannel.Warning));

        m_speaker.stopLoop(1);
        m_speaker.playLoop(9);
        Assert.Equal("2", m_speaker.getPlayingEffectNames());
        Assert.Equal(["Failed load audio clip Clips/9"], logged(eLogChannel.Error));
    }

    [Fact]
    public void pausedEffectsAreSilentAndALoopGoesOnAfterwards()
    {
        m_speaker.playLoop(1);
        m_speaker.setPauseEffect(true);
        m_speaker.playOneShot(2);
        Assert.Empty(heard);

        m_speaker.setPauseEffect(false);
        Assert.True(m_speaker.isPlayingLoop(1));
        // A single entry leaves no room for the one-shot asked for during the pause, nor for a
        // second start of the loop.
        Assert.Single(host.audio.played);
    }

    [Fact]
    public void disposingSilencesEverythingAndForgetsTheTrack()
    {
        m_speaker.playBgm(1);
        m_speaker.playLoop(2);
        m_speaker.Dispose();
        Assert.Empty(heard);

        m_speaker.playBgm(1);
        host.run(1);
        Assert.Equal([("1", 1)], heard);
    }
}
