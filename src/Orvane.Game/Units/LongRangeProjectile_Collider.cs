using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Units;

/// <summary>On a long-range shot: every fitting creep the shot passes through takes a full roll of the tower's attack.</summary>
public sealed class LongRangeProjectile_Collider : Component
{
    public UnitTower? tower;

    public static bool IsCreepTag(string tag) => tag is "Server_Creep" or "Client_Creep";

    // Contacts are reported only once the world's physics runs.
    protected override void OnCreate() => PhysicsWorld.Of(World!);

    protected override void OnContact(Collider other)
    {
        if (!tower.Exists() || !IsCreepTag(other.SceneObject.Tag) || other.SceneObject.GetComponent<UnitCreep>() is not { } creep)
        {
            return;
        }

        if (EnemyMask.Matches(tower!.targetType, creep.id))
        {
            creep.ApplyAttack(new AttackInfo(tower, creep, 0, true, null));
        }
    }
}
