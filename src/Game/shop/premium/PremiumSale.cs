using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The sale the server holds for the player, live in memory only: until when it runs, which diamond packages
/// it targets, the bonus share of diamonds and the items a purchase brings on top.
/// </summary>
public sealed class PremiumSale
{
    /// <summary>The longest title and description shown: the server's texts go into fixed labels of the dialog.</summary>
    public const int MaxTitleLength = 60, MaxDescLength = 280;

    const string Ellipsis = "...";

    static readonly DiamondPackageType[] allPackages = Enum.GetValues<DiamondPackageType>();

    public PremiumSale(long saleTimer, List<DiamondPackageType>? targetPackages, float diamondBonus, int bonusBlueprints,
        GiftBoxType[]? bonusBoxes, InnerWallPaintType[]? bonusInnerWalls, OuterWallPaintType[]? bonusOuterWalls, FloorPaintType[]? bonusFloors,
        bool isOneTime, string? saleTitle, string? saleDesc, PremiumSaleType saleType)
    {
        SaleTimer = new TimeObject(TimeManager.Now, TimeManager.UnixTimeStampToDateTime(saleTimer));
        // A sale that names no package is a sale on all of them.
        TargetPackages = targetPackages is { Count: > 0 } ? targetPackages : new List<DiamondPackageType>(allPackages);
        DiamondsBonus = diamondBonus;
        BonusBlueprints = bonusBlueprints;
        BonusBoxes = bonusBoxes ?? [];
        BonusInnerWalls = bonusInnerWalls ?? [];
        BonusOuterWalls = bonusOuterWalls ?? [];
        BonusFloors = bonusFloors ?? [];
        IsOneTimeSale = isOneTime;
        SaleTitle = PlainText(saleTitle, MaxTitleLength);
        SaleDesc = PlainText(saleDesc, MaxDescLength);
        SaleType = saleType;
    }

    public TimeObject SaleTimer { get; }
    public List<DiamondPackageType> TargetPackages { get; }
    public float DiamondsBonus { get; }
    public int BonusBlueprints { get; }
    public GiftBoxType[] BonusBoxes { get; }
    public InnerWallPaintType[] BonusInnerWalls { get; }
    public OuterWallPaintType[] BonusOuterWalls { get; }
    public FloorPaintType[] BonusFloors { get; }
    public bool IsOneTimeSale { get; }

    /// <summary>The server's title as plain text (no markup), at most <see cref="MaxTitleLength"/> characters.</summary>
    public string SaleTitle { get; }

    /// <summary>The server's description as plain text, at most <see cref="MaxDescLength"/> characters.</summary>
    public string SaleDesc { get; }

    public PremiumSaleType SaleType { get; }

    /// <summary>A one-time sale that has been used.</summary>
    public bool IsCompleted { get; set; }

    public bool IsActive() => !SaleTimer.HasFinished && !IsCompleted;

    public bool HasBonusPaints() => BonusInnerWalls.Length > 0 || BonusOuterWalls.Length > 0 || BonusFloors.Length > 0;

    /// <summary>What the bonus paints cost in the paint shop, each at its own price whatever its currency.</summary>
    public int GetBonusPaintsValue()
    {
        int value = 0;
        for (int i = 0; i < BonusInnerWalls.Length; i++)
            value += PaintDefinition.GetInnerWallDefinition(BonusInnerWalls[i])?.GetPrice() ?? 0;
        for (int i = 0; i < BonusOuterWalls.Length; i++)
            value += PaintDefinition.GetOuterWallDefinition(BonusOuterWalls[i])?.GetPrice() ?? 0;
        for (int i = 0; i < BonusFloors.Length; i++)
            value += PaintDefinition.GetFloorDefinition(BonusFloors[i])?.GetPrice() ?? 0;
        return value;
    }

    // The server's texts are written for any client: markup would style (or break) our labels, and a long
    // text would run out of its box. What a reader would see of it is kept, cut at a character boundary.
    static string PlainText(string? text, int maxLength)
    {
        string plain = RichText.StripTags(text).Trim();
        if (plain.Length <= maxLength)
            return plain;
        int cut = 0;
        while (cut < plain.Length)
        {
            int next = cut + StringInfo.GetNextTextElementLength(plain, cut);
            if (next > maxLength - Ellipsis.Length)
                break;
            cut = next;
        }
        return plain[..cut].TrimEnd() + Ellipsis;
    }
}
