/*
 * Checks PNG bytes in two stages. Decodes walks the chunks from front to back, compares each
 * stored checksum with the result of Crc, keeps the IHDR body and joins the IDAT bodies in memory.
 * At IEND it passes both to Inflates, which works out the row size from the header and
 * decompresses one row at a time. The only state shared between calls is the checksum table,
 * filled once and then only read.
 */
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace Orvane.Game.Editor;

/// <summary>
/// Reads a PNG through to its end without drawing it: every chunk must be whole with a matching checksum,
/// the picture data must inflate to exactly one filter byte and one row of pixels per line, and the file
/// must close. A file cut short or damaged anywhere fails, so it never reaches the screen half drawn.
/// </summary>
public static class PngCheck
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static bool Decodes(ReadOnlySpan<byte> png)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]))
        {
            return false;
        }

        var header = ReadOnlySpan<byte>.Empty;
        using var data = new MemoryStream();
        for (var pos = 8; pos + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.Slice(pos, 4));
            // Length, kind and checksum take 12 bytes. Subtracting them here, rather than adding
            // to length, keeps a huge length from overflowing: with 100 bytes and pos 33, at most
            // 55 are accepted.
            if (length < 0 || length > png.Length - pos - 12)
            {
                return false;
            }

            var chunk = png.Slice(pos + 4, 4 + length);
            if (BinaryPrimitives.ReadUInt32BigEndian(png.Slice(pos + 8 + length, 4)) != Crc(chunk))
            {
                return false;
            }

            var kind = chunk[..4];
            // True when the two tests differ, so IHDR must be the first chunk and may not appear
            // again.
            if (pos == 8 != kind.SequenceEqual("IHDR"u8))
            {
                return false;
            }

            if (pos == 8)
            {
                header = chunk[4..];
            }
            else if (kind.SequenceEqual("IDAT"u8))
            {
                // The compressed stream may be split at any byte, so the bodies are joined before
                // inflating.
                data.Write(chunk[4..]);
            }
            else if (kind.SequenceEqual("IEND"u8))
            {
                return Inflates(header, data);
            }

            pos += 12 + length;
        }

        return false;
    }

    public static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static bool Inflates(ReadOnlySpan<byte> header, MemoryStream data)
    {
        if (header.Length != 13 || header[12] != 0)
        {
            // Only plain, line-by-line pictures are read; the thumbnails are never written interlaced.
            return false;
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        int channels = header[9] switch { 0 or 3 => 1, 4 => 2, 2 => 3, 6 => 4, _ => 0 };
        var depth = header[8];
        if (width <= 0 || height <= 0 || channels == 0 || depth is not (1 or 2 or 4 or 8 or 16))
        {
            return false;
        }

        // Bits are rounded up to whole bytes and the filter byte is added: 5 one-bit grey pixels
        // give 1 + (5 + 7) / 8 = 2.
        var row = 1 + (((long)width * channels * depth) + 7) / 8;
        if (row * height > 64L * 1024 * 1024)
        {
            return false;
        }

        var line = new byte[row];
        // Writing left the position at the end, so without this there would be nothing to inflate.
        data.Position = 0;
        try
        {
            using var inflate = new ZLibStream(data, CompressionMode.Decompress, leaveOpen: true);
            for (var y = 0; y < height; y++)
            {
                inflate.ReadExactly(line);
                if (line[0] > 4)
                {
                    return false;
                }
            }

            // One more byte here would mean more picture data than the header calls for.
            return inflate.Read(line, 0, 1) == 0;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
