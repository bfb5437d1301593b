/// <summary>
/// A dialog that asks for warehouse items: the player gives them (or pays diamonds for what is missing) and
/// receives the reward, or sends the patient home.
/// </summary>
public sealed class PatientItemsDialogBlocker : PatientDialogBlocker
{
    public const string GiveCuresTextKey = "UI_SPECREQUEST_BUTTON_GIVECURES_TEXT";
    public const string GiveCuresResultKey = "UI_SPECREQUEST_RESULT_SUCCESS_TEXT";
    public const string GivenCuresEvent = "PatientGivenCures";

    readonly Dictionary<WarehouseItemType, int> requiredItems;

    public PatientItemsDialogBlocker(string reason, RewardItem? rewards, IReadOnlyDictionary<WarehouseItemType, int>? items)
        : base(reason, rewards)
    {
        requiredItems = items == null ? new() : new Dictionary<WarehouseItemType, int>(items);
    }

    PatientItemsDialogBlocker(string reason, RewardItem? rewards, Dictionary<WarehouseItemType, int> items, BlockerType type)
        : base(reason, rewards)
    {
        requiredItems = items;
        SetBlockerType(type);
    }

    /// <summary>The most kinds of item a drawn dialog asks for (three, or two and a VIP's instant booster).</summary>
    public const int MostItemKinds = 3;

    /// <summary>A drawn dialog's record before its draws: no items yet (room for the most kinds) and an empty reward.</summary>
    internal static PatientItemsDialogBlocker MadeAhead(string reason) =>
        new(reason, RewardItem.CreateEmpty(), new Dictionary<WarehouseItemType, int>(MostItemKinds), BlockerType.RandomItemDialog);

    // The dialog's own table, for its draws to be written into.
    internal Dictionary<WarehouseItemType, int> OwnItems => requiredItems;

    /// <summary>The items asked for and how many of each: the dialog's own copy.</summary>
    public IReadOnlyDictionary<WarehouseItemType, int> RequiredItems => requiredItems;

    /// <summary>Send home, then give cures.</summary>
    protected override void InitDialogOptions()
    {
        base.InitDialogOptions();
        AddDialogOption(new DialogOption(GiveCuresTextKey, GiveCuresResultKey, true, static _ => true, GiveCuresChosen));
    }

    bool GiveCuresChosen(Patient patient)
    {
        if (RequiredItemsCheck())
        {
            TakeRequiredItems();
            CuresGiven(patient);
            return true;
        }
        var option = GetDialogOptions()[^1];
        GenericAdvisorDialog.ShowMissingResourcesDialog(0, requiredItems, () =>
        {
            CuresGiven(patient);
            PatientBlockerManager.Instance.CuresGivenAfterOffer.Raise((patient, option));
        }, "Patient", GivenCuresEvent, "");
        return false;
    }

    void CuresGiven(Patient patient)
    {
        SuccessfulOptionSelected(patient);
        AnalyticsManager.SendEngineAnalytics(GivenCuresEvent);
        QuestManager.Instance.PatientGivenCures();
    }

    public bool RequiredItemsCheck() => Warehouse.PlayerWarehouse.ItemStockCheck(requiredItems);

    public void TakeRequiredItems() => Warehouse.PlayerWarehouse.RemoveItems(requiredItems);
}
