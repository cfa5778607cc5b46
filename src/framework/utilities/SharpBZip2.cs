using System.Text;
using ICSharpCode.SharpZipLib.BZip2;

namespace Tavlib;

/// <summary>bzip2 streams, in memory.</summary>
public static class SharpBZip2
{
    private const int BLOCK_SIZE_LEVEL = 3;

    public static byte[] Compress(byte[] data)
    {
        using var packed = new MemoryStream();
        BZip2.Compress(new MemoryStream(data), packed, isStreamOwner: false, BLOCK_SIZE_LEVEL);
        return packed.ToArray();
    }

    public static byte[] Decompress(byte[] data)
    {
        using var plain = new MemoryStream();
        BZip2.Decompress(new MemoryStream(data), plain, isStreamOwner: false);
        return plain.ToArray();
    }

    /// <summary>From the Base64 of a stream to the UTF-8 text in it.</summary>
    public static string Decompress(string data) => Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(data)));
}
