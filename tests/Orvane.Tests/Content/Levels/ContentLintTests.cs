/*
 * Checks the content against what the game rules expect of it, so that a missing reference or a
 * list of the wrong length fails here and not in the middle of a battle. Two tests run scenes in a
 * real World, one of them reading the managers' public fields by reflection; the others look
 * straight at templates, balance tables and the first level's data. The battle databases are
 * reached through static calls, so the tests that load scenes or register them call
 * BattleDatabases.Forget when done, to leave nothing behind for the next test.
 */
using System.Reflection;
using Orvane.Content.Balance;
using Orvane.Content.Creeps;
using Orvane.Content.Levels;
using Orvane.Content.Models;
using Orvane.Content.Scenes;
using Orvane.Content.Screens.Kit;
using Orvane.Content.Towers;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Levels;

/// <summary>Content checked like code: scenes build, templates are wired, lists are as long as the rules read them.</summary>
public sealed class ContentLintTests
{
    [Fact]
    public void Every_scene_of_the_catalog_builds_and_runs_a_second()
    {
        foreach (var name in Catalog.Create().Names)
        {
            // Each scene gets a world of its own, so nothing left over from one scene can hide a
            // gap in the next. The fixed seed makes a failure repeatable.
            using var world = new World(Catalog.Create(), seed: 3) { Strict = true };
            world.Screen.Resize(1366, 768);
            world.LoadSceneNow(name);
            // Fifty frames of 0.02 seconds make the one second in the test's name.
            for (var i = 0; i < 50; i++)
            {
                world.Frame(0.02);
            }

            Assert.True(world.Roots.Any(), name);
        }

        BattleDatabases.Forget();
    }

    /// <summary>Every reference a power manager of the level holds is set, and what it points into the scene is live there.</summary>
    [Fact]
    public void The_level_power_managers_have_no_unset_reference()
    {
        using var world = new World(Catalog.Create(), seed: 3) { Strict = true };
        world.Screen.Resize(1366, 768);
        world.LoadSceneNow(Level1.Scene);
        // One frame runs first, so the fields are read from a scene that has started and not from
        // one that was just loaded.
        world.Frame(0.02);
        try
        {
            Component[] managers =
            [
                Single<PerkManager>(world), Single<AbilityManager>(world), Single<EnergyManager>(world), Single<HeroAbilityManager>(world),
                Single<CardChoice>(world), Single<EnvironmentManager>(world), Single<UIEnvironmentSelect>(world),
            ];
            foreach (var m in managers)
            {
                foreach (var f in m.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    var value = f.GetValue(m);
                    // Value types can't be null, and strings are not references to wire. The named
                    // runtime fields may still be empty this early. A new manager field that
                    // starts out null by design has to be added to IsRuntimeState, or this test
                    // fails.
                    if (f.FieldType.IsValueType || f.FieldType == typeof(string) || IsRuntimeState(f.Name))
                    {
                        continue;
                    }

                    Assert.True(value is not null, $"{m.GetType().Name}.{f.Name} is not set");
                    if (value is System.Collections.IList list)
                    {
                        // A list can be set and still have a null slot, so its entries are checked
                        // too. Casting to object lets one check serve lists of different element
                        // types.
                        Assert.All(list.Cast<object?>(), e => Assert.True(e is not null, $"{m.GetType().Name}.{f.Name} holds a gap"));
                    }
                }
            }

            var hero = Single<HeroAbilityManager>(world);
            Assert.NotSame(hero.SceneObject, hero.abilityButton!.SceneObject);
            // Climbs from the manager itself up to the root, whose parent is null. The ability
            // button must not be on that path, so that hiding the button can't take its manager
            // along.
            for (var t = hero.Transform; t is not null; t = t.Parent)
            {
                Assert.NotSame(hero.abilityButton.Transform, t);
            }

            // The card prefab has to sit directly under the "cards" object that the popup helper
            // finds by name, so renaming or moving either one breaks this.
            Assert.Same(Single<CardChoice>(world).cardPrefab!.Transform.Parent!.SceneObject, Single<CardChoice>(world).popupHelper!.FindDeep("cards"));
            Assert.NotNull(Single<EnergyManager>(world).energyButtonPrefab!.GetComponent<Energy_UI>());
            Assert.Equal(3, Single<EnergyManager>(world).buttonFill.Count);
        }
        finally
        {
            BattleDatabases.Forget();
        }
    }

    /// <summary>
    /// Assert.Single fails on none as well as on two or more, so a manager placed twice in the
    /// scene is caught as well as a missing one.
    /// </summary>
    private static T Single<T>(World world)
        where T : Component => Assert.Single(world.Live<T>());

    /// <summary>Fields the managers fill while the battle runs, empty at the start by design.</summary>
    private static bool IsRuntimeState(string field) => field is "currentUltimate" or "stunAbility" or "arsenalAbility" or "target" or "activeTgtSelectIndicator"
        or "currentlySelected" or "newPossibleChangeAbility" or "energyObj";

