/*
 * Feeds battle events to the unit's Animator. InitAnimation finds the animator and swaps the clips
 * in through Put; from then on the AnimPlay methods raise its parameters. Those that return a
 * float tell the caller how long to wait, as Shoot does before its first shot. Triggers are
 * one-off, whereas the two bools stay up until AnimReset lowers them.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Units;

// Animation hooks: the unit's clips take the places of the controller's placeholder clips, and the
// battle drives it with named triggers, bools and floats. Without an animator each does nothing.
public partial class Unit
{
    private void InitAnimation()
    {
        if (animatorT.Exists())
        {
            animator = animatorT!.SceneObject.GetComponent<Animator>();
        }

        if (animator is null)
        {
            return;
        }

        Put("DummyIdle", clipIdle);
        Put("DummyHit", clipHit);
        Put("DummyAttack", clipAttack);
        Put("DummyDestroyed", clipDestroyed);
        Put("DummyMove", clipMove);
        Put("DummySpawn", clipSpawn);
        Put("DummyDestination", clipDestination);
        Put("DummyConstruct", clipConstruct);
        Put("DummyDeconstruct", clipDeconstruct);
    }

    private void Put(string placeholder, AnimationClip? clip)
    {
        // A clip the unit lacks leaves the controller's placeholder in its slot.
        if (clip is not null)
        {
            animator!.OverrideClip(placeholder, clip);
        }
    }

    /// <summary>
    /// Null covers a unit that got no animator, Exists one whose animator has gone since
    /// InitAnimation.
    /// </summary>
    private bool Animated => animator is not null && animator.Exists();

    public void AnimPlayHit()
    {
        if (Animated && clipHit is not null)
        {
            animator!.SetTrigger("Hit");
        }
    }

    public void AnimPlayMove(float speed)
    {
        if (!Animated)
        {
            return;
        }

        animator!.SetFloat("Speed", speed);
        // Stun freezes the pose by switching the animator off; a later call after the stun
        // switches it on again.
        animator.Enabled = !IsStunned();
    }

    public float AnimPlayDestroyed()
    {
        // Without a clip the bool stays down and 0 tells the caller there is nothing to wait for.
        if (!Animated || clipDestroyed is null)
        {
            return 0;
        }

        animator!.SetBool("Destroyed", true);
        return clipDestroyed.Length;
    }

    public float AnimPlayAttack()
    {
        if (!Animated)
        {
            return 0;
        }

        if (clipAttack is not null)
        {
            animator!.SetTrigger("Attack");
        }

        // A tower's own cooldown comes first. A baseCooldown of 1 with 0.5 remaining gives 1 / 0.5
        // * 2.5 = 5; at zero the division is skipped and the last speed stays.
        var remaining = GetTower()?.cooldown ?? cooldown;
        if (remaining > 0)
        {
            animator!.SetFloat("attackSpeed", baseCooldown / remaining * 2.5f);
        }

        // Returned even without an attack clip, so the shot's delay depends on the animator alone.
        return animationAttackDelay;
    }

    public void AnimPlaySpawn() => Trigger("Spawn", clipSpawn);

    public void AnimPlayConstruct() => Trigger("Construct", clipConstruct);

    public void AnimPlayDeconstruct() => Trigger("Deconstruct", clipDeconstruct);

    public float AnimPlayDestination()
    {
        if (!Animated || clipDestination is null)
        {
            return 0;
        }

        animator!.SetBool("Destination", true);
        return clipDestination.Length;
    }

    public void AnimReset()
    {
        if (Animated)
        {
            animator!.SetBool("Destroyed", false);
            animator.SetBool("Destination", false);
        }
    }

    private void Trigger(string name, AnimationClip? clip)
    {
        if (Animated && clip is not null)
        {
            animator!.SetTrigger(name);
        }
    }
}
