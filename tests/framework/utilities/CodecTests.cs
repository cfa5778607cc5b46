/*
 * Checks the AES and bzip2 helpers against data made elsewhere and against themselves. A round
 * trip alone would pass if both directions shared a mistake, so each codec is also held to an
 * outside result.
 */
using System.Text;

namespace Tavlib.Tests;

public class CodecTests
{
    private const string IV = "AAECAwQFBgcICQoLDA0ODw==";
    private const string KEY = "K34VFiiu0qar9xWICc9PPA==";

    [Fact]
    public void aesAgreesWithThePublishedCbcVector()
    {
        // RFC 3602, case 1. The vector has no padding, so it is the first of our two blocks.
        string key = Convert.ToBase64String(Convert.FromHexString("06a9214036b8a15b512e03d534120006"));
        string iv = Convert.ToBase64String(Convert.FromHexString("3dafba429d9eb430b422da802c9fac41"));
        byte[] cipher = Convert.FromBase64String(AES.Encode("Single block msg", iv, key));

        Assert.Equal(32, cipher.Length);
        Assert.Equal("e353779c1079aeb82708942dbe77181a", Convert.ToHexStringLower(cipher[..16]));
    }

    [Fact]
    public void aesRoundTripsAnyTextPassesItWithoutAPairAndNeverThrows()
    {
        Assert.Equal("♥ 하트", AES.Decode(AES.Encode("♥ 하트", IV, KEY), IV, KEY));
        Assert.Equal("plain", AES.Encode("plain", IV, ""));
        Assert.Equal("plain", AES.Decode("plain", null, KEY));
        // Unusable input gives an empty string instead of an exception: four base64 characters
        // hold 3 bytes, too few for a key, an iv or a 16-byte cipher block.
        Assert.All([AES.Encode("", IV, KEY), AES.Encode("a", IV, "AAAA"), AES.Encode("a", "AAAA", KEY)], Assert.Empty);
        Assert.All([AES.Decode("?", IV, KEY), AES.Decode("AAAA", IV, KEY)], Assert.Empty);
    }

    [Fact]
    public void bzip2ReadsWhatTheProgramWroteAndWhatItWritesItself()
    {
        // printf 'Ace, two, three: sélah' | bzip2 | base64
        const string PACKED = "QlpoOTFBWSZTWZx+s84AAAMdlEAEABAgACpEnIAAIAgAIAAxTAATQiNPSaeiMiqhdOFyIjtUfYF38XckU4UJCcfrPOA=";
        // The string overload takes base64 and returns text; the byte array overloads below work
        // on raw bytes.
        string text = SharpBZip2.Decompress(PACKED);
        byte[] repacked = SharpBZip2.Compress(Encoding.UTF8.GetBytes(text));

        Assert.Equal("Ace, two, three: sélah", text);
        // The digit after BZh is the block size in units of 100 kB, so this pins the compressor's
        // level at 3.
        Assert.Equal("BZh3"u8, repacked[..4]);
        Assert.Equal(text, Encoding.UTF8.GetString(SharpBZip2.Decompress(repacked)));
    }
}
