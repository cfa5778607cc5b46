/*
 * Runs the real game in its own process and examines the raw audio it writes to a file. A headless
 * host first stores the sound options in a temporary data folder, and a lobby started in this
 * process tells where the start button lies and what colour it has. The game then runs on that
 * folder, is clicked into a deal and closed, and only then is the recording read as floats.
 */
using System.Runtime.InteropServices;
using Game;
using Game.Tests;
using Zemora.Tools;

namespace Zemora.Desktop.Tests;

/// <summary>Listens to the running game through SDL's disk driver, from its launch to a few seconds at the table.</summary>
public sealed class GameSoundTests(TestDesktop desktop) : IClassFixture<TestDesktop>
{
    private const int SAMPLE_RATE = 44_100, CHANNELS = 2;
    private const float TABLE_SECONDS = 3;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void theGameIsHeardUnclippedAndIsSilentWithMusicAndSoundBothOff(bool isOn)
    {
        using var dataHome = new TemporaryFolder();
        // The block disposes the host before the game is launched on the same data folder.
        using (var host = new HeadlessHost(Path.Combine(dataHome.path, GameProcess.GAME)))
        {
            new GameDriver(host: host).prepare(() =>
            {
                OptionManager.instance.setBgmOn(isOn);
                OptionManager.instance.setSfxOn(isOn);
            });
        }
        Vector2 start;
        Color green;
        using (GameDriver.startInLobby())
        {
            start = LaunchTests.besideTheLabelOf("Lobby/Start/Button");
            green = ScriptedPointer.find("Lobby/Start/Button").getComponent<Image>()!.color;
        }

        string recording = Path.Combine(dataHome.path, "heard.raw");
        long lobbyEnd;
        using (var game = new GameProcess(GameProcess.GAME, desktop, dataHome.path,
            ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording)))
        {
            game.waitUntil(() => LaunchTests.shows(game, start, green), "the lobby");
            // The size of the recording at this moment marks where the lobby's sound ends.
            lobbyEnd = sizeOf(recording);
            // The deal that follows is all clicks and cards, over the table's music.
            game.window.click(start);
            game.waitUntil(() => sizeOf(recording) > lobbyEnd + secondsToBytes(TABLE_SECONDS), "some seconds at the table");
            game.window.close();
            Assert.Equal(0, game.waitForExit());
        }

        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording).AsSpan());
        // The mark is in bytes and the span in floats, hence the division: 1,058,400 bytes are
        // 264,600 samples.
        var atTable = samples[(int)(lobbyEnd / sizeof(float))..];
        float peak = max(samples);
        if (!isOn)
        {
            // Switched off means exact zeros throughout the recording, lobby included, not merely
            // a low level.
            Assert.Equal(0, peak);
            return;
        }
        Assert.InRange(peak, 0.05f, 0.99f);
        Assert.InRange(max(atTable), 0.05f, 0.99f);
        // Music plays under everything, so hardly a stretch of the table is silent.
        int heard = 0;
        foreach (float sample in atTable)
            heard += sample != 0 ? 1 : 0;
        Assert.True(heard > atTable.Length / 2, $"Only {heard} of {atTable.Length} samples at the table were heard.");
    }

    /// <summary>
    /// The file may not exist yet while the game is starting, which counts as nothing recorded.
    /// </summary>
    private static long sizeOf(string file) => File.Exists(file) ? new FileInfo(file).Length : 0;

    /// <summary>
    /// Three seconds are 3 * 44,100 frames of 2 channels at 4 bytes each, so 1,058,400 bytes.
    /// </summary>
    private static long secondsToBytes(float seconds) => (long)(seconds * SAMPLE_RATE) * CHANNELS * sizeof(float);

    private static float max(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
