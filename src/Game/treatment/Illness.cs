/// <summary>
/// What a patient suffers from: the rooms to visit in order, how fast health goes, how healthy the patient
/// arrives, the reputation before walk-ins bring it and the medicines that work on it. One record per illness,
/// made with the illness table and shared by every patient who has it, so nothing changes it afterwards.
/// </summary>
public class Illness
{
    readonly string nameKey;
    readonly string descriptionKey;

    public Illness(string nameKey, string descriptionKey, IllnessType illnessType, int averageStartingHealth,
        float healthLossInterval, float healthLossAmount, int requiredReputation, IReadOnlyList<RoomType>? roomsToVisit,
        IReadOnlyList<WarehouseItemType>? effectiveCures, IllnessClass illnessClass)
    {
        this.nameKey = nameKey;
        this.descriptionKey = descriptionKey;
        IllnessType = illnessType;
        AverageStartingHealth = averageStartingHealth;
        HealthLossInterval = healthLossInterval;
        HealthLossAmount = healthLossAmount;
        RequiredReputation = requiredReputation;
        RoomsToVisit = roomsToVisit ?? [];
        EffectiveCures = effectiveCures ?? [];
        IllnessClass = illnessClass;
    }

    /// <summary>Reputation the player needs before walk-in patients bring this illness.</summary>
    public int RequiredReputation { get; }

    /// <summary>Health (0 to 100) a patient with this illness arrives with, before the patient's own spread.</summary>
    public int AverageStartingHealth { get; }

    /// <summary>Seconds between two health losses, before the cure-rate stretch.</summary>
    public float HealthLossInterval { get; }

    /// <summary>Health lost each time.</summary>
    public float HealthLossAmount { get; }

    /// <summary>The rooms the patient visits, in order; the last one cures.</summary>
    public IReadOnlyList<RoomType> RoomsToVisit { get; }

    public IllnessType IllnessType { get; }

    public IllnessClass IllnessClass { get; }

    /// <summary>Warehouse medicines that work on this illness.</summary>
    public IReadOnlyList<WarehouseItemType> EffectiveCures { get; }

    public string NameKey => nameKey;

    /// <summary>Empty for special illnesses, which have no description.</summary>
    public string DescriptionKey => descriptionKey;

    public string Name => LocalizationManager.GetText(nameKey);

    public string Description => LocalizationManager.GetText(descriptionKey);

    /// <summary>The room whose visit cures the patient: the last room of the route, a pharmacy for an empty route.</summary>
    public virtual RoomType TreatmentRoomType => RoomsToVisit.Count > 0 ? RoomsToVisit[^1] : RoomType.Pharmacy;

    public virtual bool CanBeCured() => true;

    public bool IsCureEffective(WarehouseItemType item)
    {
        for (int i = 0; i < EffectiveCures.Count; i++)
            if (EffectiveCures[i] == item)
                return true;
        return false;
    }

    /// <summary>
    /// The rooms of the route, in route order, of which the hospital has none placed. A room under upgrade or
    /// without staff still counts as there: the player has built it.
    /// </summary>
    public List<RoomType> GetMissingRooms()
    {
        var missing = new List<RoomType>();
        var rooms = RoomManager.Instance;
        for (int i = 0; i < RoomsToVisit.Count; i++)
            if (rooms.GetPlacedRoomsCount(RoomsToVisit[i], false) < 1)
                missing.Add(RoomsToVisit[i]);
        return missing;
    }

    /// <summary>Illness records are the same when their types are.</summary>
    public sealed class IllnessComparer : IEqualityComparer<Illness>
    {
        public bool Equals(Illness? x, Illness? y) => ReferenceEquals(x, y) || (x != null && y != null && x.IllnessType == y.IllnessType);

        public int GetHashCode(Illness obj) => (int)obj.IllnessType;
    }
}
