using Orvane.Engine.Scenes;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Playtest.Bench;

/// <summary>
/// Keeps a crowd of creeps on the road: while it fills, creeps come at the rate at which the road
/// empties, so they spread along it; after that every creep that reaches the camp is replaced at the
/// gate in the same frame. They spawn through the spawner, inside the frame as a wave's creeps do.
/// </summary>
internal sealed class CrowdKeeper : Component
{
    /// <summary>Health times the kind's own: no tower kills such a creep within a benchmark.</summary>
    private const float Toughness = 1_000_000f;

    /// <summary>Game seconds over which the crowd fills: about the slowest creep's walk along the road.</summary>
    private const float FillSeconds = 24f;

    // A wave index no wave has: the crowd's comings and goings never clear or end a wave.
    private const int OwnWave = 100_000;

    private readonly SubWave sub = new() { HP = Toughness, SH = -1f, speed = -1f, damageTheBase = 1 };
    private float allowance;
    private bool full;
    private int next;

    public int Target { get; set; }

    public IReadOnlyList<UnitCreep> Kinds { get; set; } = [];

    public float FrameSeconds => 0.02f;

    protected override void OnFrame()
    {
        if (SpawnManager.instance is not { } spawner || Kinds.Count == 0)
        {
            return;
        }

        // As a wave does, the crowd walks one of the spawner's routes.
        sub.path ??= spawner.pathList.Count > 0 ? spawner.pathList[0] : spawner.player_1_path;
        var missing = Target - spawner.activeUnitList.Count;
        full |= missing <= 0;
        if (!full)
        {
            allowance += Target * World!.Time.Delta / FillSeconds;
            missing = Math.Min(missing, (int)allowance);
            allowance -= Math.Max(missing, 0);
        }

        for (var i = 0; i < missing; i++)
        {
            var creep = spawner.SpawnUnit(Kinds[next++ % Kinds.Count], OwnWave, sub, singlePlayerRule: false);
            if (creep is null)
            {
                return;
            }

            spawner.activeUnitList.Add(creep);
            creep.Tag = "Server_Creep";
        }
    }
}
