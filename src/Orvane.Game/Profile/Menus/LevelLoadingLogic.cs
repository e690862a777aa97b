using System.Collections;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

/// <summary>
/// The scene fader: the scene fades in from a full-screen cover when it starts, and a scene change asked of it
/// covers the screen first and only then loads the next scene by its build index. Fades run in real time, so
/// they also finish while the game is paused.
/// </summary>
public sealed class LevelLoadingLogic : Component
{
    public UiImage? fadeImg;

    /// <summary>Seconds of one fade.</summary>
    public float duration;

    /// <summary>Takes the single-player level requests while enabled, so the live manager always reaches this scene's fader.</summary>
    public bool answerLevelRequests = true;

    private SinglePlayerManager? listened;
    private bool loading;

    /// <summary>A scene change has been asked for and is on its way.</summary>
    public bool IsLoading => loading;

    protected override void OnEnable()
    {
        if (answerLevelRequests && SinglePlayerManager.Instance is { } manager)
        {
            listened = manager;
            manager.OnLevelLoadRequest.Add(LoadLevel);
        }
    }

    protected override void OnDisable()
    {
        listened?.OnLevelLoadRequest.Remove(LoadLevel);
        listened = null;
    }

    protected override void OnStart()
    {
        fadeImg?.SceneObject.SetActive(true);
        StartRoutine(Fade(1f, 0f, () => fadeImg?.SceneObject.SetActive(false)));
    }

    /// <summary>Covers the screen, then loads the scene with build index <paramref name="_levelID"/>.</summary>
    public void LoadLevel(int _levelID)
    {
        // A second press while the cover comes down would load the scene twice.
        if (loading)
        {
            return;
        }

        if (World!.Scenes.Find(_levelID) is null)
        {
            Log.Warning($"LevelLoadingLogic: there is no scene with build index {_levelID}");
            return;
        }

        loading = true;
        StopAllRoutines();
        fadeImg?.SceneObject.SetActive(true);
        StartRoutine(Fade(0f, 1f, () => World!.LoadSceneAsync(_levelID)));
    }

    private IEnumerator Fade(float _from, float _to, Action? _onEnd)
    {
        var t = 0f;
        while (t <= duration)
        {
            t += World!.Time.UnscaledDelta;
            var k = duration > 0f ? Math.Clamp(t / duration, 0f, 1f) : 1f;
            Utils.SetColorAlpha(fadeImg, _from + (_to - _from) * k);
            yield return null;
        }

        _onEnd?.Invoke();
    }
}

/// <summary>The loading panel shown while the stored record is read at start: its bar fills over three seconds of real time.</summary>
public sealed class LoadingScreen : Component, ILoadingScreen
{
    public const float Length = 3f;

    public SceneObject? loadingObject;
    public UiImage? fillImage;

    public void StartLoading()
    {
        loadingObject?.SetActive(true);
        StartRoutine(Loading());
    }

    public void StopLoading()
    {
        StopAllRoutines();

        // The panel belongs to the scene that first showed it and may be gone on a later visit.
        if (loadingObject.Exists())
        {
            loadingObject!.SetActive(false);
        }
    }

    private IEnumerator Loading()
    {
        var t = 0f;
        do
        {
            t += World!.Time.UnscaledDelta;
            if (fillImage.Exists())
            {
                fillImage!.FillAmount = Math.Clamp(t / Length, 0f, 1f);
            }

            yield return null;
        }
        while (t <= Length);

        StopLoading();
    }
}
