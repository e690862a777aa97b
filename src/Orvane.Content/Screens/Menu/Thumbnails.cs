using System.Security.Cryptography;
using Orvane.Engine.Widgets;

namespace Orvane.Content.Screens.Menu;

/// <summary>A map's thumbnail as a picture: the PNG inside a picture of its own size, named by its content, so a new save shows anew.</summary>
internal static class Thumbnails
{
    public static Picture? Of(string mapID, byte[] png)
    {
        if (png.Length < 24)
        {
            return null;
        }

        var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        var hash = Convert.ToHexString(SHA256.HashData(png), 0, 8);
        var data = Convert.ToBase64String(png);
        return Picture.Svg($"map-{mapID}-{hash}", $"""<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{width}" height="{height}" viewBox="0 0 {width} {height}"><image width="{width}" height="{height}" xlink:href="data:image/png;base64,{data}"/></svg>""");
    }
}
