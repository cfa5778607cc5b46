/*
 * Leads the player through a chain of tutorial rows, one step id at a time. beginGame or beginShop
 * sets the first id, and targets register themselves by id; a step shows once its id is current
 * and its target is registered, whichever happens first. onNext clears the step and follows the
 * row's nextId until that is None, when destroy reports the end to the player's progress. A
 * confirmed skip reaches the same destroy early. A curId of None is what marks the tutorial as not
 * running.
 */
namespace Game;

/// <summary>
/// The overlay that leads through both tutorials. It shows the current step as soon as that step's target is registered, and
/// lives for the rest of the run. This half follows the steps; the other shows them.
/// </summary>
public sealed partial class UITutorialManager : Component
{
    private static readonly RunLocal<UITutorialManager?> m_instance = new();

    private readonly Dictionary<eTutorialId, UITutorial> m_tutorialObjects = [];
    private readonly List<UICard> m_addedCards = [];
    private eProgressType m_progressType;
    private UIMessageBox? m_skipMsgBox;
    private bool m_isSkipping;

    public enum eProgressType
    {
        None = 0,
        Shop = 1,
        Game = 2,
    }

    /// <summary>Null for a player who had finished both tutorials before this run.</summary>
    public static UITutorialManager? instance => m_instance.value.isAlive() ? m_instance.value : null;

    public eTutorialId curId { get; private set; }

    private static Tutorial progress => User.instance.tutorial;

    private bool isShop => m_progressType == eProgressType.Shop;

    private eTutorialId endTutorialId => isShop ? eTutorialId._EndShop : eTutorialId._EndGame;

    private TutorialRow curRow => GameTableManager.instance.row<TutorialRow>(eTable.Tutorial, (int)curId);

    /// <summary>
    /// An overlay that is still alive is kept, so repeated calls leave a single one.
    /// </summary>
    public static void create() =>
        m_instance.value = instance ?? GameResourceManager.instance.instantate<UITutorialManager>(eResource.UITutorialManager);

    public bool isRunning() => curId != eTutorialId.None;

    public void beginGame()
    {
        if (progress.isCompleteGame)
            return;

        progress.beginGame();
        begin(eProgressType.Game, eTutorialId._StartGame);
    }

    public void beginShop()
    {
        if (progress.isCompleteShop)
            return;

        progress.beginShop();
        begin(eProgressType.Shop, eTutorialId._StartShop);
    }

    /// <summary>The first target of a step stays its target until it is hidden.</summary>
    public void addTutorialObject(UITutorial tutorial)
    {
        Console.assert(tutorial is not null, "tutorial is null");
        if (tutorial is null || findTarget(tutorial.id) is not null)
            return;

        m_tutorialObjects[tutorial.id] = tutorial;
        if (tutorial.id == curId)
            checkCreateContent(isNewTarget: true);
    }

    public void removeTutorialObject(UITutorial tutorial)
    {
        Console.assert(tutorial is not null, "tutorial is null");
        // A later object with an id already taken was not registered, so its removal must not drop
        // the first one.
        if (tutorial is null || m_tutorialObjects.GetValueOrDefault(tutorial.id) != tutorial)
            return;

        // curId stays as it is, so the step shows again as soon as another target with this id
        // registers.
        m_tutorialObjects.Remove(tutorial.id);
        if (m_lifted?.tutorial == tutorial && isActiveAndEnabled)
            startRoutine(coHideContent());
    }

    /// <summary>Remembers a card whose input the tutorial has taken, to give it back at the end.</summary>
    public void addCard(UICard card) => m_addedCards.Add(card);

    public void SetTutorialEnable(bool isEnable) => node.setActive(isEnable);

    public void onNext()
    {
        if (!isRunning())
            return;

        // Read before destroyStep, which resets curId and with it the row that curRow finds.
        var nextId = (eTutorialId)curRow.nextId;
        destroyStep();
        // During a skip the step is cleared but not followed by another, since skip itself ends
        // the tutorial.
        if (m_isSkipping)
            return;

        if (nextId == eTutorialId.None)
            destroy(isSkip: false);
        else
            setCurrentId(nextId);
    }

    public void onSkip()
    {
        if (m_skipMsgBox.isAlive())
            return;

        var question = User.instance.isPlaying ? eString.GameTutorialSkip : eString.CardTutorialSkip;
        m_skipMsgBox = GameUIManager.instance.openOkCancelMsgBox(
            eString.Information, question, false, false, skip, () => m_skipMsgBox = null);
    }

    public void closeSkipWindow()
    {
        if (m_skipMsgBox.isAlive())
            m_skipMsgBox.onCancel();
    }

    // The usual handler of the back key rests while a tutorial runs.
    protected override void onFrame()
    {
        if (!Input.wasBackPressed || !isRunning())
            return;

        // The skip question is closed before any other box is tried, so a first press can open it
        // and a second closes it.
        if (m_skipMsgBox.isAlive())
            closeSkipWindow();
        else if (GameUIManager.instance.getLastWindow<UIMessageBox>() is { } box)
            box.back();
        else
            onSkip();
    }

    /// <summary>
    /// A destroyed target counts as absent, which lets addTutorialObject replace its entry.
    /// </summary>
    private UITutorial? findTarget(eTutorialId id) =>
        m_tutorialObjects.GetValueOrDefault(id) is { } target && target.isAlive() ? target : null;

    private void begin(eProgressType progressType, eTutorialId firstId)
    {
        // skip leaves the node inactive, so it is switched on before a step starts its routines.
        SetTutorialEnable(true);
        m_progressType = progressType;
        setCurrentId(firstId);
    }

    private void setCurrentId(eTutorialId id)
    {
        curId = id;
        string name = isShop ? eAnalytics.Name_Tutorial_Shop_Step : eAnalytics.Name_Tutorial_InGame_Step;
        // The id is padded to two digits: 7 gives the suffix _07, and 12 gives _12.
        FirebaseAnalytics.logEvent($"{name}_{(int)id:D2}");
        checkCreateContent(isNewTarget: false);
    }

    private void destroyStep()
    {
        hideContent();
        curId = eTutorialId.None;
    }

    private void destroy(bool isSkip)
    {
        destroyStep();
        // Still valid after destroyStep, because isShop reads m_progressType and not curId.
        if (isShop)
        {
            progress.endShop(isSkip);
            return;
        }

        // Cards destroyed since they were added are passed over; the list is then emptied so that
        // a later tutorial starts without them.
        foreach (var card in m_addedCards.Where(card => card.isAlive()))
            card.clearTutorialButton();
        m_addedCards.Clear();
        progress.endGame();
    }

    private void skip()
    {
        FirebaseAnalytics.logEvent(isShop ? eAnalytics.Name_Tutorial_Shop_Skip : eAnalytics.Name_Tutorial_InGame_Skip);
        m_skipMsgBox = null;
        // The flag keeps an onNext raised by the card from starting the next step. The card is
        // told before destroy runs, because hiding the content forgets the lifted target.
        m_isSkipping = true;
        m_lifted?.tutorial.getComponent<UICard>()?.afterTutorialSkip();
        m_isSkipping = false;
        destroy(isSkip: true);

        // This runs for a skip of either tutorial, so each window is closed only if it exists.
        foreach (string window in (string[])[nameof(eResource.UICardDrawWindow), nameof(eResource.UIShopWindow)])
        {
            if (GameUIManager.instance.existWindow(window))
                GameUIManager.instance.closeLastWindow(window);
        }

        SetTutorialEnable(false);
    }
}
