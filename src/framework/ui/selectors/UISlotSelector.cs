/*
 * Runs a reel of slots as a state machine that onFrame advances. initialize must come first, as it
 * lays out the slots and registers the steps. run then starts Acceleration, which leads through
 * Constant and Deceleration to Select and back to None, each update deciding when to hand over.
 * The steps share the speed m_v, and move shifts the slots down and returns those that pass the
 * bottom to the top.
 */
namespace Tavlib;

/// <summary>A vertical reel that speeds up, spins, brakes and stops with a given item in its middle.</summary>
public class UISlotSelector : Component
{
    public enum eStep
    {
        None,
        Acceleration,
        Constant,
        Deceleration,
        Select,
    }

    [Authored] private List<UISlotSelectorNode> m_maskNodeList = [];
    [Authored] private int m_bufferCount = 5;
    [Authored] private float m_initA = 0.1f;
    [Authored] private float m_maxV = 1;
    [Authored] private float m_constantStepTime = 2;
    [Authored] private float m_decelerationThrashHold = 100;

    // The slots as they stand on the reel, the top one first.
    private readonly LinkedList<UISlotSelectorNode> m_maskNodeLinkedList = [];
    private readonly UISlotSelectorNodeItemBuffer m_nodeItemBuffer = new();
    private readonly StateFunction m_stateFunction = new();
    private readonly UpdateTimer m_constantTimer = new();
    private float m_v;
    private Vector2 m_nodeSize;
    /// <summary>
    /// Once initialize is done, this is the starting place of the bottom slot; move uses its Y as
    /// the line where a slot wraps.
    /// </summary>
    private Vector3 m_lastNodePos;
    private UISlotSelectorNode? m_selectNode;
    private UISlotSelectorNodeItem m_selectNodeItem = null!;
    private Action? m_selectCallback;

    /// <summary>
    /// Relies on None being the first value of eStep, with the steps of a spin after it.
    /// </summary>
    public bool isRunning => m_stateFunction.curType > (int)eStep.None;

    public void initialize(Node nodeItemPrefab)
    {
        m_nodeItemBuffer.initialize(node, nodeItemPrefab, m_bufferCount);
        // AddFirst reverses the authored order, so the last slot in the list is the top of the
        // reel.
        foreach (var slot in m_maskNodeList)
            m_maskNodeLinkedList.AddFirst(slot);

        // The top slot's size is used for the whole reel, so the slots need equal heights.
        m_nodeSize = m_maskNodeLinkedList.First().node.rect.size;
        // Five slots of height 100 start at 200, 100, 0, -100 and -200.
        int row = m_maskNodeList.Count / 2;
        foreach (var slot in m_maskNodeLinkedList)
        {
            slot.setNodeItem(m_nodeItemBuffer.pop());
            m_lastNodePos = new Vector3(0, m_nodeSize.Y * row--, 0);
            slot.node.localPosition = m_lastNodePos;
        }

        addStep(eStep.None, null, null);
        addStep(eStep.Acceleration, () => m_v = 0, updateAcceleration);
        addStep(eStep.Constant, () => m_constantTimer.initialize(m_constantStepTime, false), updateConstant);
        addStep(eStep.Deceleration, null, updateDeceleration);
        addStep(eStep.Select, beginSelect, updateSelect);
        setStep(eStep.None);
    }

    /// <summary>Spins the reel. The slot that stops in the middle copies the given item, whose node is then destroyed.</summary>
    public void run(UISlotSelectorNodeItem selectNodeItem, Action? selectCallback)
    {
        // Each run needs an item of its own, because beginSelect destroys its node.
        m_selectNodeItem = selectNodeItem;
        m_selectCallback = selectCallback;
        setStep(eStep.Acceleration);
    }

