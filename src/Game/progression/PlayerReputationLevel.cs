/// <summary>One rung of the reputation ladder: its name, the points that reach it and what patients expect from then on.</summary>
public sealed class PlayerReputationLevel
{
    string name;

    public PlayerReputationLevel(string name, int requiredReputation, QueueNeedQuality expectedQueue, DrinksNeedQuality expectedDrinks,
        ToiletNeedQuality expectedToilet, CafeNeedQuality expectedCafe, AestheticsNeedQuality expectedAesthetics,
        int startingBeauty, int beautyRepIncrement, int reqBeautyPerIncrement)
    {
        this.name = name;
        RequiredReputation = requiredReputation;
        ExpectedQueue = expectedQueue;
        ExpectedDrinks = expectedDrinks;
        ExpectedToilet = expectedToilet;
        ExpectedCafe = expectedCafe;
        ExpectedAesthetics = expectedAesthetics;
        StartingBeauty = startingBeauty;
        BeautyRepIncrement = beautyRepIncrement;
        RequiredBeautyPerRepIncrement = reqBeautyPerIncrement;
    }

    /// <summary>The level's name in the current language; set, it takes a text key.</summary>
    public string Name
    {
        get => LocalizationManager.GetText(name);
        set => name = value;
    }

    public string NameKey => name;

    public int RequiredReputation { get; }

    public QueueNeedQuality ExpectedQueue { get; internal set; }

    public DrinksNeedQuality ExpectedDrinks { get; internal set; }

    public ToiletNeedQuality ExpectedToilet { get; internal set; }

    public CafeNeedQuality ExpectedCafe { get; internal set; }

    public AestheticsNeedQuality ExpectedAesthetics { get; internal set; }

    public int StartingBeauty { get; }

    public int BeautyRepIncrement { get; }

    public int RequiredBeautyPerRepIncrement { get; }

    /// <summary>The quality of the need that patients expect at this level, as its number; 0 (logged) for an unknown need.</summary>
    public int GetExpectedNeedQuality(PatientNeedType needType)
    {
        switch (needType)
        {
            case PatientNeedType.Drinks: return (int)ExpectedDrinks;
            case PatientNeedType.Toilet: return (int)ExpectedToilet;
            case PatientNeedType.Queue: return (int)ExpectedQueue;
            case PatientNeedType.Cafe: return (int)ExpectedCafe;
            case PatientNeedType.Aesthetics: return (int)ExpectedAesthetics;
            default:
                Wardex.Platform.Log.Error("Cannot return need quality for need type " + (int)needType + " : not defined!");
                return 0;
        }
    }
}
