/*
 * Converts between textures of four bytes a pixel and PNG files. Writing filters the rows, packs
 * them with zlib and wraps them in checksummed chunks. Reading gathers the chunks first and checks
 * the header before it allocates the pixels, then unpacks row by row, undoes each row's filter and
 * widens every colour format to RGBA. Input that it rejects ends in an exception, not in a partial
 * texture.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zemora.Engine;

/// <summary>Reads and writes PNG files without native code, so that pictures work in the headless host too.</summary>
internal static class Png
{
    private const byte GREY = 0, RGB = 2, INDEXED = 3, GREY_ALPHA = 4, RGBA = 6;

    // Far beyond the game's own pictures, the largest of which is 800 pixels wide: a header that claims more would have the
    // pixels fill memory before the first row is read.
    public const int MOST_PIXELS_A_SIDE = 4096;

    private static ReadOnlySpan<byte> signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] encode(Texture texture)
    {
        var rows = new MemoryStream();
        // The stream must be disposed before the rows are used, since that writes out the last of
        // the packed data; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true))
        {
            const byte MINUS_LEFT = 1;
            int stride = texture.width * 4;
            var row = new byte[stride + 1];
            row[0] = MINUS_LEFT;
            for (int y = 0; y < texture.height; y++)
            {
                var source = texture.pixels.Slice(y * stride, stride);
                // Each byte is stored as its difference from the same channel one pixel to the
                // left, with zero before the first pixel. The cast wraps: 3 after 250 is stored as
                // 9, and 250 + 9 wraps back to 3 on reading.
                for (int i = 0; i < stride; i++)
                    row[i + 1] = (byte)(source[i] - (i < 4 ? 0 : source[i - 4]));
                zlib.Write(row);
            }
        }

        var file = new MemoryStream();
        file.Write(signature);
        writeChunk(file, "IHDR"u8, [.. bigEndian(texture.width), .. bigEndian(texture.height), 8, RGBA, 0, 0, 0]);
        writeChunk(file, "IDAT"u8, rows.ToArray());
        writeChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    public static Texture decode(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(signature))
            throw new InvalidDataException("This is not a PNG file.");

        ReadOnlySpan<byte> header = [], palette = [], paletteAlpha = [];
        var packed = new MemoryStream();
        // Twelve bytes surround each body: four of length, four of kind and four of checksum.
        // Fewer than that left over end the loop.
        for (file = file[signature.Length..]; file.Length >= 12;)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file);
            // The comparison is done in 64 bits, so a length too large for an int is refused here,
            // before the cast below.
            if (length > file.Length - 12)
                throw new InvalidDataException("The PNG file is cut short.");
            var kind = file[4..8];
            var body = file.Slice(8, (int)length);
            header = kind.SequenceEqual("IHDR"u8) ? body : header;
            palette = kind.SequenceEqual("PLTE"u8) ? body : palette;
            paletteAlpha = kind.SequenceEqual("tRNS"u8) ? body : paletteAlpha;
            // The image data may be split over several chunks that form a single zlib stream, so
            // the bodies are joined before unpacking.
            packed.Write(kind.SequenceEqual("IDAT"u8) ? body : []);
            file = file[(body.Length + 12)..];
        }
        // A missing header is still empty here and fails this pattern too.
        if (header is not [_, _, _, _, _, _, _, _, 8, var format, 0, 0, 0])
            throw new InvalidDataException("Only PNG files with 8 bits a channel and no interlacing can be read.");

        // A size above int.MaxValue reads as negative and is refused with the zeros; the message
        // casts it back to show the number claimed.
        int width = BinaryPrimitives.ReadInt32BigEndian(header), height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        if (width is <= 0 or > MOST_PIXELS_A_SIDE || height is <= 0 or > MOST_PIXELS_A_SIDE)
            throw new InvalidDataException($"The PNG file claims {(uint)width} × {(uint)height} pixels; a picture has 1 to {MOST_PIXELS_A_SIDE} a side.");
        int channels = format switch
        {
            RGBA => 4,
            RGB => 3,
            GREY_ALPHA => 2,
            GREY or INDEXED => 1,
            _ => throw new InvalidDataException($"The PNG file has colours of an unknown kind ({format})."),
        };
        if (format == INDEXED && (palette.Length is 0 or > 256 * 3 || palette.Length % 3 != 0))
            throw new InvalidDataException("The PNG file's palette is damaged.");
        var pixels = new byte[width * height * 4];
        byte[] row = new byte[width * channels], above = new byte[width * channels];
        packed.Position = 0;
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        // Swapping the buffers makes the restored row the one above for the next. The first row
        // has zeros above it, as the filters expect.
        for (int y = 0, to = 0; y < height; y++, (row, above) = (above, row))
        {
            // At the end of the data this gives -1, but then the exact read below throws, so -1
            // never reaches the filter.
            int filter = zlib.ReadByte();
            zlib.ReadExactly(row);
            if (filter > 4)
                throw new InvalidDataException($"The PNG file's row {y} is filtered in an unknown way ({filter}).");
            unfilter(filter, row, above, channels);
            for (int from = 0; from < row.Length; from += channels, to += 4)
            {
                byte first = row[from];
                // The palette's length is a multiple of 3, so checking the first byte covers all
                // three: with two colours, index 1 starts at 3 and passes, index 2 starts at 6 and
                // throws.
                if (format == INDEXED && first * 3 >= palette.Length)
                    throw new InvalidDataException("The PNG file names a colour that its palette lacks.");
                (pixels[to], pixels[to + 1], pixels[to + 2]) = format switch
                {
                    GREY or GREY_ALPHA => (first, first, first),
                    INDEXED => (palette[first * 3], palette[first * 3 + 1], palette[first * 3 + 2]),
                    _ => (first, row[from + 1], row[from + 2]),
                };
                // The alpha list may be shorter than the palette; the colours beyond its end are
                // opaque.
                pixels[to + 3] = format switch
                {
                    RGBA or GREY_ALPHA => row[from + channels - 1],
                    INDEXED when first < paletteAlpha.Length => paletteAlpha[first],
                    _ => byte.MaxValue,
                };
            }
        }
        return new Texture(width, height, pixels);
    }

    /// <summary>
    /// Restores the row in place from left to right, so the bytes to the left are already final
    /// when they are read. Sums wrap at 256, mirroring the subtraction in the encoder.
    /// </summary>
    private static void unfilter(int filter, byte[] row, byte[] above, int channels)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int left = i < channels ? 0 : row[i - channels], up = above[i], corner = i < channels ? 0 : above[i - channels];
            row[i] += (byte)(filter switch { 1 => left, 2 => up, 3 => (left + up) / 2, 4 => paeth(left, up, corner), _ => 0 });
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - corner. With 10, 20 and 12 the guess is 18, the
    /// distances are 8, 2 and 6, and up wins. Ties must go to left, then up, as PNG prescribes, or
    /// the rows decode wrongly.
    /// </summary>
    private static int paeth(int left, int up, int corner)
    {
        int toLeft = Math.Abs(up - corner), toUp = Math.Abs(left - corner), toCorner = Math.Abs(left + up - 2 * corner);
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    private static void writeChunk(Stream file, ReadOnlySpan<byte> kind, ReadOnlySpan<byte> body)
    {
        // The checksum covers the kind and the body but not the length, so these two are joined
        // first.
        byte[] chunk = [.. kind, .. body];
        uint crc = uint.MaxValue;
        foreach (byte value in chunk)
        {
            crc ^= value;
            // The multiplication applies the constant only when the bit shifted out is 1.
            for (int bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }
        file.Write([.. bigEndian(body.Length), .. chunk, .. bigEndian((int)~crc)]);
    }

    private static byte[] bigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
