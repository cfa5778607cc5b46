using System.Net;

namespace Tavlib;

/// <summary>Hands a ready-made mail to the player's mail program.</summary>
public static class Mail
{
    public static void send(string mailto, string subject, string body) =>
        ApplicationHelper.openUrl($"mailto:{mailto}?subject={escapeUrl(subject)}&body={escapeUrl(body)}");

    /// <summary>Mail programs do not read "+" as a space.</summary>
    public static string escapeUrl(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");
}
