/*
 * Reads a seed and a length in minutes, lets a Soak play them while it reports to the console, and
 * turns its verdict into exit code 0 or 1; bad arguments give 2.
 */
using System.Globalization;

namespace Zemora.Tools;

public sealed class SoakCommand : ICommand
{
    public string name => "soak";
    public string usage => "SEED MINUTES - plays so many simulated minutes headless as a restless player, and checks that nothing wedges";

    public int run(string[] arguments)
    {
        // The minutes may be a fraction, written with a point in any locale.
        if (arguments is not [var seedWord, var minutesWord]
            || !int.TryParse(seedWord, CultureInfo.InvariantCulture, out int seed)
            || !double.TryParse(minutesWord, CultureInfo.InvariantCulture, out double minutes) || minutes <= 0)
        {
            Console.Error.WriteLine($"Usage: ./dev {name} {usage}");
            return 2;
        }

        return new Soak(seed, minutes).run(Console.Out) ? 0 : 1;
    }
}
