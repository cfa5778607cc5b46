/*
 * Keeps one saved game with the platform's game services, and reads back its document or its save
 * time. Saving, loading and asking the time all pass through open, which checks reachability and
 * login and then opens the save named m_filename, so initialize must have set that name first.
 */
using Zemora.Backends;

namespace Game;

/// <summary>The saved game of the game services.</summary>
public sealed class GoogleCloud : SocialCloud
{
    private readonly CloudDataParser m_parser = new();

    public override bool isLoggedIn() => GameSocialManager.instance.isLoggedInGpgsGameCenter();
    public override void login(Action? callback) => GameSocialManager.instance.loginGpgsGameCenter(callback);

    /// <summary>
    /// The opened game's content is not used: a new one is built and committed under the same name.
    /// </summary>
    public override void save(Action<eResult> callback) => open(callback, _ =>
    {
        if (m_parser.getData() is not { } document)
        {
            callback(eResult.FAIL);
            return;
        }

        var game = new SavedGame { description = getNowSavedTimeString(), playedTicks = getPlayedTime().Ticks, document = document };
        Console.trace("saveGame totalPlayTime {0}, new {1}", getPlayedTime(), Clock.now);
        Platform.gameServices.commitSavedGame(m_filename, game, isCommitted => callback(toResult(isCommitted)));
    });

    public override void load(Action<eResult> callback) => open(callback, game => callback(toResult(m_parser.setData(game.document))));

    /// <summary>
    /// Answers null whatever the failure, so the reason is not passed on; otherwise the text is the
    /// description that save wrote.
    /// </summary>
    public override void getSavedDataTime(Action<string?> callback) => open(_ => callback(null), game =>
    {
        Console.trace("getSavedDateTime Description {0}", game.description);
        callback(game.description);
    });

    private static eResult toResult(bool isSuccess) => isSuccess ? eResult.SUCCESS : eResult.FAIL;

    private void open(Action<eResult> failed, Action<SavedGame> opened)
    {
        // The obstacle is passed on as it is, so the caller can tell INTERNET_REACHABLE and
        // NOT_LOGIN from a plain FAIL.
        if (isValid() is not eResult.SUCCESS and var obstacle)
        {
            failed(obstacle);
            return;
        }

        Platform.gameServices.openSavedGame(m_filename, game =>
        {
            if (game is null)
                failed(eResult.FAIL);
            else
                opened(game);
        });
    }
}
