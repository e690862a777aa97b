/*
 * Keeps the player's life during a battle: gains, losses, changes to the cap and regeneration over
 * time. Static methods act on the live controller and do nothing without one, while LostLife and
 * PlusLife act on their own instance. Changes of life are passed to Kelvask.OnLifeChanged, and a
 * loss that reaches zero goes on to EndGame.
 */
namespace Orvane.Game.Core;

public sealed partial class GameControl
{
    public static int GetLife() => Live?.life ?? 0;

    public static int GetLifeCap() => Live?.lifeCap ?? 0;

    public static bool CapLife() => Live?.capLife ?? false;

    public static void GainLife(int value)
    {
        var g = Live;
        if (g is null || value == 0)
        {
            return;
        }

        if (g.capLife)
        {
            if (g.life >= g.lifeCap)
            {
                return;
            }

            // Trims the gain to the room left: at life 8 of 10, a gain of 5 becomes 2.
            value = Math.Min(value, g.lifeCap - g.life);
        }

        g.life += value;
        Kelvask.OnLifeChanged(g.life);
    }

    /// <summary>Damage to the base; counts one per creep that arrived, whatever it took.</summary>
    public void LostLife(int value)
    {
        if (value == 0)
        {
            return;
        }

        life = Math.Max(0, life - value);
        Kelvask.OnLifeChanged(life);
        currentWaveLostLife++;
        if (life <= 0)
        {
            // EndGame returns at once when the state is already Over, so later arrivals at zero
            // life do not end the game twice.
            EndGame();
        }
        else
        {
            Kelvask.AudioManager.OnLostLife();
        }
    }

    /// <summary>Life won in versus from the opponent's creeps: no cap, no count, no end.</summary>
    public void PlusLife(int value)
    {
        if (value == 0)
        {
            return;
        }

        life = Math.Max(0, life + value);
        Kelvask.OnLifeChanged(life);
    }

    public static void ModifyLifeCap(int value)
    {
        var g = Live;
        if (g is null || value == 0 || !g.capLife)
        {
            return;
        }

        g.lifeCap += value;
        // A raised cap brings the same life with it, a lowered one only trims: from 8 of 10, +5
        // gives 13 of 15 and -5 gives 5 of 5.
        if (value > 0)
        {
            g.life += value;
        }

        g.life = Math.Min(g.life, g.lifeCap);
        Kelvask.OnLifeChanged(g.life);
    }

    public static void ModifyLifeRegen(float value)
    {
        if (Live is { } g)
        {
            g.lifeRegen += value;
        }
    }

    public static void ModifyLifeRegenMultiplier(float value)
    {
        if (Live is { } g)
        {
            // Bonuses add up rather than compound: from 1, two calls with 0.2 give 1.4.
            g.lifeRegenMul += value;
        }
    }

    /// <summary>Whole points are paid only once more than one has built up; the fraction stays.</summary>
    protected override void OnStep()
    {
        if (instance != this || !regenLife || lifeRegen == 0 || (capLife && life >= lifeCap))
        {
            return;
        }

        lifeRegenCached += lifeRegen * lifeRegenMul * World!.Time.FixedDeltaTime;
        if (lifeRegenCached > 1f)
        {
            // With 2.3 built up, 2 is paid and 0.3 carries over to later steps.
            var n = (int)MathF.Floor(lifeRegenCached);
            GainLife(n);
            lifeRegenCached -= n;
        }
    }
}
