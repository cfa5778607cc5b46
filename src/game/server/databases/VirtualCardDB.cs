namespace Game;

/// <summary>The card packs and card backs that the player owns, and those in use.</summary>
public sealed class VirtualCardDB : IGameDB
{
    private List<VirtualCardPack> m_cardPacks = [];
    private int m_selectPackId;
    private bool m_isFirstDrawCatCardPack;
    private VirtualCardBack m_cardBack = new();

    public static eVirtualDB key => eVirtualDB.CARD;
    public int selectPackId { get => m_selectPackId; set => m_selectPackId = value; }
    public VirtualCardBack cardBack => m_cardBack;

    public string getName() => key.ToString();

    // The selected pack is used without a test, and a pack is read card by card.
    public bool isWhole() => m_cardPacks.Count > 0 && m_cardPacks.TrueForAll(pack => pack.isWhole())
        && Stored.isEachOnce(m_cardPacks.Select(pack => pack.packId)) && isExistCardPackId(m_selectPackId) && m_cardBack.isWhole();

    public void initialize()
    {
        m_selectPackId = Constant.DEFAULT_CARD_PACK_ID;
        m_isFirstDrawCatCardPack = true;
        addDefaultCardPack();
        m_cardBack.initialize();
    }

    public void checkMembers() => m_cardBack.checkMember();

    public void addDefaultCardPack() => addCardPack(Constant.DEFAULT_CARD_PACK_ID, true);

    public void addCardPack(int packId, bool isAllExist = false)
    {
        if (isExistCardPackId(packId))
        {
            Console.error("Failed addCardPack, exist pack id {0}", packId);
            return;
        }

        var pack = new VirtualCardPack();
        pack.initialize(packId, isAllExist);
        m_cardPacks.Add(pack);
    }

    public VirtualCardPack? findCardPack(int packId) => m_cardPacks.Find(pack => pack.packId == packId);

    public bool isExistCardPackId(int packId) => findCardPack(packId) != null;

    /// <summary>Only an owned pack can be selected, so there always is one.</summary>
    public VirtualCardPack getSelectCardPack() => findCardPack(m_selectPackId)!;

    public List<int> getCardPackIds() => m_cardPacks.ConvertAll(pack => pack.packId);

    public VirtualCardPack? getRandCardPackWithCardToDraw() =>
        m_cardPacks.FindAll(pack => !pack.isFull()) is [_, ..] packs ? SystemHelper.pickRand(packs) : null;

    /// <summary>True once: for the first draw from the cat pack, which must hold a king.</summary>
    public bool checkFirstDrawCatCardPack(int packId)
    {
        if (packId != Constant.CAT_CARD_PACK_ID || !m_isFirstDrawCatCardPack)
            return false;

        m_isFirstDrawCatCardPack = false;
        return true;
    }

    public bool checkFirstDrawCatCardPack() => checkFirstDrawCatCardPack(m_selectPackId);
}
