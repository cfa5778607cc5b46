/*
 * Checks the life of three kinds of singleton: a component made on first use, a component that has
 * to be placed on a node, and a plain object. Reading `instance` can itself make or find the
 * object, so the tests ask `isNullInstance` where they want to know whether one is held.
 */
namespace Tavlib.Tests;

public class SingletonTests : FrameworkTest
{
    private sealed class Manager : MonoSingleton<Manager>;

    private sealed class Placed : SimpleMonoSingleton<Placed>;

    private sealed class Plain : NonMonoSingleton<Plain>;

    [Fact]
    public void aManagerIsMadeOnceAndOutlivesScenesButNotTheRun()
    {
        addContent("Scenes/Empty.yaml", "children: {Floor: {}}");
        var (manager, plain) = (Manager.instance, Plain.instance);
        Scenes.load("Empty");

        Assert.Same(manager, Manager.instance);
        Assert.Same(plain, Plain.instance);
        // For a nested class the full name includes the outer one, as in `SingletonTests+Manager`.
        Assert.Equal(typeof(Manager).FullName, manager.node.name);

        host.relaunch();
        Assert.True(Manager.isNullInstance() && Plain.isNullInstance());
    }

    [Fact]
    public void aPlacedManagerIsNeverMadeOnDemand()
    {
        Assert.Null(Placed.Instance);
        var placed = new Node("Placed").addComponent<Placed>();
        Assert.Same(placed, Placed.Instance);

        placed.node.destroy();
        // The step lets the destruction take effect before the instance is read again.
        host.step();
        Assert.Null(Placed.Instance);
    }

    [Fact]
    public void theFirstManagerIsFoundAgainAfterADuplicateIsDestroyed()
    {
        var first = new Node("First").addComponent<Manager>();
        var second = new Node("Second").addComponent<Manager>();
        Assert.Same(first, Manager.instance);

        second.node.destroy();
        host.step();

        // Destroying the duplicate clears the held instance although the first manager lives on.
        // The next read searches for it and does not make a third, and so has to come after this
        // check.
        Assert.True(Manager.isNullInstance());
        Assert.Same(first, Manager.instance);
    }
}
