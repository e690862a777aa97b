namespace Orvane.Game.Versus;

/// <summary>
/// How the two players' boosts combine on a wave. Both devices apply the same rules with the roles
/// swapped, so both fields of both devices see the same creeps. A boost is -1 for none.
/// </summary>
public static class VersusBoosts
{
    private const int DoubleCount = (int)BOOST_TYPE.DOUBLE_COUNT;
    private const int HalfCount = (int)BOOST_TYPE.HALF_COUNT;

    /// <summary>Creep pairs per slot.</summary>
    public static int Pairs(int m, int o) => (m, o) switch
    {
        (DoubleCount, HalfCount) or (HalfCount, DoubleCount) => 1,
        (DoubleCount, DoubleCount) => 3,
        (DoubleCount, _) or (_, DoubleCount) => 2,
        _ => 1,
    };

    /// <summary>The slots of a sub-wave after the half-count rule.</summary>
    public static int Slots(int m, int o, int spawnCount) => (m, o) switch
    {
        (HalfCount, DoubleCount) or (DoubleCount, HalfCount) => spawnCount,
        (HalfCount, HalfCount) => (int)MathF.Round(spawnCount * 0.3f, MidpointRounding.ToEven),
        (HalfCount, _) or (_, HalfCount) => spawnCount / 2,
        _ => spawnCount,
    };

    /// <summary>The factor on hit points (or speed) for the given up and down boost; null leaves the creep as it is.</summary>
    public static float? Factor(int m, int o, BOOST_TYPE up, BOOST_TYPE down)
    {
        int u = (int)up, d = (int)down;
        var mUp = m == u;
        var oUp = o == u;
        var mDown = m == d;
        var oDown = o == d;
        if ((mUp && oDown) || (mDown && oUp))
        {
            return null;
        }

        if (mUp && oUp)
        {
            return 3f;
        }

        if (mUp || oUp)
        {
            return 2f;
        }

        if (mDown && oDown)
        {
            return 0.3f;
        }

        return mDown || oDown ? 0.5f : null;
    }

    /// <summary>The kill money of an own creep: multiplied by the first, then divided by the second (truncating).</summary>
    public static (int Mul, int Div) KillMoney(int m, int o) => (Class(m), Class(o)) switch
    {
        ('U', 'U') => (3, 1),
        ('D', 'D') => (1, 3),
        ('U', 'D') or ('D', 'U') => (1, 1),
        ('U', _) or (_, 'U') => (2, 1),
        ('D', _) or (_, 'D') => (1, 2),
        _ => (1, 1),
    };

    private static char Class(int boost) => boost switch
    {
        (int)BOOST_TYPE.DOUBLE_HP or (int)BOOST_TYPE.DOUBLE_SPEED => 'U',
        (int)BOOST_TYPE.HALF_HP or (int)BOOST_TYPE.HALF_SPEED => 'D',
        _ => 'N',
    };
}
