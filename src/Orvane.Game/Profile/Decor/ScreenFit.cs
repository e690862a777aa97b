/*
 * Adapts interface rectangles to the device: its safe area, its proportions and its on-screen
 * keyboard. The safe-area component checks the screen on each frame but rewrites its anchors only
 * on a change, while the aspect fitter sets its size again in each late frame. The ratio helper
 * picks the fitter's ratio once, at start. The keyboard component records resting positions at
 * start, then runs a routine between the text field's begin and end events to move the parent
 * panel.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine.Device;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Decor;

/// <summary>
/// Keeps its rectangle on the screen's safe area, following changes of the area and the orientation. It
/// holds every screen's content, so it applies itself as soon as it is switched on, before any drawing.
/// </summary>
public sealed class SafeAreaCustom : Component
{
    public UiRect? rectTransform;
    public RectF lastSafeArea;
    public ScreenOrientation lastScreenOrientation;

    /// <summary>Designer marks of the orientations a screen was laid out for; the fitting does not depend on them.</summary>
    public bool IsPortrait;
    public bool IsLandscape = true;

    /// <summary>
    /// Forces the first fit: until it is set, the stored area and orientation are only defaults,
    /// which could match the screen's real values.
    /// </summary>
    private bool applied;

    protected override void OnEnable() => Apply();

    protected override void OnStart() => rectTransform ??= Transform as UiRect;

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        rectTransform ??= Transform as UiRect;
        if (World is null)
        {
            return;
        }

        var screen = World.Screen;
        var area = screen.SafeArea;
        if (rectTransform is null || (applied && area == lastSafeArea && screen.Orientation == lastScreenOrientation))
        {
            return;
        }

        applied = true;
        lastSafeArea = area;
        lastScreenOrientation = screen.Orientation;
        // Anchors are fractions of the screen: an area starting at x 100 and 2200 wide on a
        // 2400-wide screen gives 0.042 and 0.958.
        rectTransform.AnchorMin = new Vector2(area.X / screen.Width, area.Y / screen.Height);
        rectTransform.AnchorMax = new Vector2((area.X + area.Width) / screen.Width, (area.Y + area.Height) / screen.Height);
    }
}

/// <summary>Fits its rectangle inside the parent at a width-to-height ratio, centred.</summary>
public sealed class AspectRatioFitter : Component
{
    public float aspectRatio = 1.78f;

    protected override void OnLateFrame()
    {
        if (Transform is not UiRect rect || rect.Parent is not UiRect parent || aspectRatio <= 0f)
        {
            return;
        }

        var room = parent.Size;
        // The tighter side limits the size: at 1.78, a 2000 by 1000 parent gives 1780 by 1000, and
        // a 1000 by 1000 parent gives 1000 by about 562.
        var size = room.X / room.Y > aspectRatio ? new Vector2(room.Y * aspectRatio, room.Y) : new Vector2(room.X, room.X / aspectRatio);
        rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
    }
}

/// <summary>Uses the screen's own ratio near 4:3 and 16:9 otherwise.</summary>
public sealed class AspectRatioHelper : Component
{
    public AspectRatioFitter? aspectRatioFitter;

    protected override void OnStart()
    {
        aspectRatioFitter ??= SceneObject.GetComponent<AspectRatioFitter>();
        aspectRatioFitter?.aspectRatio = RatioFor(World!.Screen.Width, World.Screen.Height);
    }

    public static float RatioFor(int width, int height)
    {
        var ratio = width / (float)height;
        // Ratios from about 1.03 to 1.63 are kept: 1024 by 768 gives 1.33, while 1920 by 1080 is
        // 0.44 away and gets 1.78.
        return MathF.Abs(ratio - 4f / 3f) <= 0.3f ? ratio : 1.78f;
    }
}

/// <summary>Lifts a panel above the on-screen keyboard while its text field is edited.</summary>
public sealed class MoveCanvasWhileEditing : Component
{
    public UiRect? parent;
    public SceneObject? inputBlocker;
    public float botPadding;
    public Vector2 startPos;
    public UiRect? inputFieldRect;
    public TextInput? inputField;
    public bool opened;
    public float inputHeight;
    public float tempValue;

    protected override void OnStart()
    {
        inputFieldRect ??= Transform as UiRect;
        inputField ??= SceneObject.GetComponent<TextInput>();
        inputField?.OnBeginEdit.Add(OnStartEditing);
        inputField?.OnEndEdit.Add(_ => OnEndEditing());
        if (parent is not null && inputFieldRect is not null)
        {
            startPos = parent.AnchoredPosition;
            // The field's centre height in the parent's units, measured at start, so that a lift
            // does not feed into the next offset.
            inputHeight = inputFieldRect.ScreenCenter.Y / World!.Screen.Height * parent.Size.Y;
        }
    }

    public void OnStartEditing()
    {
        opened = true;
        StartRoutine(Follow());
    }

    public void OnEndEditing()
    {
        opened = false;
        parent?.AnchoredPosition = startPos;
        inputBlocker?.SetActive(false);
    }

    private IEnumerator Follow()
    {
        yield return Wait.RealSeconds(0.5f);
        inputBlocker?.SetActive(true);
        while (opened)
        {
            if (parent is not null && inputFieldRect is not null)
            {
                var keyboard = Utils.GetKeyboardHeight(false) / (float)World!.Screen.Height * parent.Size.Y;
                // The lift that puts the field's lower edge botPadding above the keyboard: padding
                // 20, keyboard 400, centre 300 and field height 60 give 150.
                var offset = botPadding + (keyboard - inputHeight + inputFieldRect.Size.Y * 0.5f);
                tempValue = offset;
                if (offset > 0f)
                {
                    parent.AnchoredPosition = new Vector2(startPos.X, startPos.Y + offset);
                }
            }

            yield return Wait.RealSeconds(0.1f);
        }

        // Also covers an edit that ended during the first wait, when the blocker comes on after
        // OnEndEditing had switched it off.
        parent?.AnchoredPosition = startPos;
        inputBlocker?.SetActive(false);
    }
}
