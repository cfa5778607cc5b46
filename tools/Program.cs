/*
 * Runs the command whose name equals the first argument, hands it the remaining arguments and
 * exits with its result; an unknown or absent name lists the commands and exits with 2, a startup
 * or content error with 1.
 */
using System.Globalization;
using Zemora.Desktop;
using Zemora.Tools;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
GameAssemblies.include();
var commands = Implementations.of<ICommand>().ToList();
if (commands.Find(candidate => candidate.name == args.FirstOrDefault()) is not { } command)
{
    Console.Error.WriteLine("Usage:");
    foreach (var known in commands)
        Console.Error.WriteLine($"  ./dev {known.name} {known.usage}");
    return 2;
}

try
{
    return command.run(args[1..]);
}
catch (Exception error) when (error is StartupException or ContentException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
