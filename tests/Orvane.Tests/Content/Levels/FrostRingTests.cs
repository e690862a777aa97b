using System.Numerics;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Levels;

/// <summary>The frost tower's ring on the first level: each pulse sends it out from the tower's foot.</summary>
public sealed class FrostRingTests
{
    [Fact]
    public void A_pulse_grows_the_ring_from_the_foot_to_the_reach_and_an_empty_scan_hides_it()
    {
        using var b = new LevelBattle(seed: 2);
        b.Build(TOWER_TYPE.SLOWING_TOWER, 3, 5);
        var tower = Assert.Single(TowerManager.GetActiveTowerList()!);
        var ring = tower.effectRange!;
        var line = ring.line!;
        var reach = tower.GetAttackRange_AOE();

        // Before the first wave the tower rests, and its ring shows how far it reaches.
        b.Driver.Seconds(1);
        Assert.True(line.Enabled);
        Assert.Equal(reach, ring.radius, 4);

        // Once the creeps come, a scan that finds nobody puts the ring away, and a pulse sends it out.
        b.StartWaves();
        var radii = new List<float>();
        var putAway = false;
        for (var i = 0; i < 1500 && radii.Count < 40; i++)
        {
            b.Driver.Frames(1);
            putAway |= !line.Enabled;
            if (line.Enabled && putAway)
            {
                radii.Add(ring.radius);
            }
        }

        Assert.True(putAway);

        Assert.Contains(radii, r => r > 0 && r < reach * 0.5f);
        Assert.All(radii, r => Assert.InRange(r, 0, reach + 1e-4f));
        Assert.All(line.Points, p => Assert.InRange(Vector3.Distance(p with { Y = 0 }, tower.GetPos() with { Y = 0 }), 0, reach));
        Assert.True(line.Points[0].Y > tower.GetPos().Y, "the ring lies on the ground, under the grass");
    }
}
