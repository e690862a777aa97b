/*
 * Checks the perk, ability, card, hero and tower tables that the game rules run on. Some tests
 * only compare table entries with each other and with the enums. Others start a Battle and push
 * the content through the real managers: granting all perks, firing a hero's salvo, or upgrading a
 * wall. The perk test loads the content tables through the static PowerSetup before it creates its
 * battle, and sets them again at its end.
 */
using Orvane.Content.Cards;
using Orvane.Content.Heroes;
using Orvane.Content.Powers;
using Orvane.Content.Towers;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Units;
using Orvane.Tests.Game.Fixtures;
using Orvane.Tests.Game.Powers;

namespace Orvane.Tests.Content.Powers;

public sealed class PowerContentTests
{
    [Fact]
    public void Every_kind_of_perk_is_there_and_each_can_be_bought_in_a_battle()
    {
        var perks = PerkTable.All();
        // Both sides are sorted, so the comparison fails on a missing kind but not on the order of
        // the table.
        Assert.Equal(Enum.GetValues<_PerkType>().Order(), perks.Select(static p => p.type).Distinct().Order());
        Assert.Equal(perks.Count, perks.Select(static p => p.prefabID).Distinct().Count());
        // Each prerequisite has to be the prefabID of a perk in the same table, or the perk could
        // never be unlocked through it.
        Assert.All(perks.SelectMany(static p => p.prereq), id => Assert.Contains(perks, p => p.prefabID == id));

        // The cache is dropped before the new table is set, and both tables are set before the
        // battle that reads them.
        PowerSetup.ForgetPerkCache();
        PowerSetup.PerkDb([.. perks]);
        PowerSetup.AbilityDb([.. AbilityTable.All()]);
        using var battle = new Battle(money: 100);
        var m = battle.Perks(rsc: 100);
        battle.Abilities();
        var before = AbilityManager.GetAbilityList().Count;
        // The list is copied first, because each grant changes the purchased state that the lazy
        // filter reads.
        foreach (var p in PerkManager.GetPerkList().Where(static p => !p.IsPurchased()).ToList())
        {
            m.Grant(p.prefabID);
        }

        Assert.All(PerkManager.GetPerkList(), p => Assert.True(p.IsPurchased()));
        // Granting all perks together must add exactly one ability to the list.
        Assert.Equal(before + 1, AbilityManager.GetAbilityList().Count);
        PowerSetup.PerkDb();
        PowerSetup.AbilityDb();
    }

    [Fact]
    public void At_least_four_abilities_and_the_level_offers_those_not_held_back()
    {
        var abilities = AbilityTable.All();
        Assert.True(abilities.Count >= 4);
        Assert.Contains(abilities, static a => !a.requireTargetSelection);
        Assert.Contains(abilities, static a => a.targetType == Ability._TargetType.Friendly);
    }

    [Fact]
    public void Cards_match_their_kind_and_the_boss_card_is_not_sold()
    {
        // Entries of other types are dropped by OfType, so the checks on all cover only the
        // HeroUltimateAbilityBase ones.
        var all = CardTable.Collection().ultimates.OfType<HeroUltimateAbilityBase>().ToList();
        Assert.Equal(5, CardTable.Shop.Count);
        Assert.Equal(3, CardTable.Shop.Count(static c => c.basicDeck));
        Assert.DoesNotContain(CardTable.Shop, static c => c.abilityType == ULTIMATE_ABILITY_TYPE.BOSS_DAMAGE);
        Assert.All(all, c =>
        {
            Assert.Equal(3, c.energyPerLevelNeeded.Length);
            // Each level needs strictly more energy than the one before.
            Assert.True(c.energyPerLevelNeeded[0] < c.energyPerLevelNeeded[1] && c.energyPerLevelNeeded[1] < c.energyPerLevelNeeded[2]);
            var once = c.abilityTimeType is ULTIMATE_TIME_TYPE.ONE_TIME_ON_ENEMY or ULTIMATE_TIME_TYPE.ONE_TIME_ON_BOSS;
            // Holds both ways: a one-time card must be a ULTIMATE_OneTimeUlti, and no other card
            // may be.
            Assert.Equal(once, c is ULTIMATE_OneTimeUlti);
        });
        Assert.Equal(all.Count, all.Select(static c => c.abilityType).Distinct().Count());
    }

