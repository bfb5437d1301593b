/// <summary>The kinds of claim particle, each with the HUD element it flies to.</summary>
public enum ClaimVFXType
{
    Coin = 0,
    Heart = 1,
    Diamond = 2,
    Star = 3,
    RoomStorage = 4,
}
