namespace Zemora.Engine;

/// <summary>
/// Counts the commands of a drawing's path data as a renderer draws them: each letter, and each repeat of a command's
/// numbers that follows it without a letter of its own, as in "M0 0 1 1 2 2", which draws two lines. Numbers before any
/// letter are points, as those of a polygon are, each one command.
/// </summary>
public static class PathCommands
{
    public static int count(ReadOnlySpan<char> data)
    {
        int commands = 0, numbers = 2, arity = 2;
        for (int i = 0; i < data.Length;)
        {
            char next = data[i];
            if (char.IsAsciiLetter(next))
            {
                (commands, numbers, arity) = (commands + 1, 0, arityOf(next));
                i++;
            }
            else if (char.IsAsciiDigit(next) || next is '.' or '-' or '+')
            {
                i = endOfNumber(data, i);
                // The numbers of a command past its first set each draw one more.
                if (arity > 0 && ++numbers > arity && numbers % arity == 1 % arity)
                    commands++;
            }
            else
            {
                i++;
            }
        }
        return commands;
    }

    private static int endOfNumber(ReadOnlySpan<char> data, int i)
    {
        if (data[i] is '-' or '+')
            i++;
        bool hasPoint = false;
        for (; i < data.Length && (char.IsAsciiDigit(data[i]) || (data[i] == '.' && !hasPoint)); i++)
            hasPoint |= data[i] == '.';
        if (i < data.Length && data[i] is 'e' or 'E')
        {
            i += i + 1 < data.Length && data[i + 1] is '-' or '+' ? 2 : 1;
            while (i < data.Length && char.IsAsciiDigit(data[i]))
                i++;
        }
        return i;
    }

    private static int arityOf(char letter) => char.ToLowerInvariant(letter) switch
    {
        'm' or 'l' or 't' => 2,
        'h' or 'v' => 1,
        'c' => 6,
        's' or 'q' => 4,
        'a' => 7,
        _ => 0,
    };
}
