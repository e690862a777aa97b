/*
 * Paints a panel straight onto the canvas, back to front, so each layer covers part of the one
 * before. One paint serves the whole stack, so a blur, shader or stroke style set for one layer is
 * cleared before the next can pick it up. PanelCache calls this with an alpha of 1 and fades the
 * finished stamp instead.
 */
using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>Rounded panels from a style: shadow, lip, face with shading and gloss, inlay line and rim.</summary>
internal static class PanelDrawing
{
    public static void Draw(SKCanvas canvas, SKRect rect, PanelStyle style, Colour tint, float alpha)
    {
        // Half the shorter side is the limit: a 40 by 20 panel with a radius of 16 gets 10, which
        // makes a pill.
        var radius = MathF.Min(style.Radius, MathF.Min(rect.Width, rect.Height) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        if (style.ShadowColor.A > 0)
        {
            var shadow = rect;
            // Canvas y grows downwards while the style's offset counts upwards, so an offset of
            // (0, -4) drops the shadow 4 units.
            shadow.Offset(style.ShadowOffset.X, -style.ShadowOffset.Y);
            // Only the tint's alpha reaches the shadow; its hue is left out.
            paint.Color = InterfacePainter.Sk(style.ShadowColor, alpha * tint.A);
            if (style.ShadowBlur > 0)
            {
                paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.ShadowBlur / 2);
            }

            canvas.DrawRoundRect(shadow, radius, radius, paint);
            paint.MaskFilter = null;
        }

        var face = rect;
        if (style.Lip > 0 && style.LipColor.A > 0)
        {
            paint.Color = InterfacePainter.Sk(style.LipColor * tint, alpha);
            canvas.DrawRoundRect(rect, radius, radius, paint);
            // The lip is what stays visible below the shortened face: a lip of 6 on a height of 40
            // leaves 34. The cap keeps at least half the height for the face.
            face = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - MathF.Min(style.Lip, rect.Height / 2));
        }

        var fill = style.Fill * tint;
        if (style.FillBottom is { } bottom)
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                [InterfacePainter.Sk(fill, alpha), InterfacePainter.Sk(bottom * tint, alpha)], SKShaderTileMode.Clamp);
        }
        else
        {
            paint.Color = InterfacePainter.Sk(fill, alpha);
        }

        canvas.DrawRoundRect(face, radius, radius, paint);
        paint.Shader = null;

        if (style.Gloss > 0)
        {
            var gloss = new SKRect(face.Left + 3, face.Top + 2, face.Right - 3, face.Top + face.Height * 0.5f);
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom),
                [new SKColor(255, 255, 255, (byte)(255 * style.Gloss * alpha * tint.A)), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            canvas.Save();
            // Keeps the gloss inside the face's rounded corners.
            canvas.ClipRoundRect(new SKRoundRect(face, radius, radius), antialias: true);
            var r = MathF.Max(0, radius - 3);
            canvas.DrawRoundRect(gloss, r, r, paint);
            canvas.Restore();
            paint.Shader = null;
        }

        if (style.InnerLine.A > 0)
        {
            var inset = style.InnerLineInset;
            var line = new SKRect(face.Left + inset, face.Top + inset, face.Right - inset, face.Bottom - inset);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 1.5f;
            paint.Color = InterfacePainter.Sk(style.InnerLine * tint, alpha);
            // Less radius by the inset keeps the corners concentric; an inset beyond the radius
            // gives square ones.
            var r = MathF.Max(0, radius - inset);
            canvas.DrawRoundRect(line, r, r, paint);
            paint.Style = SKPaintStyle.Fill;
        }

        if (style.BorderWidth > 0 && style.Border.A > 0)
        {
            var half = style.BorderWidth / 2;
            // A stroke straddles its path, so moving in by half its width keeps the rim within the
            // panel. It follows the full rectangle, lip included.
            var rim = new SKRect(rect.Left + half, rect.Top + half, rect.Right - half, rect.Bottom - half);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = style.BorderWidth;
            paint.Color = InterfacePainter.Sk(style.Border * tint, alpha);
            var r = MathF.Max(0, radius - half);
            canvas.DrawRoundRect(rim, r, r, paint);
        }
    }
}
