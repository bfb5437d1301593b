namespace Wardex.Platform;

/// <summary>One reminder handed to the device: shown after the delay unless cancelled first.</summary>
public sealed record LocalNotification(
    int Id,
    long DelaySeconds,
    string Title,
    string Body,
    string Ticker,
    bool Sound = true,
    bool Vibrate = true,
    bool Lights = true,
    string SmallIcon = "bell",
    string LargeIcon = "app_icon");
