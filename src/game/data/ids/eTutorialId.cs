/*
 * Numbers the tutorial steps in two runs, the shop's from 1 and the game's from 100, with aliases
 * marking their bounds.
 */
namespace Game;

/// <summary>The tutorial steps: rows of the Tutorial table.</summary>
public enum eTutorialId
{
    None = 0,

    SelectCardTab = 1,
    BuyCardPack = 2,
    UseCardPack = 3,
    OpenDrawCardWindow = 4,
    DrawCard = 5,

    StartGame = 100,
    HereWaste = 101,
    TouchWasteCard_1 = 102,
    HereTableau = 103,
    TouchTableauCard_1 = 104,
    TouchTableauCard_2 = 105,
    HereFoundation = 106,
    TouchFoundationCard_1 = 107,
    TouchFoundationCard_2 = 108,
    Shuffle = 109,
    Hint = 110,
    Undo = 111,
    OpenNewGameWindow = 112,
    RestartGame = 113,
    NewGame = 114,
    CloseNewGameWindow = 115,
    Option = 116,

    /// <summary>
    /// Aliases share a step's value, so _EndShop equals DrawCard, 5; a step added at either end of
    /// a run must move its bound.
    /// </summary>
    _StartShop = SelectCardTab,
    _EndShop = DrawCard,
    _StartGame = StartGame,
    _EndGame = Option,
}
