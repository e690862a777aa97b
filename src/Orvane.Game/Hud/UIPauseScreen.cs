using Orvane.Engine.Scenes;

namespace Orvane.Game.Hud;

/// <summary>The battle's pause screen: the battle stands still while it is shown, and goes on at its old speed after.</summary>
public sealed class UIPauseScreen : UIScreen
{
    public static UIPauseScreen? instance;

    public float cachedTimeScale = 1f;

    // Set while the screen holds the battle paused, so a second show does not take the pause as the speed to go back to.
    private bool holding;

    private static UIPauseScreen? Live => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    public static void Show() => Live?._Show(FadeTime);

    public static void Hide() => Live?._Hide(FadeTime);

    public static bool IsActive() => Live is { } s && s.SceneObject.ActiveSelf && s.holding;

    public override void _Show(float duration)
    {
        var clock = World!.Time;
        if (!holding)
        {
            cachedTimeScale = clock.Scale;
            holding = true;
        }

        clock.Scale = 0;
        UIControl.BlurFadeIn();
        _Show(false, FadeTime);
    }

    public override void _Hide(float duration)
    {
        if (holding)
        {
            World!.Time.Scale = cachedTimeScale;
            holding = false;
        }

        UIControl.BlurFadeOut();
        _Hide(false, FadeTime);
    }

    public void OnResumeButton() => _Hide(FadeTime);
}
