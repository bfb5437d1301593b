using Wardex.Platform;

/// <summary>
/// The rules of one need, shared by every patient: its two levels, what the player's reputation makes patients
/// expect, the holder a new patient starts with, and what a met, exceeded or failed need does to the patient.
/// One instance per need, made on first use; it keeps nothing per patient.
/// </summary>
public abstract class PatientNeedManager
{
    /// <summary>A level of the need as the reputation names it: its quality code and the text key of its name.</summary>
    public abstract class PatientNeedLevel
    {
        protected PatientNeedLevel(string nameKey) => NameKey = nameKey;

        public string NameKey { get; }

        public abstract int GetQuality();

        public string GetName() => LocalizationManager.GetText(NameKey);
    }

    /// <summary>A level holding the quality of its own need's enumeration.</summary>
    public abstract class PatientNeedLevel<TQuality> : PatientNeedLevel where TQuality : struct, Enum
    {
        protected PatientNeedLevel(TQuality quality, string nameKey) : base(nameKey) => Quality = quality;

        public TQuality Quality { get; }

        public override int GetQuality() => Convert.ToInt32(Quality, System.Globalization.CultureInfo.InvariantCulture);
    }

    public const string NoneLevelKey = "UI_PLAYERREP_NEEDS_NONE_TEXT";

    public abstract PatientNeedType ManagedNeed { get; }

    public abstract IReadOnlyList<PatientNeedLevel> GetDefinedNeedLevels();

    /// <summary>The manager of the need; none, logged, for a value outside the needs.</summary>
    public static PatientNeedManager? GetNeedManagerForNeed(PatientNeedType needType)
    {
        switch (needType)
        {
            case PatientNeedType.Drinks: return DrinksNeedManager.Instance;
            case PatientNeedType.Toilet: return ToiletNeedManager.Instance;
            case PatientNeedType.Queue: return QueueNeedManager.Instance;
            case PatientNeedType.Cafe: return CafeNeedManager.Instance;
            case PatientNeedType.Aesthetics: return AestheticsNeedManager.Instance;
            default:
                Log.Error("Cannot return need manager for need type " + (int)needType + " : need manager not defined!");
                return null;
        }
    }

    /// <summary>The picture of the need on the reputation cards; none, logged, for a value outside the needs.</summary>
    public static ArtObject? GetNeedIcon(PatientNeedType needType)
    {
        ResourcesManager art = ResourcesManager.Instance;
        switch (needType)
        {
            case PatientNeedType.Drinks: return art.DrinksNeedSprite;
            case PatientNeedType.Toilet: return art.ToiletNeedSprite;
            case PatientNeedType.Queue: return art.SeatingNeedSprite;
            case PatientNeedType.Cafe: return art.CafeNeedSprite;
            case PatientNeedType.Aesthetics: return art.AestheticsNeedSprite;
            default:
                Log.Error("Cannot return sprite manager for need type " + (int)needType + " : need sprite not defined!");
                return null;
        }
    }

