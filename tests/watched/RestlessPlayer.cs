using Game;
using Game.Tests;

namespace Zemora.Watched;

/// <summary>Says when the lobby shows, and from then on has the server change several databases in every frame.</summary>
public sealed class RestlessPlayer : Component
{
    public const string ARGUMENT = "restless";
    public const string IN_LOBBY = "lobby";

    private const float LOBBY_PATIENCE = 60;

    // Drawing the way to the lobby at the full rate would be most of the cost of a run of kills.
    private const int WAITING_FRAME_RATE = 4;

    // It makes a write last long enough for a kill to land in every part of it.
    private const int BALLAST_LENGTH = 1 << 20;

    protected override void onStarted() => startRoutine(coPlay());

    private static IEnumerator coPlay()
    {
        while (MainScene.current?.state != eMainState.ReadyToStart || GameUILoading.isShowing)
        {
            App.targetFrameRate = WAITING_FRAME_RATE;
            if (Clock.unscaledTime > LOBBY_PATIENCE)
                App.quit();
            yield return null;
        }

        Console.WriteLine(IN_LOBBY);
        App.targetFrameRate = 1000;
        Prefs.setString("Ballast", new string('x', BALLAST_LENGTH));
        while (true)
        {
            GameDriver.request<S2C_NewGame>(new C2S_NewGame());
            GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = 1 });
            GameDriver.request<S2C_PicturePhoto>(new C2S_PicturePhoto());
            GameDriver.request<S2C_GiveUpGame>(new C2S_GiveUpGame());
            GameServerManager.instance.endVirtualLazyDB();
            yield return null;
        }
    }
}
