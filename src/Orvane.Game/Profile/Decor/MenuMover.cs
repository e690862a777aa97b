/*
 * Each press slides the element from wherever it is towards the place chosen by
 * isMovingToPositionB, then flips that flag for the next press.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Decor;

/// <summary>Slides an interface element between two places at each press of its button.</summary>
public sealed class MenuMover : Component
{
    public Button? uiButton;
    public UiRect? uiElement;
    public Vector2 positionA;
    public Vector2 positionB;
    public float animationLength = 1f;
    public bool isMovingToPositionB = true;

    private Orvane.Engine.Timing.Routine? running;

    protected override void OnStart() => uiButton?.OnClick.Add(MoveUIElement);

    public void MoveUIElement()
    {
        // Stopping the current slide first keeps two routines from writing AnchoredPosition in the
        // same frame; the new one starts from the position reached so far.
        StopRoutine(running);
        if (uiElement is not null)
        {
            running = StartRoutine(Move(uiElement, isMovingToPositionB ? positionB : positionA));
        }

        isMovingToPositionB = !isMovingToPositionB;
    }

    private IEnumerator Move(UiRect element, Vector2 to)
    {
        var from = element.AnchoredPosition;
        var t = 0f;
        while (t < animationLength)
        {
            element.AnchoredPosition = Vector2.Lerp(from, to, t / animationLength);
            t += World!.Time.Delta;
            yield return null;
        }
    }
}
