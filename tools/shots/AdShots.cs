/*
 * Each shot starts a game of its own in the lobby on the studio's host, opens one window and lets
 * game time pass before the picture. Where the window changes, the stage captures each state under
 * its own suffix.
 */
using Game;
using Game.Tests;
using Tavlib;

namespace Zemora.Tools;

/// <summary>The stand-in advertisement, the ad message box with its spinner, and the exception report.</summary>
public sealed class AdShots : IShotSource
{
    public IEnumerable<Shot> shots =>
    [
        new("ads-panel", studio =>
        {
            var game = GameDriver.startInLobby(host: studio.host);
            GameAdsManager.instance.show(eAdsController.ResultBonus, null);
            game.wait(1.2f);
            studio.capture("counting");
            // Waits add up, so this picture comes 3.4 s after the ad was opened.
            game.wait(2.2f);
            studio.capture("earned");
        }),
        new("ads-box", studio =>
        {
            var game = GameDriver.startInLobby(host: studio.host);
            game.windows.openMessageBox(
                StringHelper.get(eString.AdsBonus), StringHelper.get(eString.ShowAdsAndGetStar), UIMessageBox.eType.OkCancel,
                isOpenPause: false, isShowAds: true, eResource.UIAdsMessageBox);
            game.wait(0.6f);
            studio.capture("ready");
            // Changed while the box is open, so that the same box is seen going over to waiting.
            game.adNetwork.hasAds = false;
            game.wait(0.6f);
            studio.capture("waiting");
        }),
        new("exception", studio =>
        {
            var game = GameDriver.startInLobby(host: studio.host);
            ExceptionHandler.instance.openSendMailMsgBox("", "");
            // Captures nothing itself, so the frame after this wait becomes the picture.
            game.wait(0.6f);
        }),
    ];
}
