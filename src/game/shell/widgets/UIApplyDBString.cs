/*
 * Looks its text up once, on creation, so the String table must be loaded by then; an object
 * without a Text only logs an error.
 */
namespace Game;

/// <summary>Fills its object's text from the String table.</summary>
public sealed class UIApplyDBString : Component
{
    [Authored] private int m_stringIdx;

    protected override void onCreated()
    {
        Console.assert(m_stringIdx != 0);
        if (getComponent<Text>() is { } label)
            label.text = GameTableManager.instance.getString(m_stringIdx);
        else
            Console.error("text is null, {0}", node.name);
    }
}
