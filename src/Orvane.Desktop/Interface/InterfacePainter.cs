using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>
/// Draws the interface of a world over the 3D field, once per frame, after the field: every live canvas
/// in drawing order, each object's graphics before its children, faded by its groups and clipped by
/// its clips. Making one puts its text measures and picture alpha into the engine.
/// </summary>
public sealed class InterfacePainter : IDisposable
{
    private readonly FontBook fonts = new();
    private readonly PictureCache pictures = new();
    private readonly PanelCache panels = new();
    private readonly TextDrawing text;
    private readonly Dictionary<Picture, int> pictureIds = new(ReferenceEqualityComparer.Instance);
    private readonly Action<Picture> release;
    private int lastPictureId;
    private Fingerprint print;

    // Off while only gathering quads: their fingerprint is taken from the quads after.
    private bool fingerprinting = true;
    private Coverage? surveyed;
    private QuadBatch? batch;
    private bool unbatched;
    private float scale;
    private float height;

    public InterfacePainter()
    {
        text = new TextDrawing(fonts);
        TextMetrics.Current = new SkiaTextMetrics(fonts);
        Picture.AlphaSampler = pictures.AlphaAt;
        release = Release;
        Picture.Releaser = release;
    }

    public void Draw(World world, SKCanvas canvas)
    {
        var canvases = CanvasesOf(world);
        for (var i = 0; i < canvases.Count; i++)
        {
            Draw(world, canvases[i], canvas);
        }
    }

    /// <summary>The world's root canvases, in the order they are drawn.</summary>
    internal static IReadOnlyList<Canvas> CanvasesOf(World world) => EventSystem.Of(world).CanvasesInDrawOrder();

    /// <summary>Draws one root canvas and all under it.</summary>
    internal void Draw(World world, Canvas root, SKCanvas canvas)
    {
        height = world.Screen.Height;
        scale = root.ScaleFactor;
        canvas.Save();
        DrawObject(canvas, root.SceneObject, 1f, null);
        panels.Flush(canvas);
        canvas.Restore();
        canvas.ResetMatrix();
    }

    /// <summary>
    /// Goes through what <see cref="Draw(World, Canvas, SKCanvas)"/> would draw, drawing nothing: the
    /// fingerprint of all that decides the pixels, and the parts of the target the drawing would touch
    /// marked in <paramref name="coverage"/>. With <paramref name="quads"/> it first gathers the drawing
    /// there, as <see cref="Batch"/> does, and tells in <paramref name="batched"/> whether all of it could
    /// be: then the quads alone decide the pixels, and the fingerprint and coverage are theirs, which is
    /// much less work than those of every widget. A fingerprint of one kind never equals one of the other.
    /// </summary>
    internal ulong Survey(World world, Canvas root, Coverage coverage, QuadBatch? quads, out bool batched)
    {
        batched = false;
        if (quads is not null)
        {
            fingerprinting = false;
            batched = Walk(world, root, quads);
            fingerprinting = true;
            if (batched)
            {
                return PrintOf(quads, coverage);
            }

            quads.Clear();
        }

        surveyed = coverage;
        Walk(world, root, null);
        surveyed = null;
        return print.Value;
    }

    private ulong PrintOf(QuadBatch quads, Coverage coverage)
    {
        var p = new Fingerprint();
        p.Add(0xBA7C4EDUL);
        p.Add(TextMetrics.Generation);
        p.Add(panels.Generation);
        p.Add(height);
        p.Add(scale);
        foreach (ref readonly var q in quads.Quads)
        {
            p.Add(q.Area);
            p.Add(q.Source);
            p.Add((ulong)(uint)q.Colour);
            p.Add(q.Flat);

            // A flat rectangle's smoothed edges touch the pixels that its edges cut; a stamp is whole pixels.
            var area = q.Area;
            if (q.Flat)
            {
                area.Inflate(1, 1);
            }

            coverage.Add(area);
        }

        return p.Value;
    }

    internal ulong Survey(World world, Canvas root, Coverage coverage) => Survey(world, root, coverage, null, out _);