    [Fact]
    public void Every_tower_kind_has_four_wired_visual_levels_and_its_replacement_lists()
    {
        foreach (var kind in Enum.GetValues<TOWER_TYPE>())
        {
            var levels = Enumerable.Range(1, TowerModels.Levels).Select(l => TowerTemplates.Of(kind, l)).ToList();
            Assert.All(levels, t => Assert.Equal(kind, t.id));
            // The four values also fix the number of levels at four. The first level alone is not
            // hidden.
            Assert.Equal([false, true, true, true], levels.Select(static t => t.hideInInspector));

            // The base lists every later level in order; each later one lists those after it, the next first.
            // A wall lists what it turns into instead: a cannon, then a rocket tower.
            for (var i = 0; i < levels.Count; i++)
            {
                // Skip(i + 1) drops the level itself and those before it: the second level (i = 1)
                // expects the third and fourth, and the last expects an empty list. A wall expects
                // the same two towers at each of its levels.
                var expected = kind == TOWER_TYPE.BLOCK ? [TowerTemplates.Of(TOWER_TYPE.BASIC_TOWER), TowerTemplates.Of(TOWER_TYPE.ROCKET_TOWER)] : levels.Skip(i + 1);
                Assert.Equal(expected, levels[i].upgradeTowerList);
            }

            foreach (var t in levels)
            {
                Assert.True(t.animatorT is not null && t.clipAttack is not null && t.clipConstruct is not null, t.Name);
                Assert.All(t.shootPoint, p => Assert.NotNull(p));
                // Shooting parts are required of turrets alone; other kinds are covered by the
                // checks after the loop.
                if (t.isTurret)
                {
                    Assert.NotEmpty(t.shootPoint);
                    Assert.True(t.shootObject is not null && t.targetType != ENEMY_TYPE.NONE, $"{t.Name} shoots nothing");
                    Assert.NotNull(t.shootObject!.shootSound);
                    Assert.NotNull(t.shootObject.effectHit.obj);
                }
            }

            // Comparing two booleans checks both directions: a trap tower must have its prefab,
            // and any other kind must not. The next two lines do the same for the slowing and
            // resource towers. They read the base level only.
            Assert.Equal(kind == TOWER_TYPE.TRAP_TOWER, levels[0].trapPrefab is not null);
            Assert.Equal(kind == TOWER_TYPE.SLOWING_TOWER, levels[0].isAOE && levels[0].shootEffObj_AOE.obj is not null);
            Assert.Equal(kind == TOWER_TYPE.RESOURCE_TOWER, levels[0].isResource && levels[0].shootEffObj_Resource.obj is not null);
        }
    }

    [Fact]
    public void Creeps_are_wired_with_their_damage_states_and_rewards()
    {
        Assert.True(CreepTemplates.All.Count >= 6);
        foreach (var c in CreepTemplates.All)
        {
            Assert.True(c.targetPoint is not null && c.effectDestroyed.obj is not null && c.animatorT is not null, c.Name);
            Assert.True(c.statsList[0].hp > 0 && c.statsList[0].speed > 0 && c.rscGainOnDestroyed[0] > 0 && c.damageBase > 0, c.Name);
            var states = c.SceneObject.GetComponent<Orvane.Game.Units.CreepDamaged>();
            Assert.NotNull(states);
            // Counts the states that are set, so empty slots are allowed as long as exactly three
            // are filled.
            Assert.Equal(3, states!.creepState.Count(static s => s is not null));
        }

        Assert.Same(CreepTemplates.Named("SplitterSmall"), CreepTemplates.Splitter.spawnOnDestroyed);
        Assert.Equal(ENEMY_TYPE.CAMO, CreepTemplates.Camouflaged.id);
        Assert.Equal(ENEMY_TYPE.TANK, CreepTemplates.Tank.id);
        Assert.True(CreepTemplates.Flying.flying);
        // Compares the first stats entry of each, so raising the tank's health past the boss's
        // fails here.
        Assert.True(CreepTemplates.Boss.statsList[0].hp > CreepTemplates.Tank.statsList[0].hp);
    }

    [Fact]
    public void The_chill_has_a_time_for_every_level_the_slowing_perks_reach_and_lasts_longer_with_each()
    {
        var reach = MenuDesign.Perks().Where(static p => p.ID is Orvane.Game.Profile.Record.PERK_TYPE.SLOWER_TOBBLE or Orvane.Game.Profile.Record.PERK_TYPE.SLOWER_TOBBLE_2).Sum(static p => p.maxCount);
        var times = TowerBalance.Slowing.effectTime;
        // One entry more than the perks can add, because the first is the time with no perk
        // bought. If the two perks allowed four purchases together, five times would be needed.
        Assert.Equal(reach + 1, times.Count);
        // Strictly rising: two equal neighbours fail, since a purchase would then bring nothing.
        Assert.True(times.Zip(times.Skip(1)).All(static p => p.First < p.Second));
    }

    [Fact]
    public void Towers_and_creeps_never_share_a_prefab_id()
    {
        // Both kinds go into one list, so a clash between a tower and a creep shows up as well as
        // one within either kind.
        var ids = TowerTemplates.All.Select(static t => t.prefabID).Concat(CreepTemplates.All.Select(static c => c.prefabID)).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.DoesNotContain(ids, static id => id is 100 or 101 or < 0);
    }

