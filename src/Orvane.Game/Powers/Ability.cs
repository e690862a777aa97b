using Orvane.Game.Core.Databases;

namespace Orvane.Game.Powers;

/// <summary>A player ability.</summary>
public partial class Ability : VuroItem
{
}
