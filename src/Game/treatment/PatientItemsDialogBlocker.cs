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

    /// <summary>A dialog that keeps the given items as its own (a selection drawn for it alone).</summary>
    internal static PatientItemsDialogBlocker Owning(string reason, RewardItem? rewards, Dictionary<WarehouseItemType, int> items, BlockerType type) =>
        new(reason, rewards, items, type);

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
