using Wardex.Platform;

/// <summary>
/// A developer key: 8 gives the experience missing to the next level, as the level dialog's experience cheat
/// does, so the level-up popup can be reached at once. Only a development run (--dev) answers it.
/// </summary>
public sealed class DebugLevelKey : Component
{
    public const DeviceKey LevelKey = DeviceKey.Digit8;

    protected override void Update()
    {
        if (!PlayerProfile.HasCurrentPlayer || !DebugBuildKeys.DeveloperKeyPressed(LevelKey))
            return;
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        if (player.IsMaxLevel())
            return;
        long missing = player.Exp_UpgradeCount();
        player.ReceiveExp(missing);
        UIController.Instance?.PlayerReceivedExp(missing);
        Log.Info("Level key: the player is now at internal level " + player.Level);
    }
}
