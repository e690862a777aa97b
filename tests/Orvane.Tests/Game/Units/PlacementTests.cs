/*
 * Checks which towers a grid node offers and how a tower is dragged onto the field and paid for.
 * The drag tests run on a Board, which wraps a Field with a camera, one resource and a pointer;
 * PointAt and Release push input events and advance frames so that TowerManager reacts to them.
 * The drag state lives in TowerManager's static members, so a test creates the Board first, then
 * adds to the buildable list, then starts the drag.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Input;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Databases;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Units;

public sealed class PlacementTests
{
    /// <summary>
    /// Makes a tower outside the world for use as a build choice. Its cost has a single entry,
    /// matching the Board's single resource.
    /// </summary>
    private static UnitTower Template(string name, int prefabID, bool mine = false, float cost = 0)
    {
        var o = new SceneObject(name);
        var t = o.AddComponent<UnitTower>();
        t.prefabID = prefabID;
        t.isTurret = false;
        t.isMine = mine;
        t.statsList[0].cost = [cost];
        return t;
    }

    [Fact]
    public void A_node_that_would_cut_the_last_route_offers_only_mines()
    {
        // With one row, the middle node lies on the only way from west to east. A wall there would
        // close it, so the mine is all that remains on offer.
        using var f = new Field(cols: 5, rows: 1);
        f.Route("Road", 1, f.West(0), Vector3.Zero, f.East(0));
        f.Ready();
        var wall = Template("Wall", 4);
        var mine = Template("Mine", 6, mine: true);
        TowerManager.Instance!.buildableList.AddRange([wall, mine]);
        Assert.Equal([mine], new SelectInfo(f.Platform, f.Id(0, 2)).buildableList);
    }

    /// <summary>A field seen from above by a camera, with a pointer that a test moves and clicks.</summary>
    private sealed class Board : IDisposable
    {
        public readonly Field F;
        public Camera Cam = null!;
        public readonly List<string> Popups = [];
        private readonly Kelvask.PopupMessageHandler onPopup;
        private readonly RscManager rsc;

        public Board()
        {
            // Registered and reset before the world creates its RscManager, so that the manager
            // finds this one-coin list.
            DataAssets.Register("DB/RscDB", static () => new Rsc_DB { rscList = [new RscItem { name = "Coin" }] });
            Rsc_DB.Reset();
            F = new Field(cols: 5, rows: 3);
            F.Route("Road", 1, F.West(1), Vector3.Zero, F.East(1));
            F.World.Batch(() =>
            {
                var c = F.World.Create("Camera");
                c.Tag = Camera.MainTag;
                c.Transform.Position = new Vector3(0, 10, 0);
                // The camera looks straight down, so world up would be parallel to the view; Z
                // serves as up instead.
                c.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
                Cam = c.AddComponent<Camera>();
                F.World.Create("Rsc").AddComponent<RscManager>();
            });
            F.Ready();
            F.Platform.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.05f);
            rsc = F.World.FindObjectOfType<RscManager>()!;
            // Set once the field is ready, so that each test starts with exactly 20.
            rsc.rscList = [20];
            F.Frames(1);
            onPopup = Popups.Add;
            // The event is static and would go on filling this board's list after the test, so the
            // handler is kept in a field for Dispose to remove.
            Kelvask.onPopupMessageE += onPopup;
        }

        public int Money => rsc.rscList[0];

        /// <summary>
        /// Goes from world to screen, the reverse of what the game does with the pointer, and runs
        /// a frame so that the move is taken in before the test continues.
        /// </summary>
        public void PointAt(Vector3 world)
        {
            var s = Cam.WorldToScreenPoint(world);
            F.World.Input.Push(new InputEvent.PointerMove(s.X, s.Y));
            F.Frames(1);
        }

        /// <summary>
        /// Presses and lets go in separate frames, so the game sees both changes of the button. It
        /// clicks where the pointer already is, so PointAt has to come first.
        /// </summary>
        public void Release()
        {
            var p = F.World.Input.PointerPosition;
            F.World.Input.Push(new InputEvent.PointerButton(0, true, p.X, p.Y));
            F.Frames(1);
            F.World.Input.Push(new InputEvent.PointerButton(0, false, p.X, p.Y));
            F.Frames(1);
        }

        public void Dispose()
        {
            Kelvask.onPopupMessageE -= onPopup;
            F.Dispose();
        }
    }

    [Fact]
    public void A_dragged_tower_follows_the_pointer_over_the_grid_and_a_release_pays_and_builds_it()
    {
        using var b = new Board();
        var wall = Template("Wall", 4, cost: 8);
        TowerManager.Instance!.buildableList.Add(wall);
        var dragged = TowerManager.CreateDragNDropTower(wall)!;

        // A release in the first 0.15 s of real time is not seen.
        b.PointAt(b.F.Cell(0, 3));
        b.Release();
        Assert.Same(dragged, TowerManager.GetDragNDropTower());

        // Carries the drag beyond the 0.15 s in which a release goes unseen.
        b.F.Frames(8);
        // Aims off the cell's centre on purpose; the tower must snap to the centre all the same.
        b.PointAt(b.F.Cell(0, 3) + new Vector3(0.2f, 0, 0.1f));
        Assert.Equal(b.F.Cell(0, 3), dragged.GetPos());
        b.Release();
        Assert.Null(TowerManager.GetDragNDropTower());
        Assert.Equal(12, b.Money);
        // The dragged object itself becomes the building, no longer a preview but still under
        // construction, and 20 - 8 leaves 12.
        Assert.Same(dragged, b.F.Platform.GetNode(b.F.Id(0, 3)).occupiedTower);
        Assert.False(dragged.isPreview);
        Assert.True(dragged.InConstruction());
        Assert.Contains(dragged, TowerManager.GetActiveTowerList()!);
    }

    [Fact]
    public void A_drop_in_one_battle_does_not_hold_the_pointer_in_the_next()
    {
        // The block disposes the first board before the next one is created; only static state
        // could carry over.
        using (var first = new Board())
        {
            var wall = Template("Wall", 4, cost: 8);
            TowerManager.Instance!.buildableList.Add(wall);
            TowerManager.CreateDragNDropTower(wall);
            first.F.Frames(10);
            first.PointAt(first.F.Cell(0, 3));
            first.Release();
            Assert.Null(TowerManager.GetDragNDropTower());
            // The phase still holds right after the drop, although no tower is being dragged any
            // more. This is the state that must not reach the next battle.
            Assert.True(TowerManager.InDragNDropPhase());
        }

        using var next = new Board();
        Assert.False(TowerManager.InDragNDropPhase());
    }

    /// <summary>
    /// Each case fails for one reason only: node (0, 3) is taken but 8 is affordable, while (2, 2)
    /// is free but 30 exceeds the 20 in hand.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 8, "Invalid Build Point")]
    [InlineData(2, 2, 30, "Insufficient Resources")]
    public void A_drop_on_a_taken_node_or_without_the_money_is_refused_and_ends_the_drag(int row, int col, float cost, string message)
    {
        using var b = new Board();
        var wall = Template("Wall", 4, cost: cost);
        TowerManager.Instance!.buildableList.Add(wall);
        b.F.Build(0, 3);
        b.F.Replanned();
        var dragged = TowerManager.CreateDragNDropTower(wall)!;
        b.F.Frames(10);
        b.PointAt(b.F.Cell(row, col));
        b.Release();
        Assert.Equal([message], b.Popups);
        Assert.Null(TowerManager.GetDragNDropTower());
        Assert.Equal(20, b.Money);
        // The refused tower's object is checked a frame later, whereas the drag itself has ended
        // at once.
        b.F.Frames(1);
        Assert.False(dragged.SceneObject.Exists());
    }
}
