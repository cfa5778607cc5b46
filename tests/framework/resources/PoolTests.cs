/*
 * Covers pools reached through the Pools manager and the InstantiatePool that copies a live node.
 * For the first kind the constructor registers the template, create builds a pool from it, pop
 * hands tokens out, and disposing a token sends it back through pushPool. Pools.instance is shared
 * by the helpers and the tokens, so a token finds its pool without holding a reference to it.
 */
namespace Tavlib.Tests;

public class PoolTests : FrameworkTest
{
    private const string NAME = "Token";

    private sealed class Pools : ObjectPoolManager<Pools, ObjectPool>
    {
        public void create(int initCount, int maxCount, bool isAsync = false) =>
            createPool("Templates/" + NAME, initCount, maxCount, isUi: false, isAsync);
    }

    private sealed class PooledToken : BasePool
    {
        protected override void pushPool() => Pools.instance.push(this);
    }

    public PoolTests() => addContent($"Templates/{NAME}.yaml", "PooledToken: {}");

    [Fact]
    public void aPoolHandsOutItsNewestFirstAndGrowsUpToItsMaximum()
    {
        Pools.instance.create(3, 4);

        // Three are made at the start and come out as 3, 2, 1. The fourth pop makes number 4, and
        // the fifth meets the maximum and gets null.
        Assert.Equal([3, 2, 1, 4, null], Enumerable.Range(0, 5).Select(_ => pop()?.poolUuid));
        Assert.Equal(Enumerable.Repeat("pool is maxcount, pool name Token, max count 4", 2), logged(eLogChannel.Warning));
    }

    [Fact]
    public void anObjectReturnedTwiceIsParkedOnceAndNeverShared()
    {
        Pools.instance.create(2, -1);
        var token = pop()!;
        UnityHelper.setParent(new Node("Table"), token.node);
        (token.node.localPosition, token.node.localScale) = (Vector3.One, new Vector3(3));
        token.Dispose();
        // Parked twice, the token would be handed to both of the pops below, and two owners would
        // share it.
        token.Dispose();

        // Returning undoes what the borrower did: the token is switched off, back under the pool's
        // node, and its position and scale are reset.
        Assert.Equal(
            ("Templates/Token", false, Vector3.Zero, Vector3.One),
            (token.node.parent!.name, token.node.activeSelf, token.node.localPosition, token.node.localScale));
        Assert.Same(token, pop());
        Assert.NotSame(token, pop());
    }

    [Fact]
    public void disposingTakesBackWhatIsOutAndForgetsWhatWasDestroyed()
    {
        Pools.instance.create(2, 2);
        var (kept, lost) = (pop()!, pop()!);
        lost.node.destroy();
        // The destroyed token has to be gone before Dispose gathers up what is still out.
        host.step();
        Pools.instance.Dispose();

        Assert.False(kept.node.activeSelf);
        Assert.Same(kept, pop());
        var replacement = pop()!;
        replacement.node.destroy();
        host.step();
        // The maximum is 2 and kept is still out, so this pop succeeds only if destroyed tokens no
        // longer count.
        Assert.True(pop().isAlive());
    }

    [Fact]
    public void aPoolGivesNothingWhileItLoadsAndASecondOfItsNameIsRefused()
    {
        Pools.instance.create(1, 1, isAsync: true);
        // Refused with one error while the first pool of that name is loading. Had its 5 been
        // used, the second pop after loading would not be null.
        Pools.instance.create(5, 5);
        Assert.Null(pop());

        host.runUntil(() => !Pools.instance.isAsyncLoading(NAME));
        Assert.NotNull(pop());
        Assert.Null(pop());
        Assert.Single(logged(eLogChannel.Error));
    }

    [Fact]
    public void anInstantiatePoolPlacesEveryCopyLikeItsOriginal()
    {
        var original = new Node(NAME, new Node("List")) { localPosition = Vector3.UnitY }.addComponent<PooledToken>();
        var pool = new InstantiatePool<PooledToken>();
        pool.initialize(original, 1);
        // The first two pops pass without a warning; the third has to make a copy and logs a total
        // of 3.
        PooledToken[] tokens = [pool.pop()!, pool.pop()!, pool.pop()!];

        Assert.Equal(3, tokens.Distinct().Count());
        Assert.All(tokens, token => Assert.Equal(
            ("List/Token", Vector3.UnitY, true), (token.node.path, token.node.localPosition, token.node.activeSelf)));
        Assert.Equal(["reinstantiate Token, total count 3"], logged(eLogChannel.Warning));
    }

    private static PooledToken? pop() => Pools.instance.pop<PooledToken>(NAME);
}
