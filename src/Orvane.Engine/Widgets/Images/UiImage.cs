using System.Numerics;

namespace Orvane.Engine.Widgets;

public enum FillMethod
{
    /// <summary>The whole picture shows.</summary>
    None,
    Horizontal,
    Vertical,

    /// <summary>A wedge sweeps round the centre.</summary>
    Radial,
}

/// <summary>
/// A picture, a panel or, without a picture, a flat colour, tinted by <see cref="Graphic.Color"/>.
/// Bars show part of it with a fill method and amount; an alpha hit threshold lets presses through
/// where the picture is more transparent than that.
/// </summary>
public sealed class UiImage : Graphic
{
    public Picture? Picture;
    public bool PreserveAspect;
    public FillMethod Fill;
    public float FillAmount = 1f;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public bool FillClockwise = true;

    /// <summary>Presses land only where the picture's alpha is at least this; 0 takes the whole rectangle.</summary>
    public float AlphaHitThreshold;

    /// <summary>The part of the rectangle the picture is drawn in, in the rectangle's own frame.</summary>
    public Geometry.RectF DrawnRect
    {
        get
        {
            var r = Rect.Rect;
            var aspect = Picture?.Aspect ?? 0f;
            if (!PreserveAspect || aspect <= 0 || r.Width <= 0 || r.Height <= 0)
            {
                return r;
            }

            var w = r.Width;
            var h = w / aspect;
            if (h > r.Height)
            {
                h = r.Height;
                w = h * aspect;
            }

            return new Geometry.RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
        }
    }

    public override bool Hits(Vector2 local)
    {
        if (AlphaHitThreshold <= 0)
        {
            return Rect.Rect.Contains(local);
        }

        var r = DrawnRect;
        if (!r.Contains(local) || r.Width <= 0 || r.Height <= 0)
        {
            return false;
        }

        var uv = new Vector2((local.X - r.X) / r.Width, (local.Y - r.Y) / r.Height);
        if (!IsFilled(uv))
        {
            return false;
        }

        var alpha = Color.A * Picture switch
        {
            null => 1f,
            PanelPicture p => InsideRounded(local, r, p.Style.Radius) ? p.Style.Fill.A : 0f,
            _ => Picture.AlphaSampler?.Invoke(Picture, uv) ?? 1f,
        };
        return alpha >= AlphaHitThreshold;
    }

    /// <summary>Whether a point (0..1 across and up) lies in the shown part under the fill settings.</summary>
    public bool IsFilled(Vector2 uv)
    {
        var amount = Math.Clamp(FillAmount, 0f, 1f);
        switch (Fill)
        {
            case FillMethod.Horizontal:
                return FillOrigin == 1 ? uv.X >= 1 - amount : uv.X <= amount;
            case FillMethod.Vertical:
                return FillOrigin == 1 ? uv.Y >= 1 - amount : uv.Y <= amount;
            case FillMethod.Radial:
                var d = uv - new Vector2(0.5f);
                if (d == Vector2.Zero)
                {
                    return amount > 0;
                }

                // Angle measured from the origin side, in the fill's turning sense, as a fraction of a turn.
                var start = FillOrigin switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
                var a = MathF.Atan2(d.Y, d.X) - start;
                var turn = (FillClockwise ? -a : a) / MathF.Tau;
                turn -= MathF.Floor(turn);
                return turn <= amount;
            default:
                return true;
        }
    }

    private static bool InsideRounded(Vector2 p, Geometry.RectF r, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        var cx = Math.Clamp(p.X, r.X + radius, r.XMax - radius);
        var cy = Math.Clamp(p.Y, r.Y + radius, r.YMax - radius);
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= radius * radius;
    }
}
