/// <summary>
/// Set-ups that need a player at some level: the current profile is replaced by one made at that level (its
/// balances and names kept), so the level is where it starts rather than a level-up, and no level-up popup opens
/// over the screen under test.
/// </summary>
public static class TestProfiles
{
    public static PlayerProfile MakeCurrentAtLevel(int level)
    {
        PlayerProfile old = PlayerProfile.CurrentPlayer;
        long experience = level <= 0 ? 0 : WardexSettings.PlayerLevels[level - 1];
        var profile = new PlayerProfile(old.Name, old.Money, experience, old.PremiumMoney, old.Reputation,
            old.Id, old.HospitalID, old.FriendlyId, old.DeviceId, old.IsPayer, old.IsCheater);
        PlayerProfile.CurrentPlayer = profile;
        return profile;
    }
}
