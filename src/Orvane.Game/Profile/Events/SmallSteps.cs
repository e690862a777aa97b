using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Balance;

namespace Orvane.Game.Profile.Events;

/// <summary>Marks the game as started, so the menu skips its start screen when it is loaded again.</summary>
public sealed class StaticsHelper : Component
{
    public void GameStarted() => Statics.gameStarted = true;
}

public sealed class TimeHelper : Component
{
    public void SetNormalTimeScale() => World!.Time.Scale = 1f;
}

/// <summary>Swaps between two pictures at each press of the space key.</summary>
public sealed class SpriteSwitcher : Component
{
    public Picture? sprite1;
    public Picture? sprite2;
    public UiImage? targetImg;
    public bool isSprite1Active = true;

    protected override void OnStart() => targetImg ??= SceneObject.GetComponent<UiImage>();

    protected override void OnFrame()
    {
        if (World!.Input.KeyDown(KeyCode.Space))
        {
            SwitchSprite();
        }
    }

    public void SwitchSprite()
    {
        targetImg?.Picture = isSprite1Active ? sprite2 : sprite1;
        isSprite1Active = !isSprite1Active;
    }
}

/// <summary>Lets presses through where its picture is nearly transparent.</summary>
public sealed class TransparentButton : Component
{
    protected override void OnStart() => SceneObject.GetComponent<UiImage>()?.AlphaHitThreshold = 0.1f;
}

/// <summary>Removes an item's object when its animation ends.</summary>
public sealed class ItemAnimation : Component
{
    public void AnimationEvent() => World!.Destroy(SceneObject);
}

/// <summary>A condition a scene can ask; nothing in the game asks one yet.</summary>
public abstract class ConditionBase : Component
{
    public abstract bool GetConditionStatus();
}

/// <summary>True when every listed object is active, or every one inactive, as <see cref="active"/> says.</summary>
public sealed class ConditionObjectsActive : ConditionBase
{
    public bool active;
    public List<SceneObject?> objectsList = [];

    public override bool GetConditionStatus() => objectsList.TrueForAll(o => o is not null && o.ActiveSelf == active);
}

/// <summary>Labels held for the scene's wiring.</summary>
public sealed class BasicTextArray : Component
{
    public Label?[] textArray = [];
}

/// <summary>Marks the interface's root; it has no behaviour.</summary>
public sealed class UI_Controller : Component
{
}
