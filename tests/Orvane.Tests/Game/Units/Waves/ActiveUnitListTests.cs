using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using Orvane.Tests.Game.Fixtures;
using Group = Orvane.Game.Units.UnitTower._TargetGroup;

namespace Orvane.Tests.Game.Units.Waves;

public sealed class ActiveUnitListTests : IDisposable
{
    private readonly Battle battle = new();
    private readonly Random rand = new(3);

    public void Dispose() => battle.Dispose();

    /// <summary>The range question answered by a walk over every live creep in list order.</summary>
    private static List<Unit> Walk(Vector3 at, float range, Group group) =>
    [
        .. SpawnManager.GetActiveUnitList().Where(u => u.Exists()
            && !(group == Group.Air && !u.IsFlying())
            && !(group == Group.Ground && u.IsFlying())
            && Vector3.Distance(at, u.Transform.Position) < u.unitRadius + range),
    ];

    private void AgreesWithAWalk()
    {
        foreach (var group in new[] { Group.All, Group.Ground, Group.Air })
        {
            for (var q = 0; q < 30; q++)
            {
                var at = new Vector3(rand.NextSingle() * 12, rand.NextSingle(), rand.NextSingle() * 12);
                var range = rand.NextSingle() * 5;
                Assert.Equal(Walk(at, range, group), SpawnManager.GetUnitsWithinRange(at, range, group));
            }
        }
    }

    private UnitCreep Creep(int i) => battle.Creep(
        new Vector3(rand.NextSingle() * 12, rand.NextSingle() * 0.5f, rand.NextSingle() * 12),
        setup: c => (c.unitRadius, c.flying) = (0.1f + (i % 4 * 0.2f), i % 5 == 0));

    [Fact]
    public void Range_questions_find_what_a_walk_over_every_creep_finds_while_creeps_walk_die_are_pooled_and_come_again()
    {
        var creeps = Enumerable.Range(0, 80).Select(Creep).ToList();
        AgreesWithAWalk();

        // They walk: moved by hand, by the rules' own step, and one carried by a moving parent.
        var carrier = battle.World.Create("Carrier");
        creeps[7].Transform.SetParent(carrier.Transform);
        foreach (var c in creeps.Where((_, i) => i % 3 == 0))
        {
            c.Transform.Position += new Vector3(1.5f, 0, -0.7f);
        }

        carrier.Transform.Position = new Vector3(2, 0, 3);
        battle.Run(0.1f);
        AgreesWithAWalk();

        // Some die and are destroyed, some are switched off as a pool does, some leave the list.
        battle.World.Destroy(creeps[1].SceneObject);
        creeps[2].SceneObject.SetActive(false);
        SpawnManager.RemoveActiveUnit(creeps[3]);
        AgreesWithAWalk();
        battle.World.Frame(0.02);
        AgreesWithAWalk();

        // A pooled creep that comes again stands elsewhere and is listed last.
        creeps[3].Transform.Position = new Vector3(6, 0, 6);
        SpawnManager.AddActiveUnit(creeps[3]);
        Assert.Equal(creeps[3], SpawnManager.GetUnitsWithinRange(new Vector3(6, 0, 6), 12f)[^1]);
        AgreesWithAWalk();

        // A unit listed twice is met twice, as in a list, until its first entry goes.
        SpawnManager.AddActiveUnit(creeps[10]);
        Assert.Equal(2, SpawnManager.GetUnitsWithinRange(creeps[10].Transform.Position, 0.01f).Count(u => u == creeps[10]));
        AgreesWithAWalk();
        SpawnManager.RemoveActiveUnit(creeps[10]);
        Assert.Equal(creeps[10], SpawnManager.GetUnitsWithinRange(new Vector3(6, 0, 6), 12f)[^1]);
        AgreesWithAWalk();
    }

    [Theory]
    [InlineData(2.9999f, true)]
    [InlineData(3.0f, false)]
    [InlineData(3.0001f, false)]
    public void A_creep_is_in_range_while_its_distance_is_below_range_plus_radius(float distance, bool found)
    {
        var creep = battle.Creep(new Vector3(distance, 0, 0), setup: c => c.unitRadius = 0.5f);
        Assert.Equal(found, SpawnManager.GetUnitsWithinRange(Vector3.Zero, 2.5f).Contains(creep));

        // Standing above or below the point does not bring a creep nearer.
        creep.Transform.Position = new Vector3(2.9f, 1f, 0);
        Assert.Empty(SpawnManager.GetUnitsWithinRange(Vector3.Zero, 2.5f));
    }
}
