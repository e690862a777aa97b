using Orvane.Game.Core.Databases;

namespace Orvane.Game.Powers;

/// <summary>A perk bought with perk currency or resources.</summary>
public partial class Perk : VuroItem
{
}
