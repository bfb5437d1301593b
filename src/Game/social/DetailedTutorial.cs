using Wardex.Platform;

/// <summary>
/// The help topics of the inbox: each one's title key and when it is listed. Gear is listed from shown level 7,
/// research from shown level 14; the others always.
/// </summary>
public static class DetailedTutorial
{
    /// <summary>The level index above which the gear topic is listed.</summary>
    public const int GearLevelIndex = 5;

    /// <summary>The level index above which the research topic is listed.</summary>
    public const int ResearchLevelIndex = 12;

    /// <summary>One topic: its title key and the condition, asked each time, under which it is listed.</summary>
    public sealed class DetailedTutorialData
    {
        public readonly string nameKey;
        public readonly Func<bool>? unlockCondition;

        public DetailedTutorialType TutType { get; internal set; }

        public DetailedTutorialData(string nameKey, Func<bool>? unlockCondition)
        {
            this.nameKey = nameKey;
            this.unlockCondition = unlockCondition;
        }

        /// <summary>A topic without a condition counts as locked.</summary>
        public bool IsUnlocked() => unlockCondition != null && unlockCondition();

        public string GetName() => LocalizationManager.GetText(nameKey);

        public ArtObject? GetIcon() => ResourcesManager.Instance.GetDetailedTutorialIcon(TutType);
    }

    public static readonly IReadOnlyDictionary<DetailedTutorialType, DetailedTutorialData> DefinedTutorials = Build();

    static Dictionary<DetailedTutorialType, DetailedTutorialData> Build()
    {
        static bool Always() => true;
        var table = new Dictionary<DetailedTutorialType, DetailedTutorialData>
        {
            [DetailedTutorialType.PatientBasics] = new(LocalizationKeys.DetailedTutorialPatientsTitle, Always),
            [DetailedTutorialType.PatientAdvanced] = new(LocalizationKeys.DetailedTutorialPatientsAdvancedTitle, Always),
            [DetailedTutorialType.PatientNeeds] = new(LocalizationKeys.DetailedTutorialPatientNeedsTitle, Always),
            [DetailedTutorialType.StaffBasics] = new(LocalizationKeys.DetailedTutorialStaffTitle, Always),
            [DetailedTutorialType.StaffAdvanced] = new(LocalizationKeys.DetailedTutorialStaffAdvancedTitle, Always),
            [DetailedTutorialType.PropEffects] = new(LocalizationKeys.DetailedTutorialPropEffectsTitle, Always),
            [DetailedTutorialType.MedicalSupplies] = new(LocalizationKeys.DetailedTutorialCuresTitle, Always),
            [DetailedTutorialType.Gear] = new(LocalizationKeys.DetailedTutorialGearTitle, static () => LevelIndex() > GearLevelIndex),
            [DetailedTutorialType.Research] = new(LocalizationKeys.DetailedTutorialResearchTitle, static () => LevelIndex() > ResearchLevelIndex),
        };
        foreach ((DetailedTutorialType type, DetailedTutorialData data) in table)
            data.TutType = type;
        return table;
    }

    static int LevelIndex() => PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;

    public static DetailedTutorialData? GetTutorialData(DetailedTutorialType tutType) =>
        DefinedTutorials.TryGetValue(tutType, out DetailedTutorialData? data) ? data : null;

    public static bool IsTutorialUnlocked(DetailedTutorialType tutType) => GetTutorialData(tutType)?.IsUnlocked() ?? false;

    public static string GetTutorialName(DetailedTutorialType tutType) => GetTutorialData(tutType)?.GetName() ?? "";

    public static ArtObject? GetTutorialIcon(DetailedTutorialType tutType) => GetTutorialData(tutType)?.GetIcon();
}
