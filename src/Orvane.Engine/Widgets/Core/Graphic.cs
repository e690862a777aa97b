using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>Something drawn in an interface rectangle that the pointer can land on.</summary>
public abstract class Graphic : Component
{
    public Colour Color = Colour.White;

    /// <summary>Whether the pointer stops here; decoration that should let presses through sets it false.</summary>
    public bool PointerTarget = true;

    public UiRect Rect => Transform as UiRect
        ?? throw new InvalidOperationException($"'{Name}' is drawn in an interface rectangle: make its object with SceneObject.With(name, o => new UiRect(o)).");

    /// <summary>Whether a point in the rectangle's own frame hits this graphic; images refine it by alpha.</summary>
    public virtual bool Hits(Vector2 local) => Rect.Rect.Contains(local);

    protected internal override void OnCreate() => EventSystem.Of(World!);
}

/// <summary>Clips what is drawn below its object to its rectangle, and what the pointer can reach there.</summary>
public sealed class Clip : Component
{
}

/// <summary>Where content sits inside a rectangle.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignExtensions
{
    /// <summary>The fraction across (0 left, 1 right) and up (0 bottom, 1 top) of an alignment.</summary>
    public static Vector2 Fraction(this Align a) => new((int)a % 3 / 2f, 1f - (int)a / 3 / 2f);
}
