using Tavlib;

namespace Game;

/// <summary>A card on the table, with its own copy of the server's record. This file holds how it looks and moves.</summary>
public sealed partial class UICard : GameBasePool
{
    /// <summary>In squared pixels.</summary>
    private const float IMAGE_ARRIVAL_DISTANCE = 0.001f;

    [Authored] private Node m_shadowParent = null!;

    /// <summary>Flips, shakes and shuffles move only this child. Its own children are the shadow around it.</summary>
    [Authored] private Image m_image = null!;

    [Authored] private Text m_id = null!;
    [Authored] private PointerEvents m_pointerEvents = null!;

    /// <summary>How much larger the card looks while it is lifted.</summary>
    [Authored] private float m_liftScale = 1;

    private UICardEvent m_event = UICardEvent.create(eStack.None);
    private VirtualCard m_card = new();
    private Image m_ownImage = null!;
    private Routine? m_coShakeHint;
    private Routine? m_coTurn;
    private Routine? m_coLinearlyMove;

    public int id => m_card.id;
    public int deckIndex => m_card.deckIndex;
    public eStack stackType => m_event.statckType;
    public int deckSiblingIndex { get; set; }
    public Node shadowParent => m_shadowParent;

    /// <summary>Setting it shows the other side at once, without a flip.</summary>
    public bool isOpen
    {
        get => m_card.isOpen;
        set
        {
            m_card.isOpen = value;
            setCardImage();
        }
    }

    /// <summary>Whether the card is lifted into the drag layer.</summary>
    public bool isPopped
    {
        get;
        set
        {
            field = value;
            m_image.node.localScale = new Vector3(value ? m_liftScale : 1);
            refreshShadow();
        }
    }

    public void initialize(VirtualCard card, eStack stackType)
    {
        m_event = UICardEvent.create(stackType);
        m_card = card.copy();
        m_isDragging = false;

        // The pool may have taken the card back in the middle of a flip, a shake or a shuffle.
        setImage(m_ownImage, false, 0, null);
        showCardMark(false, Color.white);
        isPopped = false;
        setCardImage();
        setTutorialComponent();
    }

    public void replace(eStack stackType, int deckIndex, int cardId, bool isOpen)
    {
        setStackTypeAndDeckIndex(stackType, deckSiblingIndex, deckIndex);
        setCardId(cardId);
        this.isOpen = isOpen;
    }

    public void setStackTypeAndDeckIndex(eStack stackType, int deckSiblingIndex, int deckIndex)
    {
        TableDebug.trace("setStackTypeAndDeckIndex cardId {0}, stackType {1}, deckSiblingIndex {2}, deckIndex {3}",
            id, stackType, deckSiblingIndex, deckIndex);
        m_event = UICardEvent.create(stackType);
        m_card.deckIndex = deckIndex;
        this.deckSiblingIndex = deckSiblingIndex;
    }

    /// <summary>For a face-down card: the image is left as it is.</summary>
    public void setCardId(int cardId) => m_card.id = cardId;

    public void setCardImage()
    {
        var (resources, user) = (GameResourceManager.instance, User.instance);
        m_image.sprite = isOpen ? resources.getCardSprite(id, user.selectCardPack) : resources.getSprite(user.cardBackSpriteId);
        refreshShadow();
    }

    public void turnOpenCard()
    {
        if (isOpen)
            return;
        UndoManager.instance.add(new UndoOpen(new CardData(stackType, deckIndex, -1, id)));
        turn(true);
    }

    public void turnCloseCard()
    {
        if (isOpen)
            turn(false);
    }

    /// <summary>Jumps to the throw position and flies back to where it lies now.</summary>
    public void throwCard(Vector3 throwPosition, Action? callback) => linearlyMoveCard(throwPosition, node.position, callback);

    /// <summary>Whether it is on its way to its place in a straight line.</summary>
    public bool isFlying => m_coLinearlyMove is { isDone: false };

