/*
 * Walks through the tutorials with the game driver, each shot starting its own game on the
 * studio's host. The full walks go through saveSteps, which gathers one picture per step into a
 * single sheet, while the skip walk stops at a given step and presses Skip there.
 */
using Game;
using Game.Tests;

namespace Zemora.Tools;

/// <summary>Every step of both tutorials.</summary>
public sealed class TutorialShots : IShotSource
{
    public IEnumerable<Shot> shots =>
    [
        new("tutorial-draw-one", studio => saveSteps(studio, GameDriver.startTutorial(eWasteOpenCount.One, studio.host))),
        new("tutorial-draw-three", studio => saveSteps(studio, GameDriver.startTutorial(eWasteOpenCount.Three, studio.host))),
        new("tutorial-shop", shop),
        new("tutorial-skip", skip),
    ];

    private static void saveSteps(Studio studio, GameDriver game)
    {
        using var sheet = new ContactSheet();
        // The callback runs at each step; its wait lets 2.3 seconds pass before the picture is
        // grabbed and labelled with the step.
        game.followTutorial(onStep: step =>
        {
            game.wait(2.3f);
            sheet.add($"{step}", studio.grab());
        });
        studio.save(sheet.render());
    }

    private static void shop(Studio studio)
    {
        var game = GameDriver.startShopTutorial(studio.host);
        saveSteps(studio, game);
        game.closeDrawResult();
        game.waitFor<UITutorialRewardWindow>();
        studio.capture("reward");
    }

    private static void skip(Studio studio)
    {
        var game = GameDriver.startTutorial(host: studio.host);
        game.followTutorial(until: eTutorialId.TouchTableauCard_1);
        game.click("Step/Skip");
        game.waitFor<UIGameMessageBox>();
    }
}
