/*
 * Templates bind handlers to note and hide by name; take returns the calls in order, joined by
 * spaces, and empties the list.
 */
namespace Zemora.Engine.Tests;

/// <summary>Notes the calls that a template's handlers make.</summary>
internal sealed class GestureRecorder : Component
{
    private readonly List<string> m_calls = [];

    public string take()
    {
        string calls = string.Join(' ', m_calls);
        m_calls.Clear();
        return calls;
    }

    public void note(string call) => m_calls.Add(call);

    public void hide() => node.setActive(false);
}
