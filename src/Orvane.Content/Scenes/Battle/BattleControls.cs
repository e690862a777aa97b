/*
 * Each frame the bar turns the pointer into a selected cell, then rewrites its counters, prices
 * and button states from the static managers. The selected node is the state the methods share:
 * Pick sets it through Select, the button states depend on it, and BuildOn spends it. OnFrame
 * reads the public labels without a null check, so they must be set before the first frame.
 * BoardCells goes the other way and turns a row and column into a screen point.
 */
using System.Globalization;
using System.Numerics;
using Orvane.Content.Levels;
using Orvane.Content.Models;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Driving;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// What the battle bar does: it shows the counters, picks the cell a tap lands on, builds the chosen
/// kind there through the tower manager, starts waves, shows the battle's messages and its end.
/// </summary>
internal sealed class BattleControls : Component, IGameEndScreens
{
    public Label life = null!;
    public Label coins = null!;
    public Label wave = null!;
    public Label message = null!;
    public Label endTitle = null!;
    public Label endText = null!;
    public Label startLabel = null!;
    public SceneObject banner = null!;
    public readonly Dictionary<TOWER_TYPE, Button> buildButtons = [];
    public readonly Dictionary<TOWER_TYPE, Label> priceLabels = [];
    public BuildPlatform? platform;
    public Level? level;

    private SceneObject? marker;
    /// <summary>
    /// Index into the platform's nodeGraph, or -1 for no cell.
    /// </summary>
    private int selectedNode = -1;
    private bool pressOnBoard;
    private double messageUntil;
    /// <summary>
    /// Kept so that OnDestroy takes off the same handler; if OnCreate never ran it is null, and
    /// removing null does nothing.
    /// </summary>
    private Kelvask.PopupMessageHandler? onPopup;

    protected override void OnCreate()
    {
        BattleLinks.Screens = this;
        onPopup = Show;
        Kelvask.onPopupMessageE += onPopup;
        marker = World!.Instantiate(EffectModels.SelectionMarker());
        marker.SetActive(false);
    }

    protected override void OnDestroy() => Kelvask.onPopupMessageE -= onPopup;

    public void StartWave() => SpawnManager.Spawn();

    /// <summary>Builds the kind on the selected cell, paying through the tower manager, which refuses what cannot be paid.</summary>
    public void BuildOn(TOWER_TYPE kind)
    {
        // A kind missing from the buildable list ends quietly, while a bad cell below tells the
        // player.
        if (TowerManager.GetBuildableList().Find(t => t.id == kind) is not { } template)
        {
            return;
        }

        if (platform is null || !CanBuildAt(selectedNode))
        {
            GameControl.InvalidAction("Invalid Build Point");
            return;
        }

        // A null result means no tower was built, so the cell stays selected for another try.
        if (TowerManager.BuildTower(template, platform, selectedNode, true, false, -1, null, true, false) is not null)
        {
            Select(-1);
        }
    }

    public void ShowWinScreen() => End("Victory!", $"The camp held with {GameControl.GetLife()} life to spare.");

    public void ShowLooseScreen() => End("Defeat", "The creeps overran the camp. Try other towers, or other cells.");

    protected override void OnFrame()
    {
        // Runs first, so the buttons below already reflect a cell chosen in this frame.
        Pick();
        life.Text = GameControl.GetLife().ToString(CultureInfo.InvariantCulture);
        coins.Text = RscManager.GetPlayerMoney().ToString(CultureInfo.InvariantCulture);
        startLabel.Text = GameControl.HasGameStarted() ? "Next wave" : "Start";
        var total = SpawnManager.GetTotalWaveCount();
        // The index counts from 0 and is capped: of 10 waves, index -1 reads 0/10, 3 reads 4/10
        // and 10 stays at 10/10.
        wave.Text = $"{Math.Min(SpawnManager.GetCurrentWaveIndex() + 1, total)}/{total}";
        var money = RscManager.GetPlayerMoney();
        foreach (var t in TowerManager.GetBuildableList())
        {
            // The price is the first resource with any fraction dropped; a missing or empty cost
            // reads as 0.
            var price = t.GetCost(-1) is { Count: > 0 } cost ? (int)cost[0] : 0;
            if (priceLabels.TryGetValue(t.id, out var label))
            {
                label.Text = price.ToString(CultureInfo.InvariantCulture);
            }

            if (buildButtons.TryGetValue(t.id, out var button))
            {
                button.Interactable = !GameControl.IsGameOver() && money >= price && CanBuildAt(selectedNode);
            }
        }

        if (message.SceneObject.ActiveSelf && World!.Time.RealTime > messageUntil)
        {
            message.SceneObject.SetActive(false);
        }
    }

    /// <summary>A press and release on the field, not on the bar, selects the cell under it; anywhere else clears it.</summary>
    private void Pick()
    {
        var input = World!.Input;
        var events = EventSystem.Of(World);
        if (input.ButtonDown(0))
        {
            pressOnBoard = !events.IsPointerOverInterface();
        }

        // A release whose press began on the interface leaves the selection alone; otherwise
        // tapping a build button would clear the cell it is to build on.
        if (!input.ButtonUp(0) || !pressOnBoard)
        {
            return;
        }

        pressOnBoard = false;
        var info = TowerManager.GetSelectInfo(input.PointerPosition, 0, 1f);
        Select(info.platform == platform && CanBuildAt(info.nodeID) ? info.nodeID : -1);
    }

    /// <summary>
    /// The range test must come before SelectInfo is built from the node. The pattern on SelectInfo
    /// always matches and just gives the value a name.
    /// </summary>
    private bool CanBuildAt(int node) =>
        platform is not null && node >= 0 && node < platform.nodeGraph.Length && new SelectInfo(platform, node) is { } info
        && info.AvailableForBuild() && !info.BuildedWithRoad() && !GameControl.IsGameOver();

    private void Select(int node)
    {
        selectedNode = node;
        if (marker is null)
        {
            return;
        }

        marker.SetActive(node >= 0);
        if (node >= 0 && platform is not null)
        {
            marker.Transform.Position = platform.GetNode(node).pos + new Vector3(0, 0.04f, 0);
        }
    }

    private void Show(string text)
    {
        message.Text = text;
        message.SceneObject.SetActive(true);
        // A new message replaces the old one and starts its own two seconds.
        messageUntil = World!.Time.RealTime + 2.0;
    }

    private void End(string title, string text)
    {
        endTitle.Text = title;
        endText.Text = text;
        banner.SetActive(true);
        Select(-1);
    }
}

/// <summary>Where a board cell shows on the screen, for a driver that taps cells by row and column.</summary>
public sealed class BoardCells(World world) : ICellLocator
{
    public bool TryLocateCell(int row, int col, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (Camera.MainOf(world) is not { } camera || !new Cell(row, col).OnBoard)
        {
            return false;
        }

        var p = camera.WorldToScreenPoint(BattleField.At(new Cell(row, col)));
        screenPoint = new Vector2(p.X, p.Y);
        // Z must be positive, in front of the camera, and the far edges are excluded: at width
        // 1280, X 1279.5 passes and 1280 fails. On failure here the point is still filled in.
        return p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < world.Screen.Width && p.Y < world.Screen.Height;
    }
}
