using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Powers;

public enum ABILITY_TYPE
{
    STUN = 0,
    ARSENAL = 1,
}

/// <summary>A hero's active ability: the button's picture, its loading time and what it does.</summary>
public class HeroAbilityBase : IShared
{
    public Picture? sprite;

    /// <summary>Seconds of wave time before the button is ready.</summary>
    public float abilityLoadingCooldown;
    public ABILITY_TYPE abilityType;
    public string Title = "";
    public string Description = "";
}

/// <summary>Every creep on the field stands still for a time.</summary>
public sealed class StunAbility : HeroAbilityBase
{
    public StunAbility() => abilityType = ABILITY_TYPE.STUN;

    public float stunCooldown;
}

/// <summary>Every hero tower fires a salvo of three shots.</summary>
public sealed class ArsenalAbility : HeroAbilityBase
{
    public ArsenalAbility() => abilityType = ABILITY_TYPE.ARSENAL;

    /// <summary>Kept for the designers; the salvo is always three shots.</summary>
    public int repeat;
}
