/*
 * Steps Mover and UpdateLerpValue by fixed times and compares the done flag and value that each
 * update hands to its callback. The mover tests share travel, which runs five updates of 0.5 over
 * a move of 10 units that lasts 2, so a plain step is 2.5.
 */
namespace Tavlib.Tests;

public class MoverTests : FrameworkTest
{
    [Fact]
    public void aMoverIsDoneOnTheUpdateThatWouldPassItsEnd() =>
        Assert.Equal([(false, 2.5f), (false, 5), (false, 7.5f), (false, 10), (true, 10)], travel(null, null));

    [Fact]
    public void curvesReshapeTheMoveButKeepItOnItsSegment()
    {
        // As the move curve this turns a quarter of the way into half, giving 5, and 0.75 into
        // 1.5, which is held at 10.
        var doubling = new Curve(new Curve.Key(0, Vector4.Zero), new Curve.Key(1, new Vector4(2)));

        Assert.Equal([(false, 5), (false, 10), (false, 10), (false, 10), (true, 10)], travel(doubling, null));
        Assert.Equal([(false, 2.625f), (false, 5.625f), (false, 9.25f), (true, 10), (true, 10)], travel(null, doubling));
    }

    [Fact]
    public void aLerpReportsItsEndOnceItsTimeIsUp()
    {
        var lerp = new UpdateLerpValue();
        List<(bool, float)> reports = [];
        lerp.initialize(0, 10, 1);
        // The third update reaches 1.2 of a duration of 1, so it reports the end value 10 and not
        // 12.
        for (int i = 0; i < 3; i++)
            lerp.update(0.4f, (done, value) => reports.Add((done, value)));

        Assert.Equal([(false, 4), (false, 8), (true, 10)], reports);
    }

    private static List<(bool, float)> travel(Curve? moveCurve, Curve? accelerationCurve)
    {
        var mover = new Mover();
        List<(bool, float)> reports = [];
        mover.initialize(Vector3.Zero, new Vector3(10, 0, 0), 2);
        for (int i = 0; i < 5; i++)
            mover.update(0.5f, moveCurve, accelerationCurve, (done, position) => reports.Add((done, position.X)));

        return reports;
    }
}
