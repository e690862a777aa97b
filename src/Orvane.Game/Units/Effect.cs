using Orvane.Game.Core.Databases;

namespace Orvane.Game.Units;

/// <summary>A buff or debuff applied to a unit.</summary>
public partial class Effect : VuroItem
{
}
