using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>A control that fires its click list when pressed and released over it while it can be used.</summary>
public sealed class Button : Selectable, IPointerClick
{
    public ActionList OnClick = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
        {
            OnClick.Fire();
        }
    }
}
