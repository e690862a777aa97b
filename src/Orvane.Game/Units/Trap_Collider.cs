using Orvane.Engine;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;

namespace Orvane.Game.Units;

/// <summary>A trap on a road node: the first fitting creep that touches it takes the tower's attack, and the trap goes.</summary>
public sealed class Trap_Collider : Component
{
    public UnitTower? tower;
    public NodeVuro? placedNode;

    // Contacts are reported only once the world's physics runs.
    protected override void OnCreate() => PhysicsWorld.Of(World!);

    protected override void OnContact(Collider other)
    {
        if (!tower.Exists() || !LongRangeProjectile_Collider.IsCreepTag(other.SceneObject.Tag) || other.SceneObject.GetComponent<UnitCreep>() is not { } creep)
        {
            return;
        }

        if (!EnemyMask.Matches(tower!.targetType, creep.id))
        {
            return;
        }

        Log.Info("CREEP DAMAGE");
        creep.ApplyAttack(new AttackInfo(tower, creep, 0, true, null));
        DestroyObject();
    }

    public void DestroyObject()
    {
        placedNode?.itsATrap = false;
        World?.Destroy(SceneObject);
    }
}
