/*
 * Defines the player's powers as data. All builds a new list on each call, passing every row
 * through Make, which fills in the defaults a row leaves out. The ids are shared with PerkTable,
 * which grants or alters powers by them, so a changed id must stay in step there.
 */
using Orvane.Game.Powers;

namespace Orvane.Content.Powers;

/// <summary>The player's powers: aimed blasts and one that reaches the whole field.</summary>
public static class AbilityTable
{
    public const int Meteor = 1;
    public const int Frost = 2;
    public const int Lightning = 3;
    public const int Repair = 4;

    /// <summary>The frost power's chill effect in the effect database.</summary>
    public const int FrostEffectID = 1;

    /// <summary>
    /// Thunder picks no target and keeps a radius of 0, while the others are aimed. Mend heals
    /// through negative damage, so its minimum, -15, is the strongest heal.
    /// </summary>
    public static List<Ability> All() =>
    [
        Make(Meteor, "Meteor", "A burning rock crashes down where you point.", cost: 30, cooldown: 12, damage: (12, 18), radius: 1.5f, delay: 0.6f),
        Make(Frost, "Frost Nova", "Chills every creep around the point.", cost: 20, cooldown: 10, damage: (2, 3), radius: 2f, effects: [FrostEffectID]),
        Make(Lightning, "Thunder", "Strikes every creep on the field.", cost: 50, cooldown: 25, damage: (6, 9), select: false, hidden: true),
        Make(Repair, "Mend", "Heals the towers around the point.", cost: 25, cooldown: 15, damage: (-15, -10), radius: 2f, target: Ability._TargetType.Friendly, limit: 3),
    ];

    /// <summary>
    /// Passing effects sets their on-hit chance to 1; leaving them null gives a chance of 0 and an
    /// empty list. A limit left out becomes -1.
    /// </summary>
    private static Ability Make(int id, string name, string text, float cost, float cooldown, (float Min, float Max) damage, float radius = 0f,
        float delay = 0f, bool select = true, bool hidden = false, Ability._TargetType target = Ability._TargetType.Hostile, int limit = -1, int[]? effects = null) => new()
        {
            prefabID = id,
            name = name,
            desp = text,
            cost = cost,
            effectDelay = delay,
            requireTargetSelection = select,
            targetType = target,
            useLimit = limit,
            hideInInspector = hidden,
            stats =
        {
            damageMin = damage.Min,
            damageMax = damage.Max,
            aoeRange = radius,
            cooldown = cooldown,
            hit = 1f,
            critChance = 0.1f,
            critMultiplier = 1.5f,
            effectOnHitChance = effects is null ? 0f : 1f,
            effectOnHitIDList = [.. effects ?? []],
        },
        };
}