    /// <summary>The level that the player's reputation level expects of this need; none (logged) when no level has that quality.</summary>
    public PatientNeedLevel? GetCurrentNeedLevel()
    {
        IReadOnlyList<PatientNeedLevel> levels = GetDefinedNeedLevels();
        if (levels.Count == 0)
            return null;
        int reputation = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Reputation : 0;
        int quality = PlayerReputationManager.GetPlayerReputationLevel(reputation).GetExpectedNeedQuality(ManagedNeed);
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].GetQuality() == quality)
                return levels[i];
        Log.Error("Erorr: Couldn't return need level for need " + ManagedNeed + ". No need level defined for quality " + quality);
        return null;
    }

    /// <summary>The first level of the quality code; none when no level has it.</summary>
    public PatientNeedLevel? GetNeedLevelFromIntCode(int intCode)
    {
        IReadOnlyList<PatientNeedLevel> levels = GetDefinedNeedLevels();
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].GetQuality() == intCode)
                return levels[i];
        return null;
    }

    /// <summary>A new patient's holder for the level: its start meter, and sated from the start when the level asks for nothing.</summary>
    public virtual PatientNeedController.PatientNeedHolder? CreateNeedHolderForPatient(PatientNeedLevel? level, Patient? patient)
    {
        if (level == null || patient == null)
            return null;
        var holder = new PatientNeedController.PatientNeedHolder(level.GetQuality(), GetMinNeedValue(), GetMaxNeedValue(), GetInitialNeedValue(patient));
        if (ShouldSateNeedOnInit(level))
            holder.SateNeed(true);
        return holder;
    }

    public virtual bool ShouldSateNeedOnInit(PatientNeedLevel level) => WardexSettings.AllNeedsStartSated || !IsNeedExpected(level.GetQuality());

    public virtual bool IsNeedExpected(int needQuality) => needQuality > 0;

    /// <summary>
    /// How many diagnosis treatments pass before the need calls: a draw below the number of rooms the illness
    /// visits (1 or 2 for a special illness), so the need comes up somewhere along the way.
    /// </summary>
    public virtual float GetInitialNeedValue(Patient patient) => patient.Illness is { } illness ? GetInitialMeterForIllness(illness) : 0;

    /// <summary>The start meter for a patient of the illness: 0, with a warning, for a route of fewer than two rooms.</summary>
    public static float GetInitialMeterForIllness(Illness illness)
    {
        if (illness.IllnessClass == IllnessClass.Special)
            return ListExtensions.Rng.Next(1, 3);
        int rooms = illness.RoomsToVisit.Count;
        if (rooms < 2)
        {
            Log.Warning(illness.IllnessType + " has less than 2 rooms to visit. Need meter may cause patient to seek a need item immediately after being admitted.");
            return 0;
        }
        return ListExtensions.Rng.Next(1, rooms);
    }

    public virtual float GetMaxNeedValue() => 100;

    public virtual float GetMinNeedValue() => 0;

    /// <summary>The patient got the quality (0 for nothing found): the same as or better than expected meets the need, less fails it.</summary>
    public virtual void PatientMetNeed(Patient patient, int expected, int received)
    {
        if (received == expected)
            PatientMetExpectedNeed(patient);
        else if (expected < received)
            PatientNeedExceeded(patient);
        else
            PatientNeedFailed(patient);
    }

    /// <summary>The patient's happy thought when the need is met or exceeded; none by default.</summary>
    protected virtual ThoughtType MetNeedThought => ThoughtType.None;

    /// <summary>The complaint, the patient's and the hospital's where the patient stands, when the need fails; none by default.</summary>
    protected virtual ThoughtType FailedNeedThought => ThoughtType.None;

    public virtual void PatientMetExpectedNeed(Patient patient) => NeedMet(patient);

    public virtual void PatientNeedExceeded(Patient patient) => NeedMet(patient);

    public virtual void PatientNeedFailed(Patient patient)
    {
        SateWithHappiness(patient, WardexSettings.FailedNeedHappinessPenalty, false);
        if (FailedNeedThought is not ThoughtType.None and var thought)
        {
            PatientThoughtManager.Instance.AddThought(patient.CurrentCell, thought, null);
            patient.AddPatientThought(thought);
        }
    }

    void NeedMet(Patient patient)
    {
        SateWithHappiness(patient, WardexSettings.MetNeedHappinessBonus, true);
        if (MetNeedThought != ThoughtType.None)
            patient.AddPatientThought(MetNeedThought);
    }

    // A plain change: neither the class factor nor a global effect applies to the need's own bonus.
    void SateWithHappiness(Patient patient, float happiness, bool success)
    {
        patient.Happiness += happiness;
        patient.SateNeed(ManagedNeed, success);
    }

    /// <summary>Queues the patient at the end of the queue of the best room of the kind, however far; false when there is none or it refuses.</summary>
    protected static bool SeekRoom(Patient? patient, RoomType roomType)
    {
        if (patient == null)
            return false;
        Room? room = PatientManager.FindBestRoom(patient, roomType, patient.CurrentCell, patient.MaxNeedRoomSeekDistance, false);
        return room != null && patient.EnqueueAtRoom(room, -1);
    }
}
