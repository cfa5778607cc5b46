namespace Game;

/// <summary>Decides which moves of a deal earn hearts: each card pays once on the tableau and once on a foundation.</summary>
public sealed class PlayHeartPoint
{
    public sealed class CloudData
    {
        public List<int> tableauCardIds = [];
        public List<int> foundationCardIds = [];
    }

    private readonly CardComboCounter m_cardComboCounter = new();
    private HashSet<int> m_tableauCardIds = [];
    private HashSet<int> m_foundationCardIds = [];

    /// <summary>Whether auto-complete has been offered. From then on only the win pays for the foundations.</summary>
    public bool isAutoCompleteStatus { get; set; }

    /// <summary>How many cards have earned their foundation hearts in play.</summary>
    public int notOnFoundationCardNumber => m_foundationCardIds.Count;

    public void initialize() => m_cardComboCounter.initialize();

    public void clear()
    {
        m_tableauCardIds.Clear();
        m_foundationCardIds.Clear();
        isAutoCompleteStatus = false;
        m_cardComboCounter.clear();
    }

    /// <summary>A move by the player. Of a run, only the card that was touched earns.</summary>
    public void add(eStack srcStackType, eStack destStackType, int cardId, Vector3 getPosition)
    {
        Console.assert(cardId > 0, "Invalid card id {0}", cardId);
        if (User.instance.isCompletedLand)
            return;

        if (destStackType == eStack.Tableau && m_tableauCardIds.Add(cardId))
            requestGetPlayingHeart(eHeartToPlay.MoveToTableau, getPosition);
        else if (destStackType == eStack.Foundation && !isAutoCompleteStatus && m_foundationCardIds.Add(cardId))
            requestGetPlayingHeart(eHeartToPlay.MoveToFoundation, getPosition);
    }

    public string getCloudData(string cryptIv, string cryptKey)
    {
        var data = new CloudData { tableauCardIds = [.. m_tableauCardIds], foundationCardIds = [.. m_foundationCardIds] };
        return AES.Encode(Json.write(data), cryptIv, cryptKey);
    }

    public void setCloudData(CloudData data) =>
        (m_tableauCardIds, m_foundationCardIds) = ([.. data.tableauCardIds], [.. data.foundationCardIds]);

    private void requestGetPlayingHeart(eHeartToPlay move, Vector3 getPosition)
    {
        var tables = GameTableManager.instance;
        int count = m_cardComboCounter.add();
        tables.row<CardComboRow>(eTable.CardCombo).findDatas(count, out var grade, out int bonusTimes);

        int heart = tables.table<PointToPlayTable>(eTable.HeartToPlay).getPoint(move) * Math.Max(bonusTimes, 1);
        GameServerManager.instance.requestVirtual<S2C_GetPlayingHeart>(new C2S_GetPlayingHeart { heart = heart }, reply =>
        {
            UINotificationManager.instance.setActive(eUINotification.Mission, reply.isCompleteMission);
            HeartGain.apply(
                reply, new AddHeartToPlayMsg(grade, count, bonusTimes, reply.heart, getPosition, reply.oldLastLandObjectId));
            if (reply.newLandObjectId > 0)
                GameMsgManager.instance.addMsg(new UIBLockMsg(true));
        });
    }
}
