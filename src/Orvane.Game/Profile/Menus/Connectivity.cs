using System.Collections;
using Orvane.Engine.Device;
using Orvane.Engine.Timing;
using Orvane.Game.Core;

namespace Orvane.Game.Profile.Menus;

/// <summary>
/// Answers, once per request, whether the internet can be reached: one HEAD request with a three-second
/// time-out to <see cref="ProbeUrl"/>. A request made while one runs is dropped with its callback.
/// </summary>
public sealed class InternetConnectionChecker : SingletonBase<InternetConnectionChecker>
{
    /// <summary>
    /// The site probed, a setting of the program (its settings file, or <c>--probe-url</c>); tests point it at
    /// a server of their own. Until it is set no request goes out and the answer is not connected.
    /// </summary>
    public static string ProbeUrl { get; set; } = "";

    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(3);

    public bool isConnected;
    public bool checking;

    public void CheckInternet(Action<bool>? _callback)
    {
        if (checking)
        {
            return;
        }

        checking = true;
        StartRoutine(Check(_callback));
    }

    private IEnumerator Check(Action<bool>? callback)
    {
        var probe = new WebProbe(Timeout);
        var answer = ProbeUrl.Length == 0 ? Task.FromResult(false) : probe.IsReachableAsync(ProbeUrl);
        yield return Wait.Until(() => answer.IsCompleted);
        probe.Dispose();
        isConnected = answer.IsCompletedSuccessfully && answer.Result;
        checking = false;
        callback?.Invoke(isConnected);
    }

    protected override void OnDestroy() => checking = false;
}

/// <summary>Asks the phone for the camera and microphone at start, as the scene's flags say; the answer is not awaited.</summary>
public sealed class Permissions : SingletonBase<Permissions>
{
    public const string Camera = "android.permission.CAMERA";
    public const string Microphone = "android.permission.RECORD_AUDIO";

    public bool getCameraOnStart;
    public bool getMicrophoneOnStart;

    protected override void OnStart()
    {
        if (Instance != this)
        {
            return;
        }

        if (getCameraOnStart)
        {
            GetCameraPermission();
        }

        if (getMicrophoneOnStart)
        {
            GetMicrophonePermission();
        }
    }

    public static void GetCameraPermission() => Ask(Camera);

    public static void GetMicrophonePermission() => Ask(Microphone);

    private static void Ask(string permission)
    {
        if (!AndroidBridge.IsGranted(permission))
        {
            AndroidBridge.RequestPermission(permission);
        }
    }
}
