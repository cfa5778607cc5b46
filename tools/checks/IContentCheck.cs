namespace Zemora.Tools;

/// <summary>One pass of <c>./dev check</c>. Every class that implements this is found and run, each in a fresh game.</summary>
public interface IContentCheck
{
    /// <summary>Whatever it throws, or makes the game log as an error, is reported too.</summary>
    void run(CheckReport report);
}
