using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Game.Profile.Audio;

namespace Orvane.Content.Sounds;

/// <summary>
/// One row of the game sound player's music table whose piece renders on the thread pool: the row is put in
/// the table once the piece is done, and the piece starts as soon as <see cref="PlayWhen"/> holds, once. A
/// scene never waits for its music; until the piece is there, whatever played before goes on.
/// </summary>
public sealed class StreamedMusic : Component
{
    private Task<SoundClip>? render;
    private bool rowAdded;

    public MUSIC_TYPE Type { get; init; }

    public float Volume { get; init; } = 0.8f;

    /// <summary>When the piece may start; asked every frame from the moment it is ready until it has started.</summary>
    public Func<bool> PlayWhen { get; init; } = static () => true;

    /// <summary>The piece has been started.</summary>
    public bool Started { get; private set; }

    protected override void OnStart() => render = SoundLibrary.MusicAsync(SoundLibrary.MusicNames[(int)Type]);

    protected override void OnFrame()
    {
        if (Started || render is not { IsCompleted: true } done || AudioManager.Instance is not { } audio)
        {
            return;
        }

        if (!done.IsCompletedSuccessfully)
        {
            render = null;
            return;
        }

        if (!rowAdded)
        {
            audio.musicData =
            [
                .. audio.musicData.Where(m => m.type != Type),
                new MusicData { type = Type, clip = done.Result, loop = true, volume = Volume },
            ];
            rowAdded = true;
        }

        if (PlayWhen())
        {
            audio.TriggerMusic(Type);
            Started = true;
        }
    }
}
