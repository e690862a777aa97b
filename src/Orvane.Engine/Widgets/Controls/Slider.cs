using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill that grows from the start and a handle at its
/// end, and set by pressing or dragging along it. Bars that only show a value set it not interactable.
/// </summary>
public sealed class Slider : Selectable, IBeginDrag, IDrag
{
    public float Min;
    public float Max = 1f;
    public bool WholeNumbers;

    /// <summary>Bottom to top instead of left to right.</summary>
    public bool Vertical;
    public UiRect? Fill;
    public UiRect? Handle;
    public ActionList<float> OnValueChanged = new();

    private float value;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float Normalized
    {
        get => Max > Min ? (value - Min) / (Max - Min) : 0f;
        set => Value = Min + Math.Clamp(value, 0f, 1f) * (Max - Min);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e);
    }

    public void OnBeginDrag(PointerEvent e) => Follow(e);

    public void OnDrag(PointerEvent e) => Follow(e);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Follow(PointerEvent e)
    {
        if (!IsInteractable || Transform is not UiRect rect || !rect.ScreenToLocal(e.Position, out var local))
        {
            return;
        }

        var r = rect.Rect;
        var t = Vertical ? (local.Y - r.Y) / MathF.Max(1e-3f, r.Height) : (local.X - r.X) / MathF.Max(1e-3f, r.Width);
        Normalized = t;
    }

    private void Set(float v, bool notify)
    {
        var lo = MathF.Min(Min, Max);
        var hi = MathF.Max(Min, Max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        var changed = v != value;
        value = v;
        Show();
        if (changed && notify)
        {
            OnValueChanged.Fire(v);
        }
    }

    private void Show()
    {
        var n = Normalized;
        if (Fill.Exists())
        {
            Fill!.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = Vertical ? new Vector2(1, n) : new Vector2(n, 1);
        }

        if (Handle.Exists())
        {
            var a = Vertical ? new Vector2(0.5f, n) : new Vector2(n, 0.5f);
            Handle!.AnchorMin = a;
            Handle.AnchorMax = a;
            Handle.AnchoredPosition = Vector2.Zero;
        }
    }
}
