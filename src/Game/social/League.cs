/// <summary>
/// The player's current league as the client uses it: a league of the ladder with its promotion and
/// relegation places (which the own group's answer may override until the next login), the gift box of each
/// standing and the bonuses. The lists and the bonus record are the ladder's own, shared, not copied.
/// </summary>
public sealed class League
{
    public const string DefaultName = "New league";
    public const int DefaultPromotedPlayers = 1;
    public const int DefaultRelegatedPlayers = 4;

    public string Name { get; }
    public int Id { get; }
    public int PromotedPlayers { get; set; }
    public int RelegatedPlayers { get; set; }
    public IReadOnlyList<GiftBoxType> GroupStandingRewards { get; }
    public LeagueBonusesContainer LeagueBonuses { get; }

    /// <summary>The league a login names but the ladder lacks: no bonuses, no rewards, one up and four down.</summary>
    public League(Random? random = null)
    {
        Name = DefaultName;
        Id = (random ?? ListExtensions.Rng).Next(0, 3);
        PromotedPlayers = DefaultPromotedPlayers;
        RelegatedPlayers = DefaultRelegatedPlayers;
        GroupStandingRewards = [];
        LeagueBonuses = new LeagueBonusesContainer();
    }

    public League(LeagueContainer container)
    {
        Name = container.Name ?? DefaultName;
        Id = container.LeagueId;
        PromotedPlayers = container.PromotedPlayers;
        RelegatedPlayers = container.RelegatedPlayers;
        GroupStandingRewards = (IReadOnlyList<GiftBoxType>?)container.GroupStandingRewards ?? [];
        LeagueBonuses = container.LeagueBonuses ?? new LeagueBonusesContainer();
    }

    /// <summary>The gift box earned at a standing (0 the first place); none below 0 or past the list.</summary>
    public GiftBoxType GetGiftRewardForStanding(int standing) =>
        standing < 0 || standing >= GroupStandingRewards.Count ? GiftBoxType.NONE : GroupStandingRewards[standing];
}
