/// <summary>The kind of reward a reward video pays.</summary>
public enum RewardVideoType
{
    None = 0,
    DiamondReward = 1,
    RoomConstructionTime = 2,
    RoomUpgrade = 3,
    StaffStatsBoost = 4,
    BlueprintReward = 5,
    MedicalProductionTime = 6,
    ClaimAll = 7,
    MedicineOffer = 8,
    /// <summary>Reserved for players the server has flagged.</summary>
    Cheater = 1000,
}
