/*
 * Tests the obstacles on a build platform: breaking them with hammers, clearing plants under a new
 * tower, and the chance of a card change when an obstacle is removed. The constructor builds the
 * camera, a platform with a row of nodes, and an EnvironmentManager that is not yet in the battle.
 * A test first places its obstacles with Item, then calls Begin to add the manager and the hammer
 * picker, and only then taps. Tap sends pointer events through the camera, so a hit depends on the
 * collider and position of the item.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Input;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Powers;

public sealed class EnvironmentTests : IDisposable
{
    private readonly Battle battle = new(money: 100);
    private readonly BuildPlatform platform;
    private readonly EnvironmentManager manager;
    private readonly Camera cam;
    private readonly SceneObject withItem;
    private readonly SceneObject withoutItem;

    public EnvironmentTests()
    {
        var world = battle.World;
        // One gold and one diamond hammer, each with 50 durability, so neither wears out unless a
        // test lowers the value before Begin.
        battle.Bridge(b => (b.goldHammerCount, b.diamondHammerCount, b.lastUsedGoldHammerDurability, b.lastUsedDiamondHammerDurability) = (1, 1, 50, 50));
        var c = world.Create("Camera");
        c.Tag = Camera.MainTag;
        c.Transform.Position = new Vector3(0, 10, 0);
        // The camera looks straight down, so Z serves as the up direction; the usual Y axis would
        // be parallel to the view and give no orientation.
        c.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        cam = c.AddComponent<Camera>();
        platform = world.Create("Platform").AddComponent<BuildPlatform>();
        // Six nodes stand 2 units apart along X, and the ID of each equals its index, so tests can
        // use one number for both.
        platform.nodeGraph = [.. Enumerable.Range(0, 6).Select(static i => new NodeVuro(new Vector3(i * 2, 0, 0), i))];
        platform.formatted = true;
        withItem = world.Create("Rocks");
        withoutItem = world.Create("Plants");
        // Nodes 0, 1 and 2 are listed as invalid for building. The rock test frees 1 and 2 and
        // uses 0 as the cell that must stay blocked.
        manager = new EnvironmentManager { buildPlatform = platform, withItem = withItem.Transform, withoutItem = withoutItem.Transform, invalidNodeIDs = [0, 1, 2] };
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The item stands on its first node, while all the given nodes count as occupied. Tests rely
    /// on itemHp being exactly hp, so the upper limit hp + 1 must never be rolled. The parent
    /// decides whether it belongs to the breakable group or to the plants.
    /// </summary>
    private Environment_Item Item(SceneObject parent, ITEM_TYPE type, int hp, params int[] nodes)
    {
        var o = new SceneObject(type.ToString()) { Tag = EnvironmentManager.ItemTag };
        o.Transform.Position = platform.nodeGraph[nodes[0]].pos;
        o.AddComponent<BoxCollider>();
        var item = o.AddComponent(new Environment_Item { type = type, minItemHp = hp, maxItemHp = hp + 1, occupiedNodeIds = [.. nodes] });
        battle.World.Add(o, parent.Transform);
        return item;
    }

    /// <summary>
    /// Call this after the items are placed and the bridge values are set; the frame lets the
    /// manager and the picker start up with them.
    /// </summary>
    private void Begin()
    {
        battle.Add(manager, "Environment");
        battle.Add(new UIEnvironmentSelect(), "Hammers");
        battle.World.Frame(0.02);
    }

    /// <summary>
    /// The press gets a frame of its own before the release. The 0.4 seconds afterwards let the
    /// blow finish, because a tap during a blow is ignored.
    /// </summary>
    private void Tap(Vector3 at)
    {
        var s = cam.WorldToScreenPoint(at);
        battle.World.Input.Push(new InputEvent.PointerMove(s.X, s.Y));
        battle.World.Input.Push(new InputEvent.PointerButton(0, true, s.X, s.Y));
        battle.World.Frame(0.02);
        battle.World.Input.Push(new InputEvent.PointerButton(0, false, s.X, s.Y));
        battle.Run(0.4f);
    }

    /// <summary>
    /// Hammer 0 takes 1 hit point per blow, so 10 need ten blows. Hammer 1 takes 3: 10 falls to 7,
    /// 4 and 1, and the fourth blow breaks the rock. The count must be exact, so the rock is
    /// checked just before the last blow as well.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(1, 10, 4)]
    [InlineData(2, 19, 4)]
    public void Each_hammer_breaks_a_rock_in_its_number_of_blows_and_frees_its_cells(int hammer, int hp, int blows)
    {
        var rock = Item(withItem, ITEM_TYPE.ROCK, hp, 1, 2);
        Begin();
        Assert.True(platform.nodeGraph[1].IsBlockedForTower());
        UIEnvironmentSelect.ShowItem(hammer);
        for (var i = 1; i < blows; i++)
        {
            Tap(rock.Transform.Position);
        }

        Assert.True(rock.SceneObject.ActiveSelf);
        Assert.Equal(hp - ((blows - 1) * EnvironmentManager.HammerDamage[hammer]), rock.itemHp);
        Tap(rock.Transform.Position);
        Assert.False(rock.SceneObject.ActiveSelf);
        // The rock covered nodes 1 and 2, which become free. Node 0 was blocked without belonging
        // to the rock and stays so.
        Assert.Equal((false, false, true), (platform.nodeGraph[1].IsBlockedForTower(), platform.nodeGraph[2].IsBlockedForTower(), platform.nodeGraph[0].IsBlockedForTower()));
        Assert.True(platform.nodeGraph[1].walkable && platform.nodeGraph[2].walkable);
    }

    [Fact]
    public void Taps_during_a_blow_and_taps_without_a_hammer_do_nothing()
    {
        var rock = Item(withItem, ITEM_TYPE.ROCK, 10, 1);
        Begin();
        var s = cam.WorldToScreenPoint(rock.Transform.Position);
        // No time passes between these two taps, so the second falls within the first blow and
        // only one hit point is lost.
        manager.Tap(new Vector2(s.X, s.Y));
        manager.Tap(new Vector2(s.X, s.Y));
        Assert.Equal(9, rock.itemHp);

        battle.Run(0.4f);
        // Item 3 leaves no hammer selected, so the tap is only logged. Choosing hammer 0 makes the
        // same tap count again.
        UIEnvironmentSelect.ShowItem(3);
        Tap(rock.Transform.Position);
        Assert.Equal(9, rock.itemHp);
        Assert.Contains("No hammer selected.", battle.Logs);
        UIEnvironmentSelect.ShowItem(0);
        Tap(rock.Transform.Position);
        Assert.Equal(8, rock.itemHp);
    }

    [Fact]
    public void Gold_wears_out_and_the_picker_goes_back_to_iron()
    {
        // A single gold hammer with durability 1 lasts for one blow: the item drops from 12 to 9,
        // the count reaches 0, and the selection falls back to hammer 0. Asking for gold again
        // must not select it.
        Orvane.Game.Profile.Flow.SinglePlayerManagerCommunication.Instance!.lastUsedGoldHammerDurability = 1;
        var rock = Item(withItem, ITEM_TYPE.WOOD, 12, 1);
        Begin();
        UIEnvironmentSelect.ShowItem(1);
        Tap(rock.Transform.Position);
        Assert.Equal((9, 0, 0), (rock.itemHp, UIEnvironmentSelect.GoldHammerCount, UIEnvironmentSelect.SelectedHammer()));
        UIEnvironmentSelect.ShowItem(1);
        Assert.Equal(0, UIEnvironmentSelect.SelectedHammer());
    }

    [Fact]
    public void A_tower_built_on_a_plant_removes_it_and_leaves_its_neighbours()
    {
        // The plants stand on adjacent nodes, 3 and 4. Only the one whose node the tower occupies
        // may go.
        var onCell = Item(withoutItem, ITEM_TYPE.PLANTS, 1, 3);
        var beside = Item(withoutItem, ITEM_TYPE.PLANTS, 1, 4);
        Begin();
        var tower = battle.Tower(platform.nodeGraph[3].pos);
        TowerManager.AddTower(tower, platform, 3, false, true, false);
        Assert.Equal((false, true), (onCell.SceneObject.ActiveSelf, beside.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_card_change_chance_grows_after_each_miss_and_starts_again_after_a_change()
    {
        // Two kinds are owned so that the changer has something to offer, and the boss level keeps
        // the opening choice out of the way.
        Orvane.Game.Profile.Flow.SinglePlayerManagerCommunication.Instance!.purchasedUltimateList = [new HeroUltimateAbilityBase { abilityType = ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE }, new HeroUltimateAbilityBase { abilityType = ULTIMATE_ABILITY_TYPE.BOSS_DAMAGE }];
        var changer = battle.World.Create("Changer");
        var choice = battle.Add(new CardChoice { changePopup = changer, isBossLevel = true });
        Begin();
        var seen = new List<float>();
        var opened = 0;
        for (var i = 0; i < 40; i++)
        {
            var before = manager.ultiDropPercent;
            // Each call is one roll for a card change; no real item is needed for it.
            EnvironmentManager.RemovedObjectsWithItem([]);
            if (choice.ChangerOpen)
            {
                opened++;
                // An opened changer puts the chance back to 20. It is closed again here, otherwise
                // the next round would take it for a new success.
                Assert.Equal(20f, manager.ultiDropPercent);
                choice.StayWithOld();
            }
            else
            {
                Assert.Equal(before + 10, manager.ultiDropPercent);
            }

            seen.Add(manager.ultiDropPercent);
        }

        // From 20, eight misses in steps of 10 lead to 100, where the roll has to succeed; a miss
        // there would record 110 and break the limit below. The wide range for the openings allows
        // for chance.
        Assert.InRange(opened, 3, 30);
        Assert.True(seen.Max() <= 100);
    }
}
