using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Audio;

/// <summary>Lets scenes and animation events ask for music and sounds by number.</summary>
public sealed class AudioTrigger : Component
{
    public void TriggerMusic(int index) => AudioManager.Instance?.TriggerMusic(index);

    public void TriggerSfx(int index) => AudioManager.Instance?.TriggerSfx(index);
}

/// <summary>Makes its button click with one of the two click sounds, at random.</summary>
public sealed class AudioButton : Component
{
    protected override void OnStart()
    {
        if (AudioManager.Instance is null)
        {
            Log.Info("AudioButton --> THERE IS NO AUDIO MANAGER");
            return;
        }

        SceneObject.GetComponent<Button>()?.OnClick.Add(() =>
            AudioManager.Instance?.TriggerSfx(World!.Random.Value < 0.5f ? SFX_TYPE.BUTTON_CLICK_1 : SFX_TYPE.BUTTON_CLICK_2));
    }
}

/// <summary>Makes every change of its toggle play <see cref="sfxIndex"/>.</summary>
public sealed class AudioToggle : Component
{
    public SFX_TYPE sfxIndex;

    protected override void OnStart()
    {
        if (AudioManager.Instance is null)
        {
            Log.Error("AudioButton --> THERE IS NO AUDIO MANAGER");
            return;
        }

        SceneObject.GetComponent<Toggle>()?.OnValueChanged.Add(_ => AudioManager.Instance?.TriggerSfx(sfxIndex));
    }
}
