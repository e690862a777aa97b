/*
 * Opens the home menu, presses one button and looks in the audio manager's sources for a playing
 * click clip.
 */
using Orvane.Game.Profile.Audio;

namespace Orvane.Tests.Content.Menu;

/// <summary>The kit's buttons answer a press with one of the two click sounds.</summary>
public sealed class ButtonClickTests
{
    [Fact]
    public void Pressing_a_menu_button_plays_a_click()
    {
        using var menu = new MenuWorld();
        menu.Home();
        var audio = AudioManager.Instance!;
        var clicks = audio.sfxData.Where(static r => r.type is SFX_TYPE.BUTTON_CLICK_1 or SFX_TYPE.BUTTON_CLICK_2).Select(static r => r.clip).ToList();
        Assert.Equal(2, clicks.Count);
        // Silence beforehand ties the click heard later to the press, not to the menu's opening.
        Assert.DoesNotContain(audio.sfxList, s => s.IsPlaying && clicks.Contains(s.Clip));

        menu.Press("story-open");
        Assert.Contains(audio.sfxList, s => s.IsPlaying && clicks.Contains(s.Clip));
    }
}
