/*
 * Passes an item's four pointer events on to optional delegates, each called with the scene object
 * the component sits on. A screen sets the delegates through the setters; a later call replaces
 * the earlier delegate, and null makes that event do nothing. The sound choice is only held here
 * as data.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Hud;

/// <summary>Hands the pointer's down, up, enter and exit on an item to the callbacks its screen set.</summary>
public sealed class UIItemCallback : Component, IPointerDown, IPointerUp, IPointerEnter, IPointerExit
{
    public Callback? downCB;
    public Callback? upCB;
    public Callback? enterCB;
    public Callback? exitCB;
    public SceneObject? thisObj;
    public bool useCustomAudioClip;
    public SoundClip? enterClip;
    public SoundClip? downClip;

    protected override void OnCreate() => thisObj = SceneObject;

    /// <summary>
    /// OnCreate fills thisObj; the fallback covers an event before that, or a field that was
    /// cleared.
    /// </summary>
    public void OnPointerDown(PointerEvent e) => downCB?.Invoke(thisObj ?? SceneObject);

    public void OnPointerUp(PointerEvent e) => upCB?.Invoke(thisObj ?? SceneObject);

    public void OnPointerEnter(PointerEvent e) => enterCB?.Invoke(thisObj ?? SceneObject);

    public void OnPointerExit(PointerEvent e) => exitCB?.Invoke(thisObj ?? SceneObject);

    public void SetDownCallback(Callback? callback) => downCB = callback;

    public void SetUpCallback(Callback? callback) => upCB = callback;

    public void SetEnterCallback(Callback? callback) => enterCB = callback;

    public void SetExitCallback(Callback? callback) => exitCB = callback;

    /// <summary>
    /// The custom flag stays set even after DisableSound clears both clips, so a null clip with the
    /// flag on is a possible state.
    /// </summary>
    public void SetSound(SoundClip? enter, SoundClip? down)
    {
        useCustomAudioClip = true;
        enterClip = enter;
        downClip = down;
    }

    public void DisableSound(bool hover, bool press)
    {
        if (hover)
        {
            enterClip = null;
        }

        if (press)
        {
            downClip = null;
        }
    }
}
