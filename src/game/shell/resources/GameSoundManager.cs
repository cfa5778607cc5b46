/*
 * Maps sound ids to rows: the overrides supply the base class with a path and the loop flag, and
 * the public methods choose between loop, one-shot and background music. Both music methods take
 * their sound id from the land's row.
 */
namespace Game;

/// <summary>Plays the rows of the Sound table.</summary>
public sealed class GameSoundManager : SoundManager<GameSoundManager>
{
    private static GameTableManager tables => GameTableManager.instance;

    /// <summary>A looping sound plays until <see cref="stopLoop(eSoundId)"/>.</summary>
    public void playOneShot(eSoundId soundId)
    {
        // None is turned away before isLoop looks up a row for it.
        if (soundId == eSoundId.None)
            return;

        if (isLoop((int)soundId))
            playLoop((int)soundId);
        else
            playOneShot((int)soundId);
    }

    public void stopLoop(eSoundId soundId) => stopLoop((int)soundId);

    public void playLobbyBgm(int landId)
    {
        int soundId = tables.row<LandRow>(eTable.Land, landId).lobbyBgmId;
        Console.trace("playBgm {0}, {1}", soundId, getResPath(soundId));
        playBgm(soundId);
    }

    public void playIngameBgm(int landId)
    {
        int soundId = tables.row<LandRow>(eTable.Land, landId).ingameBgmId;
        Console.trace("playBgm {0}", soundId);
        playBgm(soundId);
    }

    /// <summary>
    /// Two lookups: the sound's row gives a resource id, and that id gives the path.
    /// </summary>
    protected override string getResPath(int soundId) =>
        tables.getResourcePath(tables.row<SoundRow>(eTable.Sound, soundId).resourceId);

    protected override bool isLoop(int soundId) => tables.row<SoundRow>(eTable.Sound, soundId).isLoop;
}