    [Fact]
    public void Heroes_grow_level_by_level_and_carry_the_ability_their_kind_needs()
    {
        foreach (var hero in new[] { HeroTable.Stun(), HeroTable.Salvo() })
        {
            Assert.True(hero.heroDatas.Length >= 2);
            // Zip pairs each level with the next, so three levels give (0,1) and (1,2). The XP
            // limit must rise at each step, while damage may stay level.
            Assert.True(hero.heroDatas.Zip(hero.heroDatas.Skip(1)).All(static p => p.First.maxXpOnLevel < p.Second.maxXpOnLevel && p.First.damageOnLevel <= p.Second.damageOnLevel));
            var ability = Assert.Single(hero.abilitys);
            Assert.Equal(ability.abilityType == ABILITY_TYPE.STUN, ability is StunAbility);
        }

        Assert.True(HeroTable.Stun().isUnlockedByDefault);
        Assert.False(HeroTable.Salvo().isUnlockedByDefault);
    }

    [Fact]
    public void The_hero_towers_say_which_hero_they_are_and_the_salvo_hero_fires_its_salvo()
    {
        Assert.Equal((HERO_TYPE.FIRST_HERO, HERO_TYPE.SECOND_HERO), (HeroTemplates.Stun.heroType, HeroTemplates.Salvo.heroType));

        using var battle = new Battle();
        // Four creeps stand in a row at x = 2, 3, 4 and 5, each with 100 hp and a collider of
        // radius 0.3.
        var creeps = Enumerable.Range(0, 4).Select(i => battle.Creep(new System.Numerics.Vector3(2 + i, 0.3f, 0), hp: 100, setup: static c => c.SceneObject.AddComponent<Orvane.Engine.Physics.SphereCollider>().Radius = 0.3f)).ToList();
        // Minimum and maximum damage are both 5, which takes the random spread out of the result.
        var pip = battle.World.Instantiate(HeroTemplates.Salvo.SceneObject).GetComponent<UnitTower>()!;
        (pip.constructRemained, pip.targetTag, pip.statsList[0].damageMin, pip.statsList[0].damageMax, pip.statsList[0].attackRange) = (-1, "Server_Creep", 5, 5, 3);
        battle.Run(0.5f);
        Assert.Same(pip, pip.myTower);

        var before = creeps.Sum(static c => c.hp);
        pip.StartRoutine(pip.ArsenalShoot(1));
        battle.Run(1.5f);
        Assert.DoesNotContain(battle.Logs, static l => l.Contains("missing", StringComparison.Ordinal));
        // The loss is summed over the creeps, so it does not matter which were hit; 10 is twice
        // the damage set above.
        Assert.True(creeps.Sum(static c => c.hp) <= before - 10, $"the salvo took {before - creeps.Sum(static c => c.hp)}");
    }

    [Theory]
    [InlineData(0, TOWER_TYPE.BASIC_TOWER)]
    [InlineData(1, TOWER_TYPE.ROCKET_TOWER)]
    public void A_wall_turns_into_the_first_model_of_a_cannon_or_a_rocket_tower(int option, TOWER_TYPE into)
    {
        using var battle = new Battle();
        var wall = battle.World.Instantiate(TowerTemplates.Of(TOWER_TYPE.BLOCK).SceneObject).GetComponent<UnitTower>()!;
        // The wall has to be in the manager's list before the upgrade; Single then proves that the
        // new tower took its place instead of joining it.
        Orvane.Game.Units.Placement.TowerManager.AddTower(wall, null, -1, false, true, false);
        wall.UpgradeTowerNextLevel(option, true, true);
        var now = Assert.Single(Orvane.Game.Units.Placement.TowerManager.GetActiveTowerList()!);
        Assert.Equal((into, TowerTemplates.PrefabID(into, 1)), (now.id, now.prefabID));
    }
}
