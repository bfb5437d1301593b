/// <summary>The gift boxes the player holds, by kind, and the count of happily cured patients towards the next gift.</summary>
public sealed class GiftManager
{
    public const int MaxStoredBoxesOfType = 100;

    static GiftManager? instance;

    public static GiftManager Instance => instance ??= new GiftManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<GiftBoxType, int> storedBoxes = new();

    GiftManager()
    {
        Init();
    }

    public int HappilyCuredPatients { get; set; }

    /// <summary>Every kind of box, none included, held 0 times.</summary>
    public void Init()
    {
        foreach (var type in EnumUtil.GetValues<GiftBoxType>())
            storedBoxes[type] = 0;
    }

    /// <summary>Every stored count back to 0.</summary>
    public void Clear()
    {
        foreach (var type in EnumUtil.GetValues<GiftBoxType>())
            storedBoxes[type] = 0;
    }

    public int GetGiftBoxCount(GiftBoxType type) => storedBoxes.GetValueOrDefault(type);

    /// <summary>One more box of a real kind, keeping the count of that kind within 0 to 100.</summary>
    public void AddGiftBox(GiftBoxType type)
    {
        if (type is not (GiftBoxType.Basic or GiftBoxType.Super or GiftBoxType.Epic))
            return;
        storedBoxes[type] = Math.Clamp(GetGiftBoxCount(type) + 1, 0, MaxStoredBoxesOfType);
    }

    public int GetTotalStoredBoxes()
    {
        int total = 0;
        foreach (var (type, count) in storedBoxes)
            if (type != GiftBoxType.NONE)
                total += count;
        return total;
    }

    /// <summary>Happy cures needed for a gift at the (zero-based) player level.</summary>
    public static int GetRequiredHappyPatientsForGift(int playerLevel)
    {
        int required = WardexSettings.HappilyCuredPatientsForGift;
        if (playerLevel > 7)
            required += (playerLevel - 7) * WardexSettings.HappilyCuredPatientsForGiftByLevelIncrease;
        return required;
    }

    /// <summary>
    /// A patient finished its cure: a regular patient cured successfully and happy enough counts towards the
    /// happy-patients gift. Nothing in another player's hospital.
    /// </summary>
    public void PatientCured(Patient patient)
    {
        if (GameStateManager.IsVisitingHospital || !patient.IsCured() || !patient.IsCuredSuccessfully || patient.IsIllnessSpecial)
            return;
        if (patient.Happiness >= WardexSettings.RequiredPatientHappinessForGift)
            HappilyCuredPatients++;
    }

    internal static void ResetStatics() => instance = null;
}
