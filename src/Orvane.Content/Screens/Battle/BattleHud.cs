using Orvane.Content.Models;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Hud;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>How a battle scene wants its interface: the build and aiming modes and the optional screens.</summary>
public sealed record BattleHudOptions
{
    public UIControl._BuildMode BuildMode { get; init; } = UIControl._BuildMode.DragNDrop;
    public UIControl._TargetMode TargetMode { get; init; } = UIControl._TargetMode.DragNDrop;
    public bool TouchMode { get; init; }
    public bool PieMenu { get; init; }
    public bool FloatingTexts { get; init; } = true;
    public bool AlwaysShowHealth { get; init; }

    /// <summary>The framework's own pause and game-over screens in place of the campaign's pause menu and win and lose cards.</summary>
    public bool FrameworkScreens { get; init; }

    /// <summary>
    /// A match against another device: the pause menu leaves the time alone and offers leaving the match in
    /// place of a restart, and the match brings its own end cards.
    /// </summary>
    public Action? LeaveMatch { get; init; }

    /// <summary>The perk screen with items placed by hand from this list of perk ids, in place of one item per perk.</summary>
    public IReadOnlyList<int>? CustomPerkLayout { get; init; }

    public static readonly BattleHudOptions Campaign = new();
}

/// <summary>
/// The whole in-battle interface in one call: a battle scene adds <c>BattleHud.Build(world)</c> after its
/// rules. The dispatcher comes first, then the overlays under the HUD, the HUD with its bars, the panels,
/// and the screens that cover the battle.
/// </summary>
public static class BattleHud
{
    /// <summary>The build button of a kind, by its place on the bar, where the hero's comes first.</summary>
    public static string BuildButton(TOWER_TYPE kind) =>
        "build-" + (UIBuildButton.instance?.towers.FindIndex(t => t.id == kind && !t.isHeroTower) ?? -1);

    /// <summary>The hero's build button, when the player's hero stands on the bar.</summary>
    public const string HeroButton = "build-0";

    public static UIControl Build(World world, BattleHudOptions? options = null)
    {
        options ??= BattleHudOptions.Campaign;
        UIBuildButton.iconOf = BattleIcons.For;
        UIAbilityButton.iconOf = BattleIcons.For;
        UIPerkScreen.iconOf = BattleIcons.For;
        FieldMarks(world);
        var control = world.Create("Interface").AddComponent<UIControl>();
        control.buildMode = options.BuildMode;
        control.targetMode = options.TargetMode;
        control.touchMode = options.TouchMode;
        control.usePieMenuForBuild = options.PieMenu;
        control.showTextOverlay = options.FloatingTexts;
        control.alwaysShowHPOverlay = options.AlwaysShowHealth;

        var overlays = world.Add(Screen("battle-overlays", -10, Overlays.Build()));
        var hud = HudBar.Build(out var buttons);
        var build = BuildBar.Build(options);
        var abilities = AbilityBar.Build();
        var bars = world.Add(Screen("battle-hud", 0, hud, build, abilities, buttons.Wave));
        var panels = world.Add(Screen("battle-panels", 10, TowerPanel.Build(), Popups.Creep(), Popups.Tooltip(), Popups.Message()));
        var covers = new List<SceneObject> { PerkScreen.Build(options.CustomPerkLayout) };
        if (options.LeaveMatch is { } leave)
        {
            covers.Add(EndScreens.PauseMenu(buttons.Pause, leave));
        }
        else if (options.FrameworkScreens)
        {
            covers.Add(EndScreens.FrameworkPause());
            covers.Add(EndScreens.FrameworkGameOver());
            buttons.Pause.OnClick.Add(hud.GetComponent<UIHUDButton>()!.OnPauseButton);
        }
        else
        {
            covers.Add(EndScreens.PauseMenu(buttons.Pause));
            covers.Add(EndScreens.Win(out control.winScreen));
            covers.Add(EndScreens.Lose(out control.looseScreen));
        }

        var screens = world.Add(Screen("battle-screens", 20, [.. covers]));
        Localize(world, overlays, bars, panels, screens);
        return control;
    }

    /// <summary>
    /// What the interface marks on the field: the range of the selected or dragged tower, a pale band
    /// that turns red over a cell the dragged tower may not take, and the marker on a chosen build point.
    /// </summary>
    private static void FieldMarks(World world)
    {
        var ring = world.Create("Range Indicator");
        var line = ring.AddComponent(new LineRenderer { Alignment = LineAlignment.Flat, Colour = Colour.White.WithAlpha(0.45f) });

        // The marker takes the build platform's turn, which lays a flat quad on the ground; the model
        // inside is turned back so that it lies on the cell rather than stands on its edge.
        var marker = world.Create("Build Point Marker");
        world.Instantiate(EffectModels.SelectionMarker(), marker.Transform).Transform.LocalRotation = Euler.ToRotation(-90, 0, 0);
        marker.SetActive(false);
        world.Create("Selection").AddComponent(new SelectControl
        {
            rIndicator = ring.AddComponent(new RangeIndicator { lift = 0.08f }),
            line = line,
            markerWhite = Colour.White.WithAlpha(0.45f),
            markerRed = Theme.Danger.WithAlpha(0.6f),
            nIndicator = marker,
        });
    }
}
