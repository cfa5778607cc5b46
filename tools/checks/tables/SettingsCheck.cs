/*
 * Checks the settings files against the constants, enumerations and tables that they must agree
 * with. Although most rules concern settings, a few look up Sound and Land rows, so the tables
 * must be loaded first, as the base class sees to. Rules for the game's settings go through
 * requireSetting, and those for the other files name their file themselves. Each report points at
 * the first line of a file, so the rule's text has to name the setting.
 */
using Game;
using Tavlib;

namespace Zemora.Tools;

/// <summary>The settings load, and set everything whose default the game cannot run with.</summary>
public sealed class SettingsCheck : TableCheck
{
    private const string GAME_SETTINGS = "Settings/GameSettings.yaml";

    protected override void check()
    {
        var settings = GameSettings.instance;
        var solitaire = settings.solitaire;
        // The index of each pile's last card when piles of 1, 2, 3 and more cards are dealt one
        // after another. Pile 0 gives 0, pile 1 gives 1 * 4 / 2 = 2, and pile 2 gives 2 * 5 / 2 =
        // 5.
        int[] faceUp = [.. Enumerable.Range(0, Constant.TABLEAU_DECK_COUNT).Select(pile => pile * (pile + 3) / 2)];
        // The range stops before the last face-up index, which is also the tableau's last card, so
        // nothing is lost. With seven piles it is 0 to 26 without six face-up cards, which leaves
        // 21.
        var faceDown = Enumerable.Range(0, faceUp[^1]).Except(faceUp);

        // The order counts here, pile by pile; the face-down list below is sorted first, so its
        // order is free.
        requireSetting(solitaire.cardIndex.tableauOpenCards.SequenceEqual(faceUp),
            $"tableauOpenCards is {string.Join(", ", faceUp)}");
        requireSetting(solitaire.cardIndex.tableauCloseCards.Order().SequenceEqual(faceDown),
            "tableauCloseCards is the rest of the tableau");
        requireSetting(solitaire.bgColors.Count == 4, "bgColors has four corners");
        // The number of None serves as the count of the grades, so the list of colours must keep
        // step with the enumeration.
        requireSetting(solitaire.comboColors.Count == (int)eCardCombo.None, "comboColors has a colour for each grade");
        requireSetting(isRange(solitaire.notMoveCardShake.offset) && isRange(solitaire.hintCardShake.zRange),
            "both shakes have a range");
        // Both bounds are exclusive: 0 would not move a card down at all, and a value meant as
        // pixels, such as -30, is caught by the -2.
        requireSetting(solitaire.tableau is { openPrevCardOffsetY: < 0 and > -2, closePrevCardOffsetY: < 0 and > -2 },
            "the tableau's offsets are downwards, in world units");
        requireSetting(settings.game is { defaultFrameRate: >= 60, cardSettingFrameRate: >= 60 },
            "both frame rates are 60 or more");
        requireSetting(settings.social.cloudFilename != "", "cloudFilename is set");
        requireSetting(settings.pool.modelMaxCount < 0, "modelMaxCount is -1, since a land and a window can show the same model");
        requireSetting(settings.pool.datas.Exists(pool => pool.resourceId == eResource.UICard), "the pools include the cards'");
        // An id of 0 or less means no music and skips the lookup.
        requireSetting(settings.narrative.bgmId <= 0 || tables.existRow(eTable.Sound, settings.narrative.bgmId),
            "bgmId is a Sound row");

        var ciphers = AESSettings.instance;
        var server = ServerSettings.instance.crypt;
        // Each pair is tried by encoding a short text with it; a failure of either is reported
        // once for both.
        requireInFile(isCipher(ciphers.db.iv, ciphers.db.key) && isCipher(ciphers.exception.iv, ciphers.exception.key),
            "Settings/AESSettings.yaml", "m_db and m_exception are AES pairs in Base64");
        requireInFile(ciphers.table is { iv: "" } or { key: "" },
            "Settings/AESSettings.yaml", "m_table is empty: the tables are plain");
        requireInFile(isCipher(server.iv, server.key), "Settings/ServerSettings.yaml", "m_crypt is an AES pair in Base64");
        requireInFile(!DebugSettings.instance.isDebug, "Settings/DebugSettings.yaml", "the debug switch ships off");
        requireOfAll<LandRow>(eTable.Land, land => BuildSettings.instance.scenes.Contains(tables.getSceneNameByLand(land.id)),
            "the land's scene is not in BuildSettings");
    }

    private void requireSetting(bool condition, string rule) => requireInFile(condition, GAME_SETTINGS, rule);

    /// <summary>
    /// Equal ends fail, since such a range would leave a shake nothing to vary.
    /// </summary>
    private static bool isRange(MinMax range) => range.min < range.max;

    // A pair that does not work gives nothing, and an empty one gives the text back.
    private static bool isCipher(string iv, string key) => AES.Encode(nameof(AES), iv, key) is not ("" or nameof(AES));
}
