/*
 * Checks the order in which a state machine ends and begins its cases, using callbacks that write
 * their name and arguments to `m_calls`. The cases are functions added by number, and the expected
 * lists are complete, so an extra call fails as surely as a missing one.
 */
namespace Tavlib.Tests;

public class StateMachineTests : FrameworkTest
{
    private readonly StateFunction m_states = new();
    private readonly List<string> m_calls = [];

    [Fact]
    public void aSwitchEndsTheOldCaseAndBeginsTheNewEvenWhenTheyAreTheSame()
    {
        add(0);
        // The second case 0 is refused and logged; had it replaced the first, its empty callbacks
        // would leave the list without entries.
        m_states.addCase(0, new StateFunctionCase(null, null, null));
        m_states.setCase(0, "a");
        m_states.update();
        m_states.setCase(0, "b");
        // The unknown type still ends case 0 and becomes current, so the update after it does
        // nothing and the next switch has nothing to end.
        m_states.setCase(9);
        m_states.update();
        Assert.Equal(9, m_states.curType);
        m_states.setCase(0);

        Assert.Equal(["begin0a", "update0", "end0", "begin0b", "end0", "begin0"], m_calls);
        Assert.Equal(
            ["Failed addCase(), 0 type is already exist", "Failed setCase(), 9 type is not found"], logged(eLogChannel.Error));
    }

    [Fact]
    public void aCaseMaySwitchFromItsOwnEnd()
    {
        add(0, onEnd: () => m_states.setCase(1));
        add(1);
        add(2);
        m_states.setCase(0);
        // The end of case 0 switches to 1 while the switch to 2 is under way. Case 0 is not ended
        // twice; case 1 begins, is ended in turn, and 2 wins.
        m_states.setCase(2);

        Assert.Equal(["begin0", "end0", "begin1", "end1", "begin2"], m_calls);
        Assert.Equal(2, m_states.curType);
    }

    private void add(int type, Action? onEnd = null) => m_states.addCase(type, new StateFunctionCase(
        args => m_calls.Add($"begin{type}{string.Concat(args)}"),
        () => m_calls.Add($"update{type}"),
        (() => m_calls.Add($"end{type}")) + onEnd));
}
