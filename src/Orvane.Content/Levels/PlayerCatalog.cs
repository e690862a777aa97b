using Orvane.Content.Cards;
using Orvane.Content.Heroes;
using Orvane.Content.Towers;
using Orvane.Game.Profile.Storage;

namespace Orvane.Content.Levels;

/// <summary>What the save manager's record refers to by kind: the two heroes with their towers, and every card.</summary>
public static class PlayerCatalog
{
    public static SaveManager Fill(SaveManager save)
    {
        save.heroes = [HeroTable.Stun(HeroTemplates.Stun), HeroTable.Salvo(HeroTemplates.Salvo)];
        save.ultimateCollection = CardTable.Collection();
        return save;
    }
}
