using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Editor;

/// <summary>Takes a map's thumbnail with its own camera, the grid overlay hidden meanwhile.</summary>
public sealed class TakeScreenShot : Component
{
    public Camera? screenShotCam;
    public SceneObject? grid;

    /// <summary>
    /// Renders the camera into a PNG of the given size and hands it to the callback before returning; the
    /// callback gets none when the program can render nothing (no capture, or a failure).
    /// </summary>
    public void TakeScreenshotToFileStarter(int width, int height, Action<byte[]?>? _callBack)
    {
        var gridShown = grid is not null && grid.ActiveSelf;
        grid?.SetActive(false);
        byte[]? png = null;
        try
        {
            if (FrameCapture.Of(World!) is { } capture)
            {
                png = capture.RenderPng(screenShotCam, width, height);
            }
            else
            {
                Log.Warning("No frame capture: the thumbnail is left out");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(e, "The thumbnail could not be rendered");
        }
        finally
        {
            if (gridShown)
            {
                grid!.SetActive(true);
            }
        }

        _callBack?.Invoke(png);
    }
}