    public void linearlyMoveCard(Vector3 srcPosition, Vector3 destPosition, Action? callback)
    {
        stopRoutine(m_coLinearlyMove);
        m_coLinearlyMove = startRoutine(coLinearlyMove(srcPosition, destPosition, callback));
    }

    /// <summary>A face-down card takes the shuffle's next id and reports its place.</summary>
    public void shuffle(VirtualShuffle shuffle, eStack stackType, int deckIndex, int cardIndex)
    {
        if (isOpen)
            return;
        setCardId(shuffle.pop());
        shuffle.addShuffleCard(stackType, deckIndex, cardIndex);
    }

    public Image getImage() => m_image;

    /// <summary>Takes over another card's image, at once or gliding from where it is, and returns the one given up.</summary>
    public Image setImage(Image image, bool isSmoothDamp, float smoothTime, Action? callback)
    {
        var previous = m_image;
        m_image = image;
        UGUIHelper.setParent(node, image.node, false, !isSmoothDamp, !isSmoothDamp, !isSmoothDamp);
        m_id.node.setAsLastSibling();
        refreshShadow();
        if (isSmoothDamp)
            startRoutine(coCenterImage(image.node, smoothTime, callback));
        else
            callback?.Invoke();
        return previous;
    }

    public void showCardMark(bool isShow, Color showColor) => m_image.color = isShow ? showColor : Color.white;

    public void setLocalImagePosition(Vector3 position) => m_image.node.localPosition = position;

    public void setLocalImageEuler(Vector3 euler) => m_image.node.localEuler = euler;

    public void resetImageLocalPosition() => setLocalImagePosition(Vector3.Zero);

    public void shakeHint()
    {
        stopRoutine(m_coShakeHint);
        m_coShakeHint = GameHelper.shakeHintCard(this, this, () => m_coShakeHint = null);
    }

    public bool isCollision(Vector3 colliderPosition) => CollisionHelper.isCardCollision(colliderPosition, node.rect);

    protected override void onCreated()
    {
        m_ownImage = m_image;
        m_id.node.setActive(false);
    }

    protected override void Dispose(bool disposing)
    {
        removeTutorialComponent();
        setImage(m_ownImage, false, 0, null);
        base.Dispose(disposing);
    }

    private void turn(bool isToOpen)
    {
        m_card.isOpen = isToOpen;
        stopRoutine(m_coTurn);
        m_coTurn = GameHelper.turnCard(this, m_image, GameSettings.instance.solitaire.turnOpenCardSpeed, setCardImage);
    }

    // Cards that cover each other exactly would pile their shadows up into a black rim.
    private void refreshShadow()
    {
        bool isSpreadOut = isPopped || stackType == eStack.Tableau || (stackType == eStack.Waste && isOpen);
        foreach (var shadow in m_image.node.children)
            shadow.setActive(isSpreadOut);
    }

    private IEnumerator coLinearlyMove(Vector3 srcPosition, Vector3 destPosition, Action? callback)
    {
        float moveTime = GameSettings.instance.solitaire.cardLerpMoveTime;
        for (float elapsed = 0; elapsed < moveTime;)
        {
            elapsed += GameTimeManager.instance.smoothDeltaTime;
            node.position = MathEx.lerp(srcPosition, destPosition, elapsed / moveTime);
            yield return null;
        }

        node.position = destPosition;
        callback?.Invoke();
    }

    private static IEnumerator coCenterImage(Node image, float smoothTime, Action? callback)
    {
        var velocity = Vector3.Zero;
        while (image.localPosition.LengthSquared() > IMAGE_ARRIVAL_DISTANCE)
        {
            image.localPosition = MathEx.smoothDamp(image.localPosition, Vector3.Zero, ref velocity, smoothTime, Clock.deltaTime);
            yield return null;
        }

        image.localPosition = Vector3.Zero;
        callback?.Invoke();
    }
}
