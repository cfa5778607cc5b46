using Game;
using Game.Tests;

namespace Zemora.Watched;

/// <summary>
/// Says when the lobby shows, and from then on has the server change several databases in every frame; or, asked to deal,
/// plays deals at a quick player's pace and writes nothing of its own, so that only the game's own writes keep what it plays.
/// </summary>
public sealed class RestlessPlayer : Component
{
    public const string ARGUMENT = "restless";
    public const string DEALING = "dealing";
    public const string IN_LOBBY = "lobby";

    // Most actions follow each other within a second, now and then after a longer thought.
    private const float QUICK_PAUSE = 0.6f;
    private const float LONG_PAUSE = 2.5f;
    private const int ACTIONS_PER_GIVE_UP = 40;

    private const float LOBBY_PATIENCE = 60;

    // Drawing the way to the lobby at the full rate would be most of the cost of a run of kills.
    private const int WAITING_FRAME_RATE = 4;

    // It makes a write last long enough for a kill to land in every part of it.
    private const int BALLAST_LENGTH = 1 << 20;

    /// <summary>Whether it plays deals rather than writing in every frame.</summary>
    public bool isDealing { get; set; }

    protected override void onStarted() => startRoutine(coPlay());

    private IEnumerator coPlay()
    {
        while (MainScene.current?.state != eMainState.ReadyToStart || GameUILoading.isShowing)
        {
            App.targetFrameRate = WAITING_FRAME_RATE;
            if (Clock.unscaledTime > LOBBY_PATIENCE)
                App.quit();
            yield return null;
        }

        Console.WriteLine(IN_LOBBY);
        if (isDealing)
        {
            App.targetFrameRate = 60;
            yield return coDeal();
        }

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

    /// <summary>Draws, moves cards, earns hearts and now and then gives up, saying after each action what the player has.</summary>
    private static IEnumerator coDeal()
    {
        GameDriver.request<S2C_NewGame>(new C2S_NewGame());
        SaveWitness.tellPlayed();
        for (int action = 1; ; action++)
        {
            double next = Clock.unscaledTime + (Rng.range(0, 6) == 0 ? Rng.range(1, LONG_PAUSE) : Rng.range(0.05f, QUICK_PAUSE));
            yield return Wait.until(() => Clock.unscaledTime >= next);
            if (action % ACTIONS_PER_GIVE_UP == 0)
                GameDriver.request<S2C_GiveUpGame>(new C2S_GiveUpGame());
            else if (Rng.range(0, 4) == 0)
                GameDriver.request<S2C_AddHeart>(new C2S_AddHeart { heart = 1 });
            else if (!tryMove())
                draw();
            SaveWitness.tellPlayed();
        }
    }

    private static VirtualSolitaire deal =>
        GameServerManager.instance.getVirtualDB<VirtualSolitaireDB>(eVirtualDB.SOLITAIRE)!.solitaire;

    /// <summary>Lays an open card of the fan or of a column's end on a pile that takes it, if there is one.</summary>
    private static bool tryMove()
    {
        var waste = deal.waste;
        List<(VirtualSolitaireStack source, int cardId)> candidates = [(waste, waste.getLastOpenCardId())];
        var tableau = deal.tableau;
        candidates.AddRange(tableau.getLastCardIds().Where(tableau.isOpen).Select(id => ((VirtualSolitaireStack)tableau, id)));
        foreach (var (source, cardId) in candidates.Where(candidate => candidate.cardId > 0))
        {
            foreach (VirtualSolitaireStack destination in (VirtualSolitaireStack[])[deal.foundation, deal.tableau])
            {
                int deck = destination.findCanMoveDeckIndex(cardId);
                var card = source.getCard(cardId);
                if (deck < 0 || card is null || destination == source && deck == card.deckIndex)
                    continue;
                GameDriver.request<S2C_MoveCard>(new C2S_MoveCard
                {
                    srcCardId = cardId,
                    srcStackType = source.type,
                    srcDesckIndex = card.deckIndex,
                    destStackType = destination.type,
                    destDesckIndex = deck,
                });
                return true;
            }
        }

        return false;
    }

    private static void draw()
    {
        if (GameDriver.request<S2C_OpenWaste>(new C2S_OpenWaste()).openCardIds.Count == 0)
            GameDriver.request<S2C_RecycleWaste>(new C2S_RecycleWaste());
    }
}
