/*
 * Shows battle messages on one label item, cloned from messageObj when the screen starts.
 * Kelvask's popup event leads to DisplayMessageStack, which writes the translated text and starts
 * the Display routine if the item is hidden. The routines run on UI.instance, not on this
 * component, and UI.Init must come before them. Until OnCreate has set instance and OnStart has
 * built the item, a message is dropped.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Profile.Localization;

namespace Orvane.Game.Hud;

/// <summary>
/// The short texts the battle raises ("Insufficient resources"): one reused item that zooms in, holds and
/// fades out, in real time, so it shows while the battle is paused. A new text replaces the shown one.
/// </summary>
public sealed class UIMessage : UIScreen
{
    public static UIMessage? instance;

    public Vector3 scale = new(2, 2, 2);
    public float scaleZoomed = 1.15f;
    public SceneObject? messageObj;
    public UIMsgItem? msgList;

    /// <summary>
    /// An instance that no longer exists counts as null here, so the static members need no check
    /// of their own.
    /// </summary>
    private static UIMessage? Live => instance.Exists() ? instance : null;

    public sealed class UIMsgItem
    {
        public SceneObject rootObj;
        public UiRect? rectT;
        public FadeGroup canvasG;
        public Label? label;

        public UIMsgItem(SceneObject obj)
        {
            rootObj = obj;
            rectT = obj.Transform as UiRect;
            canvasG = obj.GetComponent<FadeGroup>() ?? obj.AddComponent<FadeGroup>();
            label = obj.GetComponent<Label>() ?? obj.GetComponentInChildren<Label>(true);
            canvasG.Interactable = false;
            canvasG.BlocksPointer = false;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Group.Interactable = false;
        Group.BlocksPointer = false;
        // The base makes the panel invisible; it has to be visible here because the item fades
        // through its own group.
        Group.Alpha = 1;
        instance = this;
        SceneObject.SetActive(true);
    }

    protected override void OnStart()
    {
        if (messageObj is null)
        {
            return;
        }

        msgList = new UIMsgItem(UI.Clone(messageObj, "TextMessage"));
        // Hidden at first, because DisplayMessageStack starts the routine only for an inactive
        // item.
        msgList.rootObj.SetActive(false);
        messageObj.SetActive(false);
    }

    protected override void OnEnable() => Kelvask.onPopupMessageE += DisplayMessage;

    protected override void OnDisable() => Kelvask.onPopupMessageE -= DisplayMessage;

    public static void DisplayMessage(string msg) => DisplayMessageStack(msg);

    public static void DisplayMessageStack(string msg)
    {
        if (Live is not { msgList: { } item } screen)
        {
            return;
        }

        if (item.label is not null)
        {
            item.label.Text = LanguageSystem.Text(msg);
        }

        // A text that arrives while the item is up does not restart the timing: at 2 s into the
        // routine it has 0.35 s left before the fade-out.
        if (!item.rootObj.ActiveSelf)
        {
            UI.Init();
            UI.instance!.StartRoutine(screen.Display(item));
        }
    }

    /// <summary>The text shown now, or empty while no message is up.</summary>
    public static string Showing => Live?.msgList is { } item && item.rootObj.ActiveSelf ? item.label?.Text ?? "" : "";

    private IEnumerator Display(UIMsgItem item)
    {
        item.rootObj.Transform.SetAsLastSibling();
        UI.FadeIn(item.canvasG, 0.1f, item.rootObj);
        // With the default values the scale goes from 2 to 2.3 in 0.1 s, then back to 2 in 0.25 s.
        UI.instance!.StartRoutine(ScaleRoutine(item.rootObj.Transform, 0.1f, scale, scale * scaleZoomed));
        yield return UI.WaitForRealSeconds(0.1f);
        UI.instance!.StartRoutine(ScaleRoutine(item.rootObj.Transform, 0.25f, scale * scaleZoomed, scale));
        // The wait includes the 0.25 s of shrinking, so the text stands still for about 2 s.
        yield return UI.WaitForRealSeconds(2.25f);
        UI.FadeOut(item.canvasG, 1f, item.rootObj);
    }

    private static IEnumerator ScaleRoutine(Transform t, float duration, Vector3 from, Vector3 to)
    {
        // Progress per second: a duration of 0.25 gives 4, so a frame of 0.05 s adds 0.2. The
        // unscaled delta keeps it moving at time scale 0.
        var rate = 1f / duration;
        var p = 0f;
        while (p < 1f)
        {
            t.LocalScale = from + Math.Clamp(p, 0f, 1f) * (to - from);
            yield return null;
            p += World.Current.Time.UnscaledDelta * rate;
        }
    }
}
