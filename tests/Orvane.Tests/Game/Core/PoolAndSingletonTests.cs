/*
 * Checks singletons, the object pool, event raising, world scale and the damage table. The
 * singleton and pool tests advance the world in 0.02 s frames, because removals and timed returns
 * show up after frames have run. Singletons, events and registered assets are static, so tests
 * that change the current world, add listeners or register a table undo that before they end.
 */
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Databases;

namespace Orvane.Tests.Game.Core;

public sealed class PoolAndSingletonTests : IDisposable
{
    private readonly World world = new(seed: 5) { Strict = true };

    private sealed class Probe : SingletonBase<Probe>
    {
        public int awakened;

        protected override void OnAwake() => awakened++;
    }

    private void Frames(double seconds)
    {
        // The small margin stops rounding in the summed time from adding a frame: 2.04 seconds
        // gives exactly 102 frames.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.02)
        {
            world.Frame(0.02);
        }
    }

    [Fact]
    public void A_later_singleton_removes_itself_and_a_scene_bound_one_is_replaced_after_its_scene()
    {
        var first = world.Create("A").AddComponent<Probe>();
        var second = world.Create("B").AddComponent<Probe>();
        world.Frame(0.02);
        Assert.Same(first, Probe.Instance);
        Assert.False(second.SceneObject.Exists());
        // The surplus singleton did run OnAwake once before it was removed, so work done there
        // happens for rejected copies too.
        Assert.Equal(1, second.awakened);

        using var other = new World(seed: 1);
        var bound = new SceneObject("C");
        // The flag is set before the component joins an object or a world, so it already holds
        // when the singleton registers.
        var c = new Probe { dontDestroyOnLoad = false };
        bound.AddComponent(c);
        world.Destroy(first.SceneObject);
        world.Frame(0.02);
        other.Add(bound);
        Assert.Same(c, Probe.Instance);
        // Makes the test's own world current again before the second one is disposed at the end of
        // the method.
        world.MakeCurrent();
    }

    [Fact]
    public void A_new_pool_keeps_one_waiting_copy_and_a_timed_copy_comes_back()
    {
        var shot = new SceneObject("Shot");
        ObjectPoolManager.Init();
        var copy = ObjectPoolManager.Spawn(shot, default, System.Numerics.Quaternion.Identity, 2f)!;
        var pool = ObjectPoolManager.Instance!.poolList[0];
        Assert.Single(pool.inactiveList);
        Assert.Single(pool.activeList);

        // The return has two stages: after its 2 seconds the copy is switched off but still listed
        // as active, and about a second later it has moved to the inactive list.
        Frames(2.04);
        Assert.False(copy.ActiveSelf);
        Assert.Contains(copy, pool.activeList);
        Frames(1.02);
        Assert.Contains(copy, pool.inactiveList);
        Assert.False(ObjectPoolManager.Unspawn(world.Create("Stranger")));
        // New returns the pool's index, here 1 because Shot holds 0. A request for 1001 copies
        // gives a pool with a Count of 0.
        Assert.Equal(0, ObjectPoolManager.New(new SceneObject("Huge"), 1001) - 1);
        Assert.Equal(0, ObjectPoolManager.Instance.poolList[1].Count);
    }

    [Fact]
    public void An_early_return_cancels_the_old_timer_and_a_copy_destroyed_elsewhere_is_forgotten()
    {
        var shot = new SceneObject("Shot");
        var copy = ObjectPoolManager.Spawn(shot, default, System.Numerics.Quaternion.Identity, 1f)!;
        ObjectPoolManager.Unspawn(copy);
        var again = ObjectPoolManager.Spawn(shot)!;
        // 2.5 seconds is well past the first spawn's 1 second, so a timer left over from it would
        // have switched this copy off.
        Frames(2.5);
        Assert.True(again.ActiveSelf);

        // A tower it was parented to takes it down: the pool never hands the dead copy out.
        var tower = world.Create("Tower");
        again.Transform.SetParent(tower.Transform);
        world.Destroy(tower);
        world.Frame(0.02);
        ObjectPoolManager.Unspawn(copy);
        // Two copies are taken, since a single one could come from a live spare and leave a dead
        // one unnoticed.
        var next = ObjectPoolManager.Spawn(shot)!;
        var last = ObjectPoolManager.Spawn(shot)!;
        Assert.True(next.Exists() && last.Exists());
        Assert.DoesNotContain(again, ObjectPoolManager.Instance!.poolList[0].activeList);
    }

    [Fact]
    public void Events_use_the_listener_list_read_when_raised()
    {
        var heard = new List<string>();
        Kelvask.PopupMessageHandler? second = null;
        Kelvask.PopupMessageHandler first = m =>
        {
            heard.Add("first " + m);
            // Removing a handler builds a new delegate list and leaves the one being raised
            // untouched, so second still hears "a" but not "b".
            Kelvask.onPopupMessageE -= second;
        };
        second = m => heard.Add("second " + m);
        Kelvask.onPopupMessageE += first;
        Kelvask.onPopupMessageE += second;
        Kelvask.PopupMessage("a");
        Kelvask.PopupMessage("b");
        Kelvask.onPopupMessageE -= first;
        Assert.Equal(["first a", "second a", "first b"], heard);
        Kelvask.OnEnableSpawn();
    }

    [Fact]
    public void World_scale_multiplies_up_the_parents()
    {
        var parent = world.Create("P");
        parent.Transform.LocalScale = new System.Numerics.Vector3(0.5f, 1, 2);
        var child = world.Create("C");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalScale = new System.Numerics.Vector3(2, 1, 3);
        Assert.Equal(new System.Numerics.Vector3(1, 1, 6), Kelvask.GetWorldScale(child.Transform));
    }

    [Theory]
    [InlineData(-3, 1, 0.5f)]
    [InlineData(5, 0, 1f)]
    [InlineData(1, 9, 1f)]
    [InlineData(2, 1, 3f)]
    public void The_damage_table_reads_armour_against_damage(int armour, int damage, float expected)
    {
        // Armour picks the row and damage the column, and each index is held to the table's range:
        // (-3, 1) reads row 0, column 1, which is 0.5, and (5, 0) reads row 2, column 0, which is
        // 1.
        DataAssets.Register("DB/DamageTableDB", static () => new DamageTable_DB
        {
            damageTypeList = [new DamageType(), new DamageType()],
            armorTypeList = [new ArmorType { modifiers = [1, 0.5f] }, new ArmorType { modifiers = [2, 1] }, new ArmorType { modifiers = [1, 3] }],
        });
        DamageTable.Reset();
        Assert.Equal(expected, DamageTable.GetModifier(armour, damage));
        DataAssets.Unregister("DB/DamageTableDB");
        DamageTable.Reset();
    }

    public void Dispose() => world.Dispose();
}
