/*
 * Checks what the console writes at each level, on which channel, and how faults reach a running
 * test. Messages are read back from the host's log, while exceptions and failed assertions also
 * make the host's next step throw, unless `expectFaults` has been called.
 */
namespace Tavlib.Tests;

public class ConsoleTests : FrameworkTest
{
    [Fact]
    public void theLevelChoosesWhatIsWrittenAndEachKindHasItsChannel()
    {
        Console.level = (int)Console.eLevel.Info;
        Console.debug("hidden");
        Console.info("deal {0:D2}", 7);
        Console.warning(12);
        // Without arguments the text is written as it stands; used as a format, these braces would
        // throw.
        Console.fatal("""{"a": {0}}""");

        Assert.Equal(["deal 07"], logged(eLogChannel.Info));
        Assert.Equal(["12"], logged(eLogChannel.Warning));
        Assert.Equal(["""{"a": {0}}"""], logged(eLogChannel.Error));
    }

    [Fact]
    public void aFailedAssertionIsWrittenAndTheCallerGoesOn()
    {
        expectFaults();
        Console.assert(true);
        Console.assert(false);
        Console.assert(false, "row {0}", 0);

        // Without a message the prefix stands alone, with no space after it.
        Assert.Equal(["Assertion failed:", "Assertion failed: row 0"], logged(eLogChannel.Error));
    }

    [Fact]
    public void exceptionsAndFailedAssertionsFailATestEvenWithLoggingOff()
    {
        Console.level = (int)Console.eLevel.Off;

        Console.assert(false, "no card");
        // The assertion itself returns; its failure surfaces at the next step, so each fault needs
        // a step of its own here.
        Assert.Contains("no card", Assert.Throws<InvalidOperationException>(() => host.step()).Message);

        Console.exception(new FormatException("{broken}"));
        Assert.IsType<FormatException>(Assert.Throws<InvalidOperationException>(() => host.step()).InnerException);
        Assert.Empty(logged(eLogChannel.Error));
    }
}
