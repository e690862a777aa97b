/*
 * Presses the ability bar's named buttons in a headless battle and checks what reaches the ability
 * controls behind them. A hand-written double of those controls is installed through HudLinks in
 * the battle's before callback, because the HudBattle constructor clears that link shortly before
 * it runs the callback. The double keeps the aimed index, the uses and the status in plain fields,
 * so a test can read what the bar asked for or change the answer between two presses. Changes
 * travel back to the interface as Kelvask events, raised once the double's own state is up to
 * date.
 */
using System.Numerics;
using Orvane.Content.Screens.Battle;
using Orvane.Game.Core;
using Orvane.Game.Hud;
using Orvane.Game.Powers;

namespace Orvane.Tests.Game.Hud;

public sealed class AbilityBarTests
{
    /// <summary>Two abilities: a bomb aimed at the field and a shield used at once, with uses counted.</summary>
    private sealed class Abilities : IAbilityControls
    {
        public readonly List<Ability> List = [new() { name = "Bomb", instanceID = 0 }, new() { name = "Shield", instanceID = 1 }];
        /// <summary>
        /// Index and place of each activation, in order; the uses left are worked out from these
        /// entries.
        /// </summary>
        public readonly List<(int Idx, Vector3 At)> Used = [];
        /// <summary>
        /// Index being aimed, or -1 for none, since 0 is a real choice: the bomb.
        /// </summary>
        public int Selecting = -1;
        public AbilityStatus Status = AbilityStatus.Ready;

        public bool IsEnabled => true;

        public bool UseRscManagerForCost => true;

        public object? RscIcon => null;

        public IReadOnlyList<Ability> GetAbilityList() => List;

        public bool InTargetSelectionMode => Selecting >= 0;

        public int PendingTargetIdx => Selecting;

        public void SelectAbility(int idx) => Selecting = idx;

        public void ClearSelect() => Selecting = -1;

        public bool RequireTargetSelection(int idx) => idx == 0;

        public AbilityStatus IsReady(int idx) => Status;

        /// <summary>
        /// Accepts any point and passes the raw pointer on as the position, so the tests compare
        /// indexes and not places.
        /// </summary>
        public AbilityTarget OnCursorDown(Vector2 pointer, int idx) => new(true, new Vector3(pointer, 0));

        public void ActivateAbility(int idx, Vector3 pos)
        {
            Used.Add((idx, pos));
            Selecting = -1;
            // Raised last, so a listener that rereads the label finds this use counted: 3 - 1
            // gives "2" after the first.
            Kelvask.OnActivateAbility(List[idx]);
        }

        public string GetUseLimitText(int idx) => $"{3 - Used.Count(u => u.Idx == idx)}";

        public bool OnCooldown(int idx) => false;

        public float GetCDRatio(int idx) => 1;

        public bool UseLimitReached(int idx) => false;
    }

    [Fact]
    public void An_untargeted_ability_is_used_at_once_and_a_targeted_one_on_the_next_press_off_the_bar()
    {
        var abilities = new Abilities();
        using var battle = new HudBattle(before: _ => HudLinks.Abilities = abilities, options: new BattleHudOptions { TargetMode = UIControl._TargetMode.SelectNDeploy });
        battle.Press("ability-1");
        Assert.Equal([1], abilities.Used.Select(u => u.Idx));
        Assert.Equal("2", battle.TextOf("ability-1"));

        battle.Press("ability-0");
        Assert.DoesNotContain(abilities.Used, u => u.Idx == 0);
        Assert.True(battle.Driver.CanPress("cancel-ability"));
        battle.Driver.PressCell(2, 5).Frames(2);
        Assert.Single(abilities.Used, u => u.Idx == 0);
        Assert.Equal(-1, UIControl.GetPendingAbilityIdx());
        Assert.Null(battle.Driver.TryFind("cancel-ability"));
    }

    [Fact]
    public void A_targeted_ability_pressed_twice_stops_aiming_and_a_refusal_says_why()
    {
        var abilities = new Abilities();
        using var battle = new HudBattle(before: _ => HudLinks.Abilities = abilities);
        battle.Press("ability-0");
        Assert.Equal(0, abilities.Selecting);
        battle.Press("ability-0");
        Assert.Equal(-1, abilities.Selecting);
        Assert.Null(battle.Driver.TryFind("cancel-ability"));

        // One status answers for both abilities, so the shield, which needs no aiming, is refused
        // on its very next press.
        abilities.Status = AbilityStatus.OnCooldown;
        battle.Press("ability-1");
        Assert.Equal(["Ability is on cooldown"], battle.Popups);
        Assert.Empty(abilities.Used);
    }

    [Fact]
    public void An_ability_that_takes_the_place_of_another_takes_over_its_button()
    {
        var abilities = new Abilities();
        using var battle = new HudBattle(before: _ => HudLinks.Abilities = abilities);
        var better = new Ability { name = "Big bomb", instanceID = 0 };
        // The list changes before the event is raised, and index and instanceID both stay 0, so
        // the newcomer claims the same slot.
        abilities.List[0] = better;
        Kelvask.OnNewAbility(better);
        battle.Driver.Frames(2);
        // Hidden children are left out; a count of two shows that no third button was added beside
        // the old pair.
        var buttons = battle.World.Find("ability-bar")!.Transform.Children.Count(c => c.Name.StartsWith("ability-", StringComparison.Ordinal) && c.SceneObject.ActiveSelf);
        Assert.Equal(2, buttons);

        battle.Press("ability-0");
        Assert.Equal(0, abilities.Selecting);
    }
}
