namespace Zemora.Backends;

public enum eServiceScreen { Leaderboard, Achievements }

public sealed record ServiceProfile(string id, string name, string imageUrl = "", Texture? image = null);

/// <summary>Sign-in, scores, achievements and saved games. Answers come on the main thread, in a later frame.</summary>
public interface IGameServices
{
    /// <summary>The error of a sign-in that the player turned down.</summary>
    const string CANCELED = "Authentication canceled";

    /// <summary>A service without screens of its own asks the game to show one.</summary>
    event Action<eServiceScreen>? screenRequested;

    bool isReachable { get; }

    /// <summary>Null while signed out.</summary>
    ServiceProfile? user { get; }

    void signIn(Action<bool, string?> answer);
    void signOut();

    /// <summary>Answers null when the list cannot be had.</summary>
    void loadFriends(Action<IReadOnlyList<ServiceProfile>?> answer);

    void reportScore(string board, long score, Action<bool>? answer);
    void reportProgress(string achievement, double percent, Action<bool>? answer);
    long getBestScore(string board);
    double getProgress(string achievement);
    void show(eServiceScreen screen);

    /// <summary>Answers an empty saved game where nothing has been saved, and null when it cannot be read.</summary>
    void openSavedGame(string name, Action<SavedGame?> answer);

    void commitSavedGame(string name, SavedGame game, Action<bool> answer);
}

/// <summary>A saved game: the game's own document, and what a service knows about it.</summary>
public sealed class SavedGame
{
    public string description = "";
    public long playedTicks;
    public string document = "";
}
