using System.Text.RegularExpressions;

namespace Brindlecap.Workbench;

/// <summary>What the monkey is after for a while. Pure chance would hardly ever finish a battle.</summary>
/// <param name="Liked">Matches the paths of the controls that it prefers.</param>
public sealed record Errand(string Name, Regex Liked)
{
    public static readonly Errand Roaming = new("roaming", new("^$"));
    public static readonly Errand Buying = new("buying", new("TabShop|ShopPage.*/(Free|Advert|Key|Buy|Store)$|Upgrade|Platform"));
    public static readonly Errand Claiming = new("claiming", new("TabBattle|Quests$|BattlePass$|IdleChest|Claim|Collect"));
    public static readonly Errand Fighting = new("fighting", new("TabBattle|BATTLE|/(Fight|Buy|Choose|Claim)$"));
    public static readonly Errand Challenging = new("challenging", new("TabEvents|EventPage|/(Fight|Buy|Choose|Claim)$"));
    public static readonly Errand Collecting = new("collecting", new("TabHeroes|HeroPage|Upgrade|Inventory|Profile|Setting"));

    public static readonly Errand[] All = [Roaming, Buying, Claiming, Fighting, Challenging, Collecting];

    public bool IsBattle => this == Fighting || this == Challenging;

    public static Errand Named(string name) => All.Single(errand => errand.Name == name);
}
