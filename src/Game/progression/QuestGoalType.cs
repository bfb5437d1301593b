/// <summary>The kinds of quest goals; the values are stored in goal records.</summary>
public enum QuestGoalType
{
    None = 0,
    PlaceRoom = 1,
    PlaceProp = 2,
    CurePatient = 3,
    PurchaseBlock = 4,
    UpgradeRoom = 5,
    ReplaceDoctor = 6,
    Reputation = 7,
    EquipItem = 8,
    IncreaseCureRate = 9,
    SendItemPackage = 10,
    ResearchItem = 11,
    DiagnosePatient = 12,
    GoogleAchievement = 100,
}
