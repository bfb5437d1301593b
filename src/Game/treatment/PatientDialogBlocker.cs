using Wardex.Platform;

/// <summary>
/// A patient's request to the player before it leaves: a text, the answers and the reward of the good answer.
/// Only an answer lets the patient go, so neither the blocker manager's step nor any other caller releases it.
/// A patient's own dialog is made from its name, level admitted and difficulty, so it is the same dialog
/// wherever it is asked for (lists that show the reward ahead, the dialog itself, after a reload).
/// </summary>
public class PatientDialogBlocker : PatientBlocker
{
    public const int MINIMUM_DIALOG_MONEY_REWARD = 200;
    public const int MONEY_DEDUCTED_FOR_DIAMOND = 200;

    public const string RequiresCuresTextKey = "PATIENT_DIALOG_REQUIRES_CURES_TEXT";
    public const string SendHomeTextKey = "PATIENT_DIALOG_SENDHOME_TEXT";
    public const string SendHomeResultKey = "PATIENT_DIALOG_SENDHOME_RESULT";
    public const string SendHomeConfirmKey = "PATIENT_DIALOG_SENDHOME_CONFIRM";

    static Dictionary<BlockerType, PatientDialogBlocker>? definedDialogs;
    // Per thread, as tests make dialogs side by side; the game makes them on its one thread.
    [ThreadStatic]
    static SeededRandom? dialogSource;
    static PatientItemsDialogBlocker? tutorialBlocker;
    // Records made ahead at the autosaves for the next patients to stop with their own dialogs, per thread as
    // the generator: a patient is cured in a step of play, and its dialog then only fills one of them.
    [ThreadStatic]
    static Stack<PatientItemsDialogBlocker>? aheadDialogs;
    // The instant boosters a VIP may ask for, found again for each VIP's dialog.
    [ThreadStatic]
    static List<WarehouseItemType>? specialCures;
    // The recipes that make an instant booster, in the recipes' own order: they never change, and walking the
    // recipes' table for each VIP goes through its read-only face, whose walker is made anew each time.
    static (ResearchCraftType Type, WarehouseItemType Result)[]? instantBoosterRecipes;

    /// <summary>How many dialog records each autosave leaves made ahead for the patients cured after it.</summary>
    public const int DialogsMadeAhead = 4;

    readonly string reasonKey;
    // The answers, made when first asked for: most dialogs are made only to show their reward ahead.
    List<DialogOption>? dialogOptions;
    BlockerType blockerType;

    public PatientDialogBlocker(string reason, RewardItem? rewards)
    {
        reasonKey = reason;
        Rewards = rewards;
    }

    public RewardItem? Rewards { get; }

    /// <summary>The answers in the order the panel shows them.</summary>
    public IReadOnlyList<DialogOption> DialogOptions => Options();

    List<DialogOption> Options()
    {
        if (dialogOptions == null)
        {
            dialogOptions = new List<DialogOption>(2);
            InitDialogOptions();
        }
        return dialogOptions;
    }

    public string ReasonKey => reasonKey;

