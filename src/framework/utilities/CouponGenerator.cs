namespace Tavlib;

/// <summary>Random codes of twelve capitals and digits that never begin with a zero.</summary>
public static class CouponGenerator
{
    private const string CHARACTERS = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int LENGTH = 12;

    /// <summary>Null when the draw began with a zero.</summary>
    public static string? generateCouponUUID()
    {
        string code = string.Concat(CHARACTERS.OrderBy(_ => Guid.NewGuid()).Take(LENGTH)).ToUpperInvariant();
        return code[0] == '0' ? null : code;
    }

    /// <summary>The codes are not compared with each other.</summary>
    public static List<string> generateCouponUUIDs(int count)
    {
        List<string> codes = [];
        while (codes.Count < count)
        {
            if (generateCouponUUID() is { } code)
                codes.Add(code);
        }

        return codes;
    }
}
