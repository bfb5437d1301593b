using Wardex.Platform;

/// <summary>Server-side identity of this device.</summary>
public static class ServerSettings
{
    /// <summary>The device id used as the player's server identity.</summary>
    public static string GetDeviceId() => GameHost.Current.App.DeviceUniqueIdentifier;
}
