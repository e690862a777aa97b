using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Hud;

/// <summary>
/// A panel of the battle interface that fades in and out in real time. It is invisible from creation
/// until shown; the newest show or hide of a panel decides, whatever fade is still running.
/// </summary>
public abstract class UIScreen : Component
{
    public const float FadeTime = 0.25f;

    public SceneObject? thisObj;
    public UiRect? rectT;
    public FadeGroup? canvasGroup;

    protected override void OnCreate()
    {
        thisObj = SceneObject;
        rectT = Transform as UiRect;
        canvasGroup = SceneObject.GetComponent<FadeGroup>() ?? SceneObject.AddComponent<FadeGroup>();
        canvasGroup.Alpha = 0;

        // Invisible is not enough: until it is shown, a screen must not take presses meant for the field.
        canvasGroup.BlocksPointer = false;
    }

    protected FadeGroup Group => canvasGroup ??= SceneObject.GetComponent<FadeGroup>() ?? SceneObject.AddComponent<FadeGroup>();

    public virtual void _Show(float duration) => _Show(false, duration);

    public virtual void _Hide(float duration) => UI.FadeOut(Group, duration, SceneObject);

    public void _Show(bool instant, float duration)
    {
        var g = Group;
        g.Interactable = true;
        g.BlocksPointer = true;
        if (instant)
        {
            UI.StopFade(g);
            g.Alpha = 1;
            SceneObject.SetActive(true);
        }
        else
        {
            UI.FadeIn(g, duration, SceneObject);
        }
    }

    public void _Hide(bool instant, float duration)
    {
        var g = Group;
        if (instant)
        {
            UI.StopFade(g);
            g.Alpha = 0;
            SceneObject.SetActive(false);
        }
        else
        {
            UI.FadeOut(g, duration, SceneObject);
        }
    }
}