    [Fact]
    public void The_seven_databases_load_from_their_paths_with_money_first()
    {
        BattleDatabases.Register();
        try
        {
            // Heroes are stored in the tower database beside the towers, so a new hero raises this
            // count too.
            Assert.Equal(TowerTemplates.All.Count + HeroTemplates.All.Count, Tower_DB.GetList().Count);
            Assert.Equal(CreepTemplates.All.Count, Creep_DB.GetList().Count);
            Assert.NotNull(Ability_DB.GetDB());
            Assert.NotNull(Perk_DB.GetDB());
            Assert.NotNull(Effect_DB.GetPrefab(TowerTemplates.ChillEffectID));
            Assert.Equal("Coins", Rsc_DB.GetName(0));
            // Looks up one known pair both ways, which shows that the loaded table keeps armour as
            // the row and damage type as the column. Swapped indices would read another cell.
            Assert.Equal(DamageBalance.Factors[1][DamageBalance.Blast], DamageTable.GetModifier(CreepBalance.HeavyArmour, DamageBalance.Blast));
        }
        finally
        {
            BattleDatabases.Forget();
        }
    }

    [Fact]
    public void Every_upgradable_record_has_a_price_and_a_value_for_the_build_and_four_upgrade_steps()
    {
        Default_Tower[] records = [TowerBalance.Basic, TowerBalance.Rocket, TowerBalance.Slowing, TowerBalance.Electric, TowerBalance.Trap, TowerBalance.LongRange];
        foreach (var r in records)
        {
            // Five entries are the build plus four upgrades: index 0 belongs to the freshly built
            // tower, index 4 to the last step. The six lists must stay equally long for one step
            // number to fit them.
            Assert.All(new[] { r.damageUpdateBuyPrice.Count, r.rangeUpdateBuyPrice.Count, r.speedUpdateBuyPrice.Count, r.attackDamage.Count, r.attackRange.Count, r.attackSpeed.Count }, n => Assert.Equal(5, n));
            Assert.Equal(r.buyPrice, r.damageUpdateBuyPrice[0]);
            // Compares each list with a sorted copy of itself. Damage may not fall from step to
            // step, and attackSpeed may not rise, because a lower number is the better one there.
            Assert.True(r.attackDamage.SequenceEqual(r.attackDamage.Order()) && r.attackSpeed.SequenceEqual(r.attackSpeed.OrderDescending()), "each step must help");
        }
    }

    [Fact]
    public void The_first_level_has_eleven_waves_at_each_difficulty_and_a_road_of_whole_cells()
    {
        var level = Level1.Definition;
        foreach (var set in level.WaveSets())
        {
            Assert.Equal(Statics.easyDifficultyWaveCount, set.GetNumberOfWaves());
            Assert.All(set.wavesInLevel, w =>
            {
                // The two lists run in parallel: the creep at index i comes as many times as the
                // number at index i, so a differing length would leave one without its partner.
                Assert.Equal(w.creepsInWave.Count, w.numberOfCreeps.Count);
                Assert.All(w.numberOfCreeps, n => Assert.True(n > 0));
                Assert.All(w.creepsInWave, c => Assert.Contains(c, CreepTemplates.All));
            });
        }

        Assert.Equal(3, level.WaveSets().Select(static s => s.mapDifficulty).Distinct().Count());
        // Goes by position: the third set must send more creeps in total than the first, so
        // reordering WaveSets breaks this even if the waves stay the same.
        Assert.True(level.WaveSets()[2].wavesInLevel.Sum(static w => w.CreepCount()) > level.WaveSets()[0].wavesInLevel.Sum(static w => w.CreepCount()));
        Assert.False(level.Road.Start.OnBoard);
        Assert.False(level.Road.End.OnBoard);
        // Neighbouring cells must differ by one row or one column, never both: (4, 1) to (4, 2)
        // gives 1, and a diagonal gives 2.
        Assert.All(level.Road.Cells.Zip(level.Road.Cells.Skip(1)), p => Assert.Equal(1, Math.Abs(p.First.Row - p.Second.Row) + Math.Abs(p.First.Col - p.Second.Col)));
        Assert.All(level.Props, p => Assert.True(p.At.OnBoard && !level.Road.Cells.Contains(p.At), $"{p.Kind} at {p.At}"));

        // Breakable scenery of every kind, each cell on the board, off the road, under one thing only.
        var held = level.Breakables.SelectMany(static b => b.Cells).ToList();
        Assert.All(held, c => Assert.True(c.OnBoard && !level.Road.Cells.Contains(c) && level.Props.All(p => p.At != c), $"breakable on {c}"));
        Assert.Equal(held.Count, held.Distinct().Count());
        // Enum.GetValues returns its values in ascending order, so the types found are sorted
        // before comparing. A new ITEM_TYPE fails here until the first level has a breakable of
        // that type.
        Assert.Equal(Enum.GetValues<ITEM_TYPE>(), level.Breakables.Select(static b => b.Type).Distinct().Order());
    }
}
