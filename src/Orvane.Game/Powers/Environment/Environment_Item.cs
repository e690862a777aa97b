using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Units;

namespace Orvane.Game.Powers;

public enum ITEM_TYPE
{
    PLANTS = 0,
    ROCK = 1,
    WOOD = 2,
}

/// <summary>A breakable object on the build grid: plants go when built on, rocks and wood under hammer blows.</summary>
public sealed class Environment_Item : Component
{
    public ITEM_TYPE type;
    public int itemFullHp;
    public int itemHp;
    public int minItemHp = 10;
    public int maxItemHp = 20;
    public List<int> occupiedNodeIds = [];

    public bool Broken => type != ITEM_TYPE.PLANTS && itemHp <= 0;

    protected override void OnStart()
    {
        itemFullHp = type == ITEM_TYPE.PLANTS ? 1 : World!.Random.Range(minItemHp, maxItemHp);
        itemHp = itemFullHp;
    }

    /// <summary>One blow; the blow that takes the last hit point breaks the object and frees its cells.</summary>
    public void ReduceHp(int value)
    {
        itemHp -= value;
        Play(type == ITEM_TYPE.WOOD ? SFX_TYPE.HAMMER_WOOD_CLICK : SFX_TYPE.HAMMER_ROCK_CLICK);
        if (type != ITEM_TYPE.PLANTS && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Flinch());
        }

        if (itemHp > 0)
        {
            return;
        }

        Play(type == ITEM_TYPE.WOOD ? SFX_TYPE.HAMMER_WOOD_BREAK : SFX_TYPE.HAMMER_ROCK_BREAK);
        EnvironmentManager.RemovedObjectsWithItem(occupiedNodeIds);
    }

    /// <summary>The look squashes under the blow and springs back, so a tap answers at once.</summary>
    private IEnumerator Flinch()
    {
        var look = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        var rest = look.LocalScale;
        look.LocalScale = rest * new Vector3(1.1f, 0.86f, 1.1f);
        yield return Wait.Seconds(0.06f);
        look.LocalScale = rest * new Vector3(0.96f, 1.06f, 0.96f);
        yield return Wait.Seconds(0.06f);
        look.LocalScale = rest;
    }

    private void Play(SFX_TYPE sfx)
    {
        if (type == ITEM_TYPE.PLANTS)
        {
            return;
        }

        Log.Info(sfx.ToString());
        GameSfx.Trigger(sfx);
    }
}
