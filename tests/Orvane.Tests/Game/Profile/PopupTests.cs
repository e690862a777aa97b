/*
 * Drives the popup service of a ProfileWorld by hand: ShowPopup puts up a message, OnClick.Fire
 * plays the player's answer, and the answers list or menu.Shown tells what came of it.
 */
using Orvane.Game.Profile.Popups;

namespace Orvane.Tests.Game.Profile;

public sealed class PopupTests
{
    [Fact]
    public void A_question_answers_only_its_own_caller_once_and_a_warning_never_calls_back()
    {
        using var menu = new ProfileWorld();
        var question = menu.Popups.popupData[1];
        var answers = new List<string>();

        menu.Popups.ShowPopup("Remove?", PopupType.YES_NO, r => answers.Add($"first {r}"));
        question.buttons[0]!.OnClick.Fire();
        question.buttons[0]!.OnClick.Fire();
        // No button is fired before the next ShowPopup replaces this question, so its callback has
        // to be dropped; if it lingered, a "stale" entry would turn up in answers.
        menu.Popups.ShowPopup("Unanswered?", PopupType.YES_NO, r => answers.Add($"stale {r}"));
        menu.Popups.ShowPopup("Remove again?", PopupType.YES_NO, r => answers.Add($"second {r}"));
        question.buttons[1]!.OnClick.Fire();
        menu.Popups.ShowPopup("Careful", PopupType.WARNING, r => answers.Add("warning"));

        Assert.Equal(["first True", "second False"], answers);
        Assert.Equal("Careful", menu.Popups.popupData[0].targetText!.Text);
        Assert.True(menu.Popups.popupData[0].targetObj!.ActiveSelf);
    }

    [Fact]
    public void A_popup_kind_the_scene_lacks_shows_nothing()
    {
        using var menu = new ProfileWorld();
        // Only the warning entry is left, so YES_NO finds no match.
        menu.Popups.popupData = [menu.Popups.popupData[0]];
        menu.Popups.ShowPopup("Sure?", PopupType.YES_NO, _ => Assert.Fail("no answer without a popup"));
        Assert.Null(menu.Shown);
    }
}
