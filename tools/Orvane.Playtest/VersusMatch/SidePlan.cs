using Orvane.Content.Levels;
using Orvane.Game.Units;
using Orvane.Game.Versus;

namespace Orvane.Playtest.VersusMatch;

/// <summary>What a side does in one build phase: towers to drag onto cells, towers to upgrade, a boost and mercenaries to buy.</summary>
internal sealed record Turn(
    (TOWER_TYPE Kind, Cell At)[] Builds,
    Cell[] Upgrades,
    BOOST_TYPE? Boost = null,
    int Mercenaries = 0);

/// <summary>
/// How a side plays a match, wave by wave. "maze" walls the creeps into a detour past its cannons,
/// upgrades them and sends mercenaries; "weak" stands a rocket and a wall out of the way; "even" and
/// "even-lead" build nothing that shoots, so both let every creep through until the lead sends
/// mercenaries into the sudden-death wave.
/// </summary>
internal static class SidePlan
{
    public static readonly string[] Names = ["maze", "weak", "even", "even-lead"];

    private static readonly Turn Idle = new([], []);

    public static Turn For(string plan, int wave) => (plan, wave) switch
    {
        ("maze", 1) => new(
            [(TOWER_TYPE.BLOCK, new(3, 6)), (TOWER_TYPE.BLOCK, new(4, 6)), (TOWER_TYPE.BLOCK, new(5, 6)), (TOWER_TYPE.BASIC_TOWER, new(5, 5)), (TOWER_TYPE.BASIC_TOWER, new(3, 7))],
            []),
        ("maze", 2) => new([], [new(5, 5)], BOOST_TYPE.HALF_HP, Mercenaries: 2),
        ("maze", _) => new([(TOWER_TYPE.BASIC_TOWER, new(5, 7))], [new(3, 7)], Mercenaries: 2),
        ("weak", 1) => new([(TOWER_TYPE.ROCKET_TOWER, new(0, 0)), (TOWER_TYPE.BLOCK, new(8, 13))], [], BOOST_TYPE.HALF_SPEED),
        ("even", 1) => new([(TOWER_TYPE.BLOCK, new(8, 13))], []),
        ("even-lead", 1) => new([(TOWER_TYPE.BLOCK, new(0, 0)), (TOWER_TYPE.BLOCK, new(0, 1))], []),

        // The most crowded listed wave is halved.
        ("even-lead", 8) => new([], [], BOOST_TYPE.HALF_COUNT),
        ("even-lead", 11) => new([], [], Mercenaries: 3),
        _ => Idle,
    };
}
