using Orvane.Engine;
using Orvane.Engine.Scenes;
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
        if (itemHp > 0)
        {
            return;
        }

        Play(type == ITEM_TYPE.WOOD ? SFX_TYPE.HAMMER_WOOD_BREAK : SFX_TYPE.HAMMER_ROCK_BREAK);
        EnvironmentManager.RemovedObjectsWithItem(occupiedNodeIds);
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
