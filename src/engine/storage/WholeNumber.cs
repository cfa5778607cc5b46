using System.Text.Json;

namespace Zemora.Engine;

/// <summary>
/// The one reader of a whole number that the store keeps, in a setting or in a field of a record. JSON does not tell 1.0
/// from 1, and a save that another program or another version wrote may spell a count as <c>4.0</c>, <c>1e2</c> or
/// <c>100e-2</c>: each is the whole number it is. One with a fraction is not, and neither is one beyond the kind that
/// keeps it. The value is reckoned from its digits, never through a float, so that every long is read exactly.
/// </summary>
public static class WholeNumber
{
    // More digits than the widest kind that the store keeps has (an unsigned long has twenty) say a number beyond it.
    private const int MAX_DIGITS = 39;
    // An exponent beyond this puts any digit that is not naught far past every kind, or far below a whole.
    private const int MAX_EXPONENT = 1_000_000;

    /// <summary>The whole number that a JSON number is; false for one with a fraction, one beyond every whole kind, or no number.</summary>
    public static bool tryRead(JsonElement json, out Int128 whole)
    {
        whole = 0;
        if (json.ValueKind != JsonValueKind.Number)
            return false;
        // As the game writes it: plain digits, which the reader of the runtime takes without a copy of the text.
        if (json.TryGetInt64(out long plain))
        {
            whole = plain;
            return true;
        }
        if (json.TryGetUInt64(out ulong large))
        {
            whole = large;
            return true;
        }
        return tryRead(json.GetRawText(), out whole);
    }

    /// <summary>The whole number that a number spelled as JSON spells it is: <c>-</c>, digits, a fraction, an exponent.</summary>
    public static bool tryRead(ReadOnlySpan<char> text, out Int128 whole)
    {
        whole = 0;
        int at = 0;
        bool isNegative = at < text.Length && text[at] == '-';
        if (isNegative)
            at++;
        int integerStart = at;
        while (at < text.Length && char.IsAsciiDigit(text[at]))
            at++;
        var integer = text[integerStart..at];
        ReadOnlySpan<char> fraction = [];
        if (at < text.Length && text[at] == '.')
        {
            int fractionStart = ++at;
            while (at < text.Length && char.IsAsciiDigit(text[at]))
                at++;
            fraction = text[fractionStart..at];
            if (fraction.IsEmpty)
                return false;
        }
        long exponent = 0;
        if (at < text.Length && text[at] is 'e' or 'E')
        {
            at++;
            bool isExponentNegative = at < text.Length && text[at] == '-';
            if (at < text.Length && text[at] is '+' or '-')
                at++;
            int exponentStart = at;
            for (; at < text.Length && char.IsAsciiDigit(text[at]); at++)
                exponent = Math.Min(exponent * 10 + (text[at] - '0'), MAX_EXPONENT);
            if (at == exponentStart)
                return false;
            if (isExponentNegative)
                exponent = -exponent;
        }
        if (integer.IsEmpty || at != text.Length)
            return false;
        return tryReckon(integer, fraction, exponent, isNegative, out whole);
    }

    /// <summary>The whole number as the kind that keeps it, boxed; null when it lies beyond that kind.</summary>
    /// <exception cref="ArgumentException">The kind is not a whole kind.</exception>
    public static object? asKind(Int128 whole, Type kind)
    {
        if (kind.IsEnum)
            return asKind(whole, Enum.GetUnderlyingType(kind)) is { } underlying ? Enum.ToObject(kind, underlying) : null;
        return Type.GetTypeCode(kind) switch
        {
            TypeCode.Int32 => whole >= int.MinValue && whole <= int.MaxValue ? (int)whole : null,
            TypeCode.Int64 => whole >= long.MinValue && whole <= long.MaxValue ? (long)whole : null,
            TypeCode.Int16 => whole >= short.MinValue && whole <= short.MaxValue ? (short)whole : null,
            TypeCode.Byte => whole >= byte.MinValue && whole <= byte.MaxValue ? (byte)whole : null,
            TypeCode.SByte => whole >= sbyte.MinValue && whole <= sbyte.MaxValue ? (sbyte)whole : null,
            TypeCode.UInt16 => whole >= ushort.MinValue && whole <= ushort.MaxValue ? (ushort)whole : null,
            TypeCode.UInt32 => whole >= uint.MinValue && whole <= uint.MaxValue ? (uint)whole : null,
            TypeCode.UInt64 => whole >= ulong.MinValue && whole <= ulong.MaxValue ? (ulong)whole : null,
            _ => throw new ArgumentException($"{kind.Name} is not a whole kind.", nameof(kind)),
        };
    }

    // The digits of both parts as one run, then the point moved by the exponent: naughts before the run count for nothing,
    // and those at its end move the point on. What is left is whole only if the point then stands at or after its end.
    private static bool tryReckon(ReadOnlySpan<char> integer, ReadOnlySpan<char> fraction, long exponent, bool isNegative, out Int128 whole)
    {
        whole = 0;
        int length = integer.Length + fraction.Length;
        int first = 0;
        while (first < length && digitAt(integer, fraction, first) == '0')
            first++;
        if (first == length)
            return true;
        int end = length;
        while (digitAt(integer, fraction, end - 1) == '0')
            end--;
        long naughts = exponent - fraction.Length + (length - end);
        if (naughts < 0 || end - first + naughts > MAX_DIGITS)
            return false;
        try
        {
            Int128 magnitude = 0;
            for (int index = first; index < end; index++)
                magnitude = checked(magnitude * 10 + (digitAt(integer, fraction, index) - '0'));
            for (long i = 0; i < naughts; i++)
                magnitude = checked(magnitude * 10);
            whole = isNegative ? -magnitude : magnitude;
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    private static char digitAt(ReadOnlySpan<char> integer, ReadOnlySpan<char> fraction, int index) =>
        index < integer.Length ? integer[index] : fraction[index - integer.Length];
}
