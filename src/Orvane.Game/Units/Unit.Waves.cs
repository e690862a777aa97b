namespace Orvane.Game.Units;

// The few unit members that the spawner's range query reads; the full unit takes them over.
public partial class Unit
{
    public float unitRadius = 0.25f;

    public virtual bool IsFlying() => false;
}
