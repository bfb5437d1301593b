using Wardex.Platform;

/// <summary>
/// Developer keys of the two ladders (with control held): 8 gives the experience missing to the next level, as the level dialog's
/// experience cheat does, so the level-up popup can be reached at once; R gives the reputation missing to the
/// next reputation level, which brings its popup. Only a development run (--dev) answers them.
/// </summary>
public sealed class DebugLevelKey : Component
{
    public const DeviceKey LevelKey = DeviceKey.Digit8;
    public const DeviceKey ReputationKey = DeviceKey.R;

    protected override void Update()
    {
        if (!PlayerProfile.HasCurrentPlayer)
            return;
        if (DebugBuildKeys.DeveloperChordPressed(LevelKey))
            GiveMissingExperience(PlayerProfile.CurrentPlayer);
        if (DebugBuildKeys.DeveloperChordPressed(ReputationKey))
            GiveMissingReputation(PlayerProfile.CurrentPlayer);
    }

    static void GiveMissingExperience(PlayerProfile player)
    {
        if (player.IsMaxLevel())
            return;
        long missing = player.Exp_UpgradeCount();
        player.ReceiveExp(missing);
        Log.Info("Level key: the player is now at internal level " + player.Level);
    }

    static void GiveMissingReputation(PlayerProfile player)
    {
        PlayerReputationLevel next = PlayerReputationManager.GetPlayerNextReputationLevel(player.Reputation);
        int missing = next.RequiredReputation - player.Reputation;
        if (missing <= 0)
            return;
        player.ReceiveReputation(missing);
        Log.Info("Reputation key: the player now has " + player.Reputation + " reputation, level " + PlayerReputationManager.GetPlayerReputationLevel(player.Reputation).NameKey);
    }
}
