using System.Security.Cryptography;
using System.Text;

namespace Tavlib;

/// <summary>
/// Text to Base64 and back through AES-CBC, with a key and an IV given in Base64. Without either, text passes unchanged;
/// any failure gives "". No byte-order mark is ever written, whatever <c>isUseBom</c> says.
/// </summary>
public static class AES
{
    public static string Encode(string? strCryptoText, string? iv, string? key, bool isUseBom = true) =>
        transform(strCryptoText, iv, key, (aes, text) =>
            Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV)));

    public static string Decode(string? strCryptoText, string? iv, string? key, bool isUseBom = true) =>
        transform(strCryptoText, iv, key, (aes, text) =>
            Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), aes.IV)));

    private static string transform(string? text, string? iv, string? key, Func<Aes, string, string> apply)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(iv) || string.IsNullOrEmpty(key))
            return text ?? "";

        try
        {
            using var aes = Aes.Create();
            aes.Key = Convert.FromBase64String(key);
            aes.IV = Convert.FromBase64String(iv);
            return apply(aes, text);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return "";
        }
    }
}
