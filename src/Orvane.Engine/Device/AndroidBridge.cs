namespace Orvane.Engine.Device;

/// <summary>
/// What the game asks of the phone's system, answered for the desktop: no on-screen keyboard covers the
/// window, and every permission is granted. Requests are remembered so that the game's asking can be seen.
/// </summary>
public static class AndroidBridge
{
    private static readonly List<string> Asked = [];
    private static readonly Lock Gate = new();

    /// <summary>Pixels of the window hidden by the on-screen keyboard.</summary>
    public static int KeyboardHeight => 0;

    /// <summary>The permissions asked for so far, in the order asked.</summary>
    public static IReadOnlyList<string> AskedFor
    {
        get
        {
            lock (Gate)
            {
                return [.. Asked];
            }
        }
    }

    public static bool IsGranted(string permission) => true;

    /// <summary>Asks for a permission, such as "android.permission.CAMERA"; the answer is not awaited.</summary>
    public static void RequestPermission(string permission)
    {
        ArgumentException.ThrowIfNullOrEmpty(permission);
        lock (Gate)
        {
            Asked.Add(permission);
        }
    }

    public static bool HasAskedFor(string permission)
    {
        lock (Gate)
        {
            return Asked.Contains(permission);
        }
    }

    /// <summary>Forgets the requests, as a fresh start of the program would.</summary>
    public static void ForgetRequests()
    {
        lock (Gate)
        {
            Asked.Clear();
        }
    }
}