    /// <summary>
    /// The index follows the authored list, not the present order on the reel.
    /// </summary>
    public UISlotSelectorNodeItem? getMaskNodeItem(int nodeIndex)
    {
        Console.assert(nodeIndex >= 0 && nodeIndex < m_maskNodeList.Count, "Invalid nodeIndex {0}", nodeIndex);
        return m_maskNodeList[nodeIndex].nodeItem;
    }

    protected override void onFrame() => m_stateFunction.update();

    private void addStep(eStep step, Action? begin, Action? update) =>
        m_stateFunction.addCase((int)step, new StateFunctionCase(_ => begin?.Invoke(), update, null));

    private void setStep(eStep step) => m_stateFunction.setCase((int)step);

    private void updateAcceleration()
    {
        // With a gain of 0.1 a second and a top speed of 1, this step lasts about 10 seconds.
        m_v = Math.Min(m_v + m_initA * Clock.deltaTime, m_maxV);
        if (m_v >= m_maxV)
            setStep(eStep.Constant);
        move(m_v * Clock.deltaTime);
    }

    private void updateConstant()
    {
        if (m_constantTimer.update(Clock.deltaTime))
            setStep(eStep.Deceleration);
        // Only in this step does a wrapping slot take another item from the buffer; in the others
        // it keeps the one it has.
        move(m_v * Clock.deltaTime, isNewItem: true);
    }

    private void updateDeceleration()
    {
        float v = m_v - m_initA * Clock.deltaTime;

        // A long frame must not brake the reel to a standstill, or it would never reach the middle.
        if (v > 0)
            m_v = v;
        // A negative threshold counts as 0, because m_v itself stays positive. The speed reached
        // here is kept through Select.
        if (v <= Math.Max(m_decelerationThrashHold, 0))
            setStep(eStep.Select);
        else
            move(m_v * Clock.deltaTime);
    }

    private void beginSelect()
    {
        // Finds, from the top, the first slot less than a height away from 0, then takes the one
        // above it, which still has at least a height to travel. With height 100 and slots at 297,
        // 197, 97, -3 and -103, the search stops at 97 and picks 197.
        var entry = m_maskNodeLinkedList.First;
        while (entry is not null && Math.Abs(entry.Value.y) >= m_nodeSize.Y)
            entry = entry.Next;

        m_selectNode = (entry?.Previous ?? entry)?.Value;
        if (m_selectNode is null)
            return;

        m_selectNode.nodeItem?.copy(m_selectNodeItem);
        m_selectNodeItem.node.destroy();
    }

    private void updateSelect()
    {
        if (m_selectNode is null)
        {
            setStep(eStep.None);
            return;
        }

        float offset = m_v * Clock.deltaTime;
        if (m_selectNode.y <= offset)
        {
            // Cuts the last step to the distance left, so that the slot ends at exactly 0: with 3
            // to go and a step of 5, it moves 3.
            offset = m_selectNode.y;
            // Set before the callback, so that a callback which calls run again is not overruled.
            setStep(eStep.None);
            m_selectCallback?.Invoke();
        }

        move(offset);
    }

    /// <summary>
    /// The height check matters for the loop's end: at height 0 a slot would never be lifted clear
    /// of the bottom line.
    /// </summary>
    private void move(float offset, bool isNewItem = false)
    {
        foreach (var slot in m_maskNodeLinkedList)
            slot.y -= offset;

        // A long frame can carry several slots off the bottom.
        while (m_nodeSize.Y > 0 && m_maskNodeLinkedList.Last is { } bottom && bottom.Value.y <= m_lastNodePos.Y)
        {
            // One height above the top slot, which keeps the spacing even: after a move of 3 from
            // the start with height 100, the bottom slot at -203 goes to 197 + 100 = 297.
            bottom.Value.y = m_maskNodeLinkedList.First!.Value.y + m_nodeSize.Y;
            if (isNewItem)
                bottom.Value.setNodeItem(m_nodeItemBuffer.pop());
            m_maskNodeLinkedList.Remove(bottom);
            m_maskNodeLinkedList.AddFirst(bottom);
        }
    }
}
