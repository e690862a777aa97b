using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;

namespace Orvane.Content.Sounds;

/// <summary>
/// Waits for a piece of music that renders on the thread pool and hands it on once it is done, so that a
/// scene shows at once instead of waiting a second for its music.
/// </summary>
public sealed class RenderedMusic : Component
{
    public Task<SoundClip>? Render { get; set; }

    public Action<SoundClip>? Ready { get; set; }

    protected override void OnFrame()
    {
        if (Render is not { IsCompleted: true } done)
        {
            return;
        }

        Render = null;
        if (done.IsCompletedSuccessfully)
        {
            Ready?.Invoke(done.Result);
        }
    }
}