    /// <summary>The shared dialog of the give-cures tutorial.</summary>
    public static PatientItemsDialogBlocker TutorialBlocker => tutorialBlocker ??= new PatientItemsDialogBlocker(RequiresCuresTextKey,
        new RewardItem(150, 150, 1, 2, GiftBoxType.NONE, 0, WarehouseItemType.NONE, 0),
        new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Booster_HerbalTea] = 2 });

    /// <summary>The dialogs defined once and shared, by the type they report.</summary>
    public static IReadOnlyDictionary<BlockerType, PatientDialogBlocker> DefinedDialogs => definedDialogs ?? Init();

    public static IReadOnlyDictionary<BlockerType, PatientDialogBlocker> Init()
    {
        var table = new Dictionary<BlockerType, PatientDialogBlocker> { [BlockerType.TutorialDialog] = TutorialBlocker };
        foreach (var (type, dialog) in table)
            dialog.blockerType = type;
        definedDialogs = table;
        return table;
    }

    /// <summary>
    /// Makes what every dialog is drawn with (the defined dialogs and the shared generator with its view) and
    /// the records of the next <see cref="DialogsMadeAhead"/> patients' dialogs at a moment that makes records
    /// anyway (each autosave, the one that ends loading too), so a dialog made in the step that cures its patient
    /// makes nothing.
    /// </summary>
    public static void KeepReady()
    {
        _ = DefinedDialogs;
        (dialogSource ??= new SeededRandom(0)).AsRandom();
        specialCures ??= new List<WarehouseItemType>(InstantBoosterRecipes.Length);
        var ahead = aheadDialogs ??= new Stack<PatientItemsDialogBlocker>(DialogsMadeAhead);
        while (ahead.Count < DialogsMadeAhead)
            ahead.Push(PatientItemsDialogBlocker.MadeAhead(RequiresCuresTextKey));
    }

    /// <summary>
    /// The patient's own dialog, as <see cref="GetRandomDialog(Patient?)"/> makes it, for the patient to stop
    /// with: written into a record made ahead while one is left, a new one otherwise. A record is taken, never
    /// given back: the patient, its panel and the answers keep referring to it after it is answered.
    /// </summary>
    public static PatientItemsDialogBlocker? TakeDialogFor(Patient? patient)
    {
        if (patient == null)
            return null;
        if (aheadDialogs is not { Count: > 0 } ahead)
            return GetRandomDialog(patient);
        _ = DefinedDialogs;
        PatientItemsDialogBlocker dialog = ahead.Pop();
        Draw(dialog, patient.LevelAdmitted, PatientManager.GetDialogSeedFromPatient(patient.Name), patient.Difficulty);
        return dialog;
    }

    /// <summary>The defined dialog of the type; none for a type without one (a random dialog is made per patient).</summary>
    public static PatientDialogBlocker? GetDialogForType(BlockerType type) => DefinedDialogs.GetValueOrDefault(type);

    public static PatientItemsDialogBlocker? GetRandomDialog(Patient? patient) =>
        patient == null ? null : GetRandomDialog(patient.LevelAdmitted, PatientManager.GetDialogSeedFromPatient(patient.Name), patient.Difficulty);

    public static PatientItemsDialogBlocker? GetRandomDialog(PatientContainer? record) =>
        record == null ? null : GetRandomDialog(record.LevelAdmitted, PatientManager.GetDialogSeedFromPatient(record.Name), record.Difficulty);

    public static PatientItemsDialogBlocker GetRandomDialog(int playerLevel, int randSeed, int difficulty)
    {
        _ = DefinedDialogs;
        return GenerateBlocker(playerLevel, randSeed, difficulty);
    }

    /// <summary>
    /// The dialog of a patient admitted at the level, with its name's seed and its difficulty (0 regular, 1 to 3
    /// special, 4 to 6 VIP): the items asked for, then the reward, every draw from one source of that seed.
    /// </summary>
    public static PatientItemsDialogBlocker GenerateBlocker(int playerLevel, int randSeed, int difficulty)
    {
        var dialog = PatientItemsDialogBlocker.MadeAhead(RequiresCuresTextKey);
        Draw(dialog, playerLevel, randSeed, difficulty);
        return dialog;
    }

    // Writes the dialog's draws into a record with no items and an empty reward.
    static void Draw(PatientItemsDialogBlocker dialog, int playerLevel, int randSeed, int difficulty)
    {
        // One generator, seeded again for each dialog, draws them all: a dialog is made in the step that cures its patient.
        SeededRandom source = dialogSource ??= new SeededRandom(randSeed);
        source.Reseed(randSeed);
        var random = source.AsRandom();
        DrawCureSelection(dialog.OwnItems, random, playerLevel, difficulty);
        FillRandomReward(dialog.Rewards!, dialog.OwnItems, random, difficulty);
    }

    /// <summary>2 to difficulty + 2 units (at most 5); a VIP also asks for one instant booster, which takes one of them.</summary>
    public static Dictionary<WarehouseItemType, int> GetRandomCureSelection(Random random, int playerLevel, int difficulty)
    {
        var selection = new Dictionary<WarehouseItemType, int>(PatientItemsDialogBlocker.MostItemKinds);
        DrawCureSelection(selection, random, playerLevel, difficulty);
        return selection;
    }

    static void DrawCureSelection(Dictionary<WarehouseItemType, int> selection, Random random, int playerLevel, int difficulty)
    {
        var specialCure = GetRandomSpecialCure(playerLevel, difficulty, random);
        int units = Math.Min(random.Next(2, difficulty + 3), 5);
        bool special = specialCure != WarehouseItemType.NONE;
        WarehouseItemDefinition.DrawStoreItemsSelection(selection, special ? units - 1 : units, special ? 2 : 3, playerLevel, random);
        if (special)
            selection[specialCure] = 1;
    }

    /// <summary>For a VIP (difficulty 4 to 6) one instant booster whose recipe the level has unlocked; none otherwise.</summary>
    public static WarehouseItemType GetRandomSpecialCure(int playerLevel, int difficulty, Random random)
    {
        if (difficulty < 4 || difficulty > 6)
            return WarehouseItemType.NONE;
        var recipes = InstantBoosterRecipes;
        var boosters = specialCures ??= new List<WarehouseItemType>(recipes.Length);
        boosters.Clear();
        foreach (var (type, result) in recipes)
            if (ResearchCraftManager.Instance.HasPlayerReachedUnlockLevel(type, playerLevel))
                boosters.Add(result);
        return boosters.Count == 0 ? WarehouseItemType.NONE : boosters[random.Next(0, boosters.Count)];
    }

    static (ResearchCraftType Type, WarehouseItemType Result)[] InstantBoosterRecipes
    {
        get
        {
            if (instantBoosterRecipes != null)
                return instantBoosterRecipes;
            var found = new List<(ResearchCraftType, WarehouseItemType)>();
            foreach (var (type, recipe) in CraftingDefinition.ResearchCraftDefinitions)
                if (GlobalBoosterDefinition.IsItemInstantBooster(recipe.Result))
                    found.Add((type, recipe.Result));
            return instantBoosterRecipes = found.ToArray();
        }
    }

    /// <summary>
    /// The reward for the items: their worth (P, coins) and making time (T, minutes) plus drawn amounts that grow
    /// with the difficulty; coins and experience end on a multiple of 5.
    /// </summary>
    public static RewardItem CreateRandomRewardItem(IReadOnlyDictionary<WarehouseItemType, int> required, Random random, int difficulty)
    {
        var reward = RewardItem.CreateEmpty();
        FillRandomReward(reward, required as Dictionary<WarehouseItemType, int> ?? new Dictionary<WarehouseItemType, int>(required), random, difficulty);
        return reward;
    }

    // Writes the drawn reward into an empty one (the items' table as it is, walked without a boxed enumerator).
    static void FillRandomReward(RewardItem reward, Dictionary<WarehouseItemType, int> required, Random random, int difficulty)
    {
        int price = 0, minutes = 0;
        foreach (var (type, count) in required)
        {
            var definition = WarehouseItemDefinition.GetItemDefinition(type);
            if (definition == null)
                continue;
            price += (int)(count * definition.Price);
            minutes += (int)(count * definition.ProductionTime / 60f);
        }
        int d = difficulty;
        int coins, exp, diamonds = 0, reputation;
        switch (d)
        {
            case 0:
            {
                int c = random.Next(9, 11), e = random.Next(9, 11);
                coins = price + minutes / 2 + 20 * c;
                exp = price + minutes / 2 + 16 * e;
                reputation = 1;
                break;
            }
            case >= 1 and <= 3:
            {
                int c = random.Next(23, 28), e = random.Next(0, 11), f = random.Next(30, 35), g = random.Next(0, 11);
                diamonds = d switch
                {
                    3 => random.Next(1, 5) / 2,
                    2 => random.Next(2, 5) / 2 - 1,
                    _ => 0,
                };
                coins = Math.Max(price + 10 * (e + d * c) - MONEY_DEDUCTED_FOR_DIAMOND * diamonds, MINIMUM_DIALOG_MONEY_REWARD);
                exp = price / 2 + 10 * (g + d * f);
                reputation = d + 1;
                break;
            }
            case >= 4 and <= 6:
            {
                int c = random.Next(20, 22), e = random.Next(65, 81), f = random.Next(20, 23), g = random.Next(55, 61), h = random.Next(3, d);
                coins = (int)(price * 1.65f) + 10 * (e + d * c);
                exp = (int)(price / 1.65f) + 10 * (g + d * f);
                reputation = d + 1 + d / 2 + h;
                break;
            }
            default:
                coins = exp = 0;
                reputation = d + 1;
                break;
        }
        reward.ExpReward = exp / 5 * 5;
        reward.MoneyReward = coins / 5 * 5;
        reward.PremiumMoneyReward = diamonds;
        reward.ReputationReward = reputation;
        AddItemRewards(reward, d, random);
    }

    /// <summary>A VIP adds a gift box (now and then a super one), a longer special visit a piece of common gear.</summary>
    public static void AddItemRewards(RewardItem reward, int difficulty, Random random)
    {
        if (difficulty >= 4)
        {
            reward.GiftBoxRewardCount = 1;
            reward.GiftBoxRewardType = random.Next(0, 100) >= 109 - 3 * difficulty ? GiftBoxType.Super : GiftBoxType.Basic;
        }
        else if (difficulty is 2 or 3)
        {
            reward.ItemRewardType = WarehouseItemDefinition.GetRandomGearReward(0, random);
            reward.ItemCount = 1;
        }
    }

    // The blocker's questions

    public override string GetReason(Patient? patient) => LocalizationManager.GetText(reasonKey);

    public override bool CanUnblock(Patient? patient) => false;

    public override bool Unblock(Patient? patient) => false;

    public override BlockerType GetBlockerType() => blockerType;

    protected void SetBlockerType(BlockerType type) => blockerType = type;

    /// <summary>The one answer every dialog has: send the patient home, after the player confirms.</summary>
    protected virtual void InitDialogOptions()
    {
        AddDialogOption(new DialogOption(SendHomeTextKey, SendHomeResultKey, false, static _ => true, SendHomeChosen));
    }

    // The answer waits on the player's confirmation, so it reports false: nothing is shown as chosen yet.
    bool SendHomeChosen(Patient patient)
    {
        DialogOption option = Options()[0];
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(SendHomeTextKey), LocalizationManager.GetText(SendHomeConfirmKey),
            () =>
            {
                SendPatientHomeSelected(patient);
                PatientBlockerManager.Instance.SentHomeAfterConfirm.Raise((patient, option));
            },
            () =>
            {
                // Cancelled: the patient stays selected, so its dialog panel comes back.
                GameController.Instance?.DetailsTapped(patient);
                UIController.Instance?.UpdateUIState();
            });
        return false;
    }

    public void AddDialogOption(DialogOption? option)
    {
        if (option == null)
            return;
        List<DialogOption> options = Options();
        if (options.Contains(option))
            return;
        options.Add(option);
        option.TargetDialog = this;
    }

    public IReadOnlyList<DialogOption> GetDialogOptions() => Options();

    /// <summary>The dialog is over: the patient waits again and leaves the list, and the next dialog is spaced out.</summary>
    public virtual void DialogCompleted(Patient? patient)
    {
        if (patient == null)
            return;
        patient.CurrentPatientState = Patient.PatientState.Waiting;
        patient.CurrentBlocker = null;
        PatientBlockerManager.Instance.RemoveBlockedPatient(patient);
        PatientBlockerManager.RestartNextDialogTime();
        patient.AllRoomsVisited();
    }

    /// <summary>The good answer went through: the reward, the patient cured, gone, and the special-request achievement.</summary>
    public void SuccessfulOptionSelected(Patient? patient)
    {
        if (patient == null)
            return;
        GrantRewards(patient);
        patient.SpecialPatientFinished = true;
        patient.IsCuredSuccessfully = true;
        DialogCompleted(patient);
        patient.LeaveHospital();
        if (!patient.IsIllnessSpecial && !patient.IsVip)
            AchievementsManager.Instance.AddProgress(AchievementType.CureSpecialRequestPatients, 1);
    }

    /// <summary>Grants the dialog's reward to the player and flies it into the HUD.</summary>
    public void GrantRewards(Patient? patient)
    {
        if (patient == null)
            return;
        // A VIP earns the part of its reward ladder that its visit's score reached, not the dialog's whole reward.
        var reward = patient.VipData != null ? patient.VipData.GetReceivedRewards() : Rewards;
        if (reward == null)
            return;
        reward.GrantRewards();
        reward.CreateRewardParticles(null);
    }

    /// <summary>Sent home: with nothing left of health or happiness it leaves angry, counted as not cured.</summary>
    public void SendPatientHomeSelected(Patient? patient)
    {
        if (patient == null)
            return;
        patient.Health = 0;
        patient.Happiness = 0;
        DialogCompleted(patient);
        patient.LeaveHospital();
        patient.IsAngrilyLeaving = true;
    }

    internal static void ResetStatics()
    {
        definedDialogs = null;
        tutorialBlocker = null;
        aheadDialogs = null;
    }
}
