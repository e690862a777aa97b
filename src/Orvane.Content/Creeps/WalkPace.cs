using Orvane.Engine.Animation;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;

namespace Orvane.Content.Creeps;

/// <summary>
/// Keeps a creep's stride in step with its walking speed: the walk clip plays at the creep's speed over
/// its kind's usual speed, so a chilled creep plods and a stunned one stands.
/// </summary>
internal sealed class WalkPace : Component
{
    public float usualSpeed = 1f;

    private UnitCreep? creep;
    private Animator? animator;

    protected override void OnCreate()
    {
        creep = SceneObject.GetComponent<UnitCreep>();
        animator = SceneObject.GetComponent<Animator>();
    }

    protected override void OnLateFrame()
    {
        if (creep is null || animator is null || creep.IsRemovedFromField())
        {
            return;
        }

        var pace = creep.IsStunned() || usualSpeed <= 0 ? 0f : creep.GetSpeed() / usualSpeed;
        animator.SetFloat("Speed", Math.Clamp(pace, 0f, 2f));
    }
}
