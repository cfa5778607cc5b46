namespace Zemora.Tools;

/// <summary>A command of <c>./dev</c>. Every class that implements this is found by itself.</summary>
public interface ICommand
{
    string name { get; }

    /// <summary>Its arguments and what it does, for the list of commands.</summary>
    string usage { get; }

    /// <summary>Returns the exit code.</summary>
    int run(string[] arguments);
}
