using System.Collections;
using System.Globalization;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Hud;

/// <summary>
/// Helpers of the battle interface: copies of template items, corners and pivots, the interface scale,
/// the over-interface test, and real-time fades and waits run on one hidden host, so they go on while
/// the battle is paused and while the panel they fade is switched off.
/// </summary>
public sealed class UI : Component
{
    public static UI? instance;

    // One fade per group: a newer request for a group stops the one still running, so the last request wins.
    private readonly Dictionary<FadeGroup, Routine> fades = [];

    private static UI Host
    {
        get
        {
            Init();
            return instance!;
        }
    }

    public static void Init()
    {
        if (instance.Exists() && instance!.World == World.Current)
        {
            return;
        }

        var host = World.Current.Create("UI_Utility");
        instance = host.AddComponent<UI>();
    }

    /// <summary>Canvas units per screen pixel: screen points are multiplied by it to place interface items.</summary>
    public static float GetScaleFactor()
    {
        var width = World.CurrentOrNull?.Screen.Width ?? (int)Canvas.DefaultReferenceWidth;
        return UIControl.GetScaleReferenceWidth() / Math.Max(1, width);
    }

    /// <summary>A screen point (pixels) as a position on the interface (canvas units).</summary>
    public static Vector3 ToInterface(Vector3 screenPoint)
    {
        var s = GetScaleFactor();
        return new Vector3(screenPoint.X * s, screenPoint.Y * s, 0);
    }

    public static bool IsCursorOnUI(int inputID = -1)
    {
        if (World.CurrentOrNull is not { } world)
        {
            return false;
        }

        var touches = world.Input.Touches;
        if (inputID < 0 && touches.Count > 0)
        {
            inputID = touches[0].FingerId;
        }

        return EventSystem.Of(world).IsPointerOverInterface(inputID);
    }

    public static SceneObject Clone(SceneObject srcObj, string name = "", Vector3 posOffset = default)
    {
        var parent = srcObj.Transform.Parent;
        var copy = World.Current.Instantiate(srcObj, parent);
        copy.Name = string.IsNullOrEmpty(name) ? srcObj.Name : name;
        copy.Transform.LocalPosition = srcObj.Transform.LocalPosition + posOffset;
        copy.Transform.LocalScale = srcObj.Transform.LocalScale;
        return copy;
    }

    public static void SetCallback(SceneObject obj, Callback? enter, Callback? exit)
    {
        var cb = obj.GetComponent<UIItemCallback>() ?? obj.AddComponent<UIItemCallback>();
        cb.SetEnterCallback(enter);
        cb.SetExitCallback(exit);
    }

    /// <summary>The world position of a corner: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.</summary>
    public static Vector3 GetCorner(UiRect rectT, int corner) => rectT.GetWorldCorners()[Math.Clamp(corner, 0, 3)];

    public static void SetPivot(int pivotCorner, UiRect rectT)
    {
        Vector2? pivot = pivotCorner switch
        {
            0 => new Vector2(0, 0),
            1 => new Vector2(0, 1),
            2 => new Vector2(1, 1),
            3 => new Vector2(1, 0),
            _ => null,
        };
        if (pivot is { } p)
        {
            rectT.Pivot = p;
        }
    }

    public static string IntToString(int val) => string.Format(CultureInfo.InvariantCulture, "{0:#,0}", val);

    public static string Color(string txt) => "<color=#ff9632ff>" + txt + "</color>";

    public static int GetItemIndex<T>(SceneObject? obj, List<T> list)
        where T : UIObject
    {
        var i = list.FindIndex(b => b.rootObj == obj);
        return i < 0 ? 0 : i;
    }

    /// <summary>Ends once the given real seconds have passed, whatever the time scale.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        Init();
        var end = World.Current.Time.RealTime + time;
        while (World.Current.Time.RealTime < end)
        {
            yield return null;
        }
    }

    public static void FadeIn(FadeGroup canvasGroup, float duration, SceneObject? obj = null) => Fade(canvasGroup, duration, 0, 1, obj);

    public static void FadeOut(FadeGroup canvasGroup, float duration, SceneObject? obj = null) => Fade(canvasGroup, duration, 1, 0, obj);

    public static void Fade(FadeGroup canvasGroup, float duration, float startValue, float endValue) => Fade(canvasGroup, duration, startValue, endValue, null);

    private static void Fade(FadeGroup group, float duration, float from, float to, SceneObject? obj)
    {
        var host = Host;
        StopFade(group);
        host.fades[group] = host.StartRoutine(host.FadeRoutine(group, duration > 0 ? 1f / duration : float.PositiveInfinity, from, to, obj));
    }

    /// <summary>Stops a fade of the group that is still running; showing or hiding at once calls it, so a stale fade cannot undo it.</summary>
    public static void StopFade(FadeGroup group)
    {
        if (instance.Exists() && instance!.fades.Remove(group, out var running))
        {
            running.Stop();
        }
    }

    private IEnumerator FadeRoutine(FadeGroup group, float rate, float from, float to, SceneObject? obj)
    {
        if (to > 0 && obj is not null)
        {
            obj.SetActive(true);
        }

        var p = 0f;
        while (p < 1f)
        {
            group.Alpha = from + Math.Clamp(p, 0f, 1f) * (to - from);
            yield return null;
            p += World!.Time.UnscaledDelta * rate;
        }

        group.Alpha = to;
        if (to <= 0 && obj is not null)
        {
            obj.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
