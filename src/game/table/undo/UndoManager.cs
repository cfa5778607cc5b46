using Tavlib;

namespace Game;

/// <summary>The history of the deal's actions, which the Undo item takes back one at a time. It is not saved.</summary>
public sealed class UndoManager : NonMonoSingleton<UndoManager>
{
    private readonly Stack<UndoContainer> m_containers = [];
    private UndoContainer? m_tempContainer;
    private int m_recordCount;

    public bool isEmpty => m_containers.Count == 0;

    public bool isRecording() => m_tempContainer != null;

    /// <summary>Records nest: what an inner one adds joins the outer action.</summary>
    public void beginRecord()
    {
        m_recordCount++;
        m_tempContainer ??= new UndoContainer();
        TableDebug.trace("beginRecord, recordCount {0}", m_recordCount);
    }

    public void endRecord()
    {
        if (m_tempContainer == null)
            return;

        m_recordCount--;
        TableDebug.trace("endRecord, recordCount {0}", m_recordCount);
        if (m_recordCount > 0)
            return;
        m_containers.Push(m_tempContainer);
        m_tempContainer = null;
    }

    /// <summary>Dropped unless a record is open.</summary>
    public void add(Undo undo) => m_tempContainer?.add(undo);

    public void clear()
    {
        m_containers.Clear();
        m_tempContainer = null;
        m_recordCount = 0;
    }

    /// <summary>Takes back the newest action, on the server and then on the table.</summary>
    /// <param name="undoIcon">Where the item's effect starts.</param>
    public void run(UISolitaireBoard board, Node undoIcon)
    {
        if (m_containers.TryPop(out var container))
        {
            requestUndo(container, board, undoIcon);
            return;
        }

        GameVibrationManager.instance.vibrate(board, eVibrationId.CantUseItem);
        GameMsgManager.instance.addMsg(new ToastMsg(StringHelper.get(eString.NotUndoAnymore)));
    }

    private static void requestUndo(UndoContainer container, UISolitaireBoard board, Node undoIcon)
    {
        var request = new C2S_Undo
        {
            moves = container.getRecords<UndoMove>(),
            opens = container.getRecords<UndoOpen>(),
            wasteOpens = container.getRecords<UndoWasteOpen>(),
            recycles = container.getRecords<UndoRecycle>(),
            fillFromBehindWastes = container.getRecords<UndoFillFromBehindWaste>(),
        };
        GameServerManager.instance.requestVirtual<S2C_Undo>(request, reply =>
        {
            GameMsgManager.instance.addMsg(new SetItemMsg(reply.item, undoIcon));
            container.run(board);
            if (reply.isNewCompletedMission)
                GameMsgManager.instance.addMsg(new ShowSolitaireMissionCompleteMsg());
        });
    }
}