    /// <summary>
    /// Gathers what <see cref="Draw(World, Canvas, SKCanvas)"/> would draw into <paramref name="quads"/>,
    /// when all of it is atlas stamps and flat rectangles; false, with the batch in no fit state, when
    /// anything is not.
    /// </summary>
    internal bool Batch(World world, Canvas root, QuadBatch quads) => Walk(world, root, quads);

    private bool Walk(World world, Canvas root, QuadBatch? quads)
    {
        batch = quads;
        unbatched = false;
        var generation = panels.Generation;
        print = new Fingerprint();
        print.Add(TextMetrics.Generation);
        height = world.Screen.Height;
        scale = root.ScaleFactor;
        print.Add(height);
        print.Add(scale);
        DrawObject(null, root.SceneObject, 1f, null);
        batch = null;

        // A full atlas started afresh moves the stamps gathered before it.
        return quads is not null && !unbatched && generation == panels.Generation;
    }

    /// <summary>The atlas that the stamps of a batch come from.</summary>
    internal PanelCache Atlas => panels;

    /// <summary>
    /// Draws an object and all under it. The walk hands each child its parent's place in the world, so
    /// that no object works its place out again from the root.
    /// </summary>
    private void DrawObject(SKCanvas? canvas, SceneObject o, float alpha, in Matrix4x4? parentWorld)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.Transform is not UiRect rect || (unbatched && !fingerprinting))
        {
            return;
        }

        var clipped = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is FadeGroup { Enabled: true } g)
            {
                alpha *= Math.Clamp(g.Alpha, 0f, 1f);
            }
        }

        if (alpha <= 0.002f)
        {
            return;
        }

        var world = parentWorld is { } above ? rect.LocalMatrix * above : rect.LocalToWorld;
        var matrix = MatrixOf(world);
        var local = Local(rect.Rect);
        if (fingerprinting)
        {
            print.Add(0xA11CEUL);
            print.Add(alpha);
            print.Add(matrix);
        }

        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
            {
                continue;
            }

            switch (c)
            {
                case Clip:
                    if (fingerprinting)
                    {
                        print.Add(1);
                        print.Add(local);
                    }

                    unbatched |= batch is not null;
                    if (canvas is not null)
                    {
                        panels.Flush(canvas);
                        canvas.Save();
                        canvas.SetMatrix(matrix);
                        canvas.ClipRect(local, antialias: true);
                        clipped = true;
                    }

                    break;
                case UiImage image:
                    if (batch is not null)
                    {
                        BatchImage(batch, image, matrix, alpha);
                    }

                    if (canvas is null)
                    {
                        if (fingerprinting)
                        {
                            SurveyImage(image, matrix, alpha);
                        }
                    }
                    else
                    {
                        canvas.SetMatrix(matrix);
                        DrawImage(canvas, image, alpha);
                    }

                    break;
                case Label label:
                    if (batch is not null)
                    {
                        unbatched |= !panels.Add(batch, matrix, label, local, alpha, text);
                    }

                    if (canvas is null)
                    {
                        if (fingerprinting)
                        {
                            SurveyLabel(label, local, matrix, alpha);
                        }
                    }
                    else
                    {
                        canvas.SetMatrix(matrix);
                        if (!panels.Draw(canvas, label, local, alpha, text))
                        {
                            panels.Flush(canvas);
                            text.Draw(canvas, label, local, alpha);
                        }
                    }

                    break;
            }
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(canvas, children[i].SceneObject, alpha, world);
        }

        if (o.GetComponent<TextInput>() is { IsFocused: true, TextLabel: { } field } input && field.Exists() && field.Transform is UiRect fieldRect)
        {
            var now = (float)(o.World?.Time.RealTime ?? 0);
            unbatched |= batch is not null;
            if (canvas is null)
            {
                if (fingerprinting)
                {
                    var fieldMatrix = MatrixOf(fieldRect);
                    print.Add(3);
                    print.Add(fieldMatrix);
                    print.Add(input.Text);
                    print.Add(input.Caret);
                    print.Add(input.Selection.Start);
                    print.Add(input.Selection.End);
                    print.Add(TextDrawing.CaretShown(input, now));
                    Cover(fieldMatrix, Local(fieldRect.Rect), 4);
                }
            }
            else
            {
                panels.Flush(canvas);
                canvas.SetMatrix(MatrixOf(fieldRect));
                text.DrawCaret(canvas, input, field, Local(fieldRect.Rect), alpha, now);
            }
        }

        if (clipped)
        {
            panels.Flush(canvas!);
            canvas!.Restore();
        }
    }

    private void BatchImage(QuadBatch quads, UiImage image, in SKMatrix matrix, float alpha)
    {
        var drawn = Local(image.DrawnRect);
        var tint = image.Color;
        if (tint.A * alpha <= 0.002f || drawn.Width <= 0 || drawn.Height <= 0 || (image.Fill != FillMethod.None && image.FillAmount <= 0f))
        {
            return;
        }

        if (image.Fill != FillMethod.None && image.FillAmount < 1f)
        {
            unbatched = true;
            return;
        }

        switch (image.Picture)
        {
            case PanelPicture panel:
                unbatched |= !panels.Add(quads, matrix, drawn, panel.Style, tint, alpha);
                break;
            case null when PanelCache.Upright(matrix):
                quads.AddFlat(matrix.MapRect(drawn), Sk(tint, alpha));
                break;
            default:
                unbatched = true;
                break;
        }
    }

    private void SurveyImage(UiImage image, in SKMatrix matrix, float alpha)
    {
        var drawn = Local(image.DrawnRect);
        var tint = image.Color;
        if (tint.A * alpha <= 0.002f || drawn.Width <= 0 || drawn.Height <= 0)
        {
            return;
        }

        print.Add(4);
        print.Add(drawn);
        print.Add(tint);
        print.Add(PictureId(image.Picture));
        print.Add((int)image.Fill);
        print.Add(image.FillAmount);
        print.Add(image.FillOrigin);
        print.Add(image.FillClockwise);
        var margin = 2f;
        if (image.Picture is PanelPicture { Style: var style })
        {
            margin += MathF.Abs(style.ShadowOffset.X) + MathF.Abs(style.ShadowOffset.Y) + style.ShadowBlur * 2;
        }

        Cover(matrix, drawn, margin);
    }

    private void SurveyLabel(Label label, SKRect rect, in SKMatrix matrix, float alpha)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Color.A * alpha <= 0.002f)
        {
            return;
        }

        print.Add(5);
        print.Add(rect);
        print.Add(label.Text);
        print.Add(label.FontSize);
        print.Add(label.Bold);
        print.Add(label.Italic);
        print.Add(label.RichText);
        print.Add((int)label.Alignment);
        print.Add(label.Wrap);
        print.Add(label.AutoShrink);
        print.Add(label.MinSize);
        print.Add(label.MaxSize);
        print.Add(label.LineSpacing);
        print.Add(label.Color);
        print.Add(label.OutlineColor);
        print.Add(label.OutlineWidth);
        print.Add(label.ShadowColor);
        print.Add(label.ShadowOffset.X);
        print.Add(label.ShadowOffset.Y);

        Cover(matrix, TextDrawing.Reach(label, rect), 0);
    }

    private void Cover(in SKMatrix matrix, SKRect local, float margin)
    {
        local.Inflate(margin, margin);
        surveyed?.Add(matrix.MapRect(local));
    }

    private int PictureId(Picture? picture)
    {
        if (picture is null)
        {
            return 0;
        }

        if (!pictureIds.TryGetValue(picture, out var id))
        {
            id = ++lastPictureId;
            pictureIds[picture] = id;
        }

        return id;
    }

    private void DrawImage(SKCanvas canvas, UiImage image, float alpha)
    {
        var drawn = Local(image.DrawnRect);
        var tint = image.Color;
        if (tint.A * alpha <= 0.002f || drawn.Width <= 0 || drawn.Height <= 0)
        {
            return;
        }

        var filling = image.Fill != FillMethod.None && image.FillAmount < 1f;
        if (filling)
        {
            if (image.FillAmount <= 0f)
            {
                return;
            }

            panels.Flush(canvas);
            canvas.Save();
            ClipFill(canvas, image, drawn);
        }

        switch (image.Picture)
        {
            case PanelPicture panel:
                if (!panels.Draw(canvas, drawn, panel.Style, tint, alpha))
                {
                    panels.Flush(canvas);
                    PanelDrawing.Draw(canvas, drawn, panel.Style, tint, alpha);
                }

                break;
            case SvgPicture svg:
                panels.Flush(canvas);
                var m = canvas.TotalMatrix;
                var sx = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
                var sy = MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY);
                if (pictures.Image(svg, drawn.Width * sx, drawn.Height * sy) is { } raster)
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, (byte)(255 * Math.Clamp(alpha * tint.A, 0, 1))) };
                    if (tint with { A = 1 } != Colour.White)
                    {
                        paint.ColorFilter = SKColorFilter.CreateBlendMode(Sk(tint with { A = 1 }, 1), SKBlendMode.Modulate);
                    }

                    canvas.DrawImage(raster, drawn, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
                }

                break;
            default:
                panels.Flush(canvas);
                using (var paint = new SKPaint { IsAntialias = true, Color = Sk(tint, alpha) })
                {
                    canvas.DrawRect(drawn, paint);
                }

                break;
        }

        if (filling)
        {
            panels.Flush(canvas);
            canvas.Restore();
        }
    }

    /// <summary>Clips to the part of the rectangle that the fill amount shows.</summary>
    private static void ClipFill(SKCanvas canvas, UiImage image, SKRect r)
    {
        var a = Math.Clamp(image.FillAmount, 0f, 1f);
        switch (image.Fill)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(image.FillOrigin == 1 ? new SKRect(r.Right - r.Width * a, r.Top, r.Right, r.Bottom) : new SKRect(r.Left, r.Top, r.Left + r.Width * a, r.Bottom));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(image.FillOrigin == 1 ? new SKRect(r.Left, r.Top, r.Right, r.Top + r.Height * a) : new SKRect(r.Left, r.Bottom - r.Height * a, r.Right, r.Bottom));
                break;
            case FillMethod.Radial:
                // Angles in this frame turn clockwise as they grow, since y points down.
                var start = image.FillOrigin switch { 1 => 0f, 2 => -90f, 3 => 180f, _ => 90f };
                var sweep = 360f * a * (image.FillClockwise ? 1 : -1);
                using (var builder = new SKPathBuilder())
                {
                    var big = new SKRect(r.MidX - r.Width, r.MidY - r.Height, r.MidX + r.Width, r.MidY + r.Height);
                    builder.MoveTo(r.MidX, r.MidY);
                    builder.ArcTo(big, start, sweep, false);
                    builder.Close();
                    using var path = builder.Detach();
                    canvas.ClipPath(path, antialias: true);
                }

                break;
        }
    }

    /// <summary>From a rectangle's own frame, turned to y-down, to the window's pixels.</summary>
    private SKMatrix MatrixOf(UiRect rect) => MatrixOf(rect.LocalToWorld);

    private SKMatrix MatrixOf(in Matrix4x4 m)
    {
        var s = scale;
        return new SKMatrix(s * m.M11, -s * m.M21, s * m.M41, -s * m.M12, s * m.M22, height - s * m.M42, 0, 0, 1);
    }

    /// <summary>A rectangle of a frame with y up, in the same frame turned to y down.</summary>
    private static SKRect Local(Engine.Geometry.RectF r) => new(r.X, -r.YMax, r.XMax, -r.Y);

    internal static SKColor Sk(Colour c, float alpha) =>
        new((byte)(Math.Clamp(c.R, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.G, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.B, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.A * alpha, 0, 1) * 255 + 0.5f));

    private void Release(Picture picture)
    {
        pictureIds.Remove(picture);
        if (picture is SvgPicture svg)
        {
            pictures.Release(svg);
        }
    }

    public void Dispose()
    {
        if (Picture.Releaser == release)
        {
            Picture.Releaser = null;
        }

        panels.Dispose();
        pictures.Dispose();
        fonts.Dispose();
    }
}
