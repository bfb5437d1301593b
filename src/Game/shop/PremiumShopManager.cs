/// <summary>The premium shop's prices that the rest of the game asks for.</summary>
public static class PremiumShopManager
{
    /// <summary>What coins are worth in diamonds at a (zero-based) player level: coins over (level + 10) × 11.5, rounded half to even.</summary>
    public static int GetDiamondValue(int playerLevel, long coins) =>
        (int)MathF.Round(coins / ((playerLevel + 10) * 11.5f), MidpointRounding.ToEven);
}
