/*
 * Checks how an item's effects are laid out over a fixed number of rows, and how a panel of
 * required items shows stock against need. Panels are built with a chosen row count, refreshed for
 * an item and read back through Shown, which looks at active rows only. Too few rows does not
 * throw but is logged as an error, so the class listens to the log from construction to disposal
 * and collects the error lines.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The effects rows of each item kind and the required-items panel.</summary>
[Collection("Game")]
public sealed class ItemEffectsPanelTests : ItemScreenTestBase
{
    /// <summary>
    /// Error lines logged during the current test; xUnit creates a new instance for each test, so
    /// none carry over.
    /// </summary>
    readonly List<string> errors = new();

    public ItemEffectsPanelTests() => Log.LineWritten += OnLine;

    void OnLine(LogLevel level, string text)
    {
        if (level == LogLevel.Error)
            errors.Add(text);
    }

    static WarehouseItemEffectsPanel Panel(int rows) =>
        ItemCellLayout.EffectsPanel(SceneObject.Create("Card"), Vector2.Zero, 300, rows);

    /// <summary>
    /// Reads the visible rows as name and value pairs. A null value means that the value frame is
    /// hidden, which differs from a shown frame with empty text.
    /// </summary>
    static List<(string, string?)> Shown(WarehouseItemEffectsPanel panel) =>
        panel.EffectItems.Where(r => r.SceneObject.ActiveSelf)
            .Select(r => (r.EffectName!.Text, r.EffectValueFrame!.ActiveSelf ? r.EffectValue!.Text : null)).ToList();

    /// <summary>
    /// Plain strings are the expected row names themselves, while the blueprint's names are
    /// localization keys that the test translates before comparing.
    /// </summary>
    public static TheoryData<WarehouseItemType, (string, string?)[]> Rows => new()
    {
        { WarehouseItemType.Staff_Glasses, [("Skill", "+1"), ("Charisma", "+2")] },
        { WarehouseItemType.Staff_Watch, [("Stamina", "+2"), ("Charisma", "+1")] },
        { WarehouseItemType.Room_Clock, [("Treatment time", "-2s")] },
        { WarehouseItemType.Booster_Syringe, [("Patient health", "+40")] },
        { WarehouseItemType.Misc_Blueprint, [(LocalizationKeys.WarehouseDefinitionMiscBlueprintUsage1, ""), (LocalizationKeys.WarehouseDefinitionMiscBlueprintUsage2, "")] },
    };

    [Theory, MemberData(nameof(Rows))]
    public void Each_kind_fills_its_rows_from_the_first_and_hides_the_rest(WarehouseItemType item, (string, string?)[] expected)
    {
        WarehouseItemEffectsPanel panel = Panel(3);
        // Filling the panel with another item first shows that rows left over from it are
        // overwritten or hidden.
        panel.Refresh(WarehouseItemType.Room_Aquarium);   // rows of another item before
        panel.Refresh(item);
        Assert.Equal(expected.Select(e => (e.Item1.StartsWith("WAREHOUSE_", StringComparison.Ordinal) ? Text(e.Item1) : e.Item1, e.Item2)), Shown(panel));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_timed_booster_needing_five_rows_drops_its_duration_on_three_and_says_so()
    {
        // Picks the first timed booster that blocks either staff energy loss or patient happiness
        // loss, so the test is not tied to one item.
        WarehouseItemType booster = GlobalBoosterDefinition.BoosterDefinitions.Keys.First(item =>
            GlobalBoosterDefinition.IsItemTimedBooster(item) && GlobalBoosterDefinition.GetDoesBoosterBlockStaffEnergyLoss(item)
            || GlobalBoosterDefinition.IsItemTimedBooster(item) && GlobalBoosterDefinition.GetDoesBoosterBlockPatientHappinessLoss(item));
        WarehouseItemEffectsPanel wide = Panel(6);
        wide.Refresh(booster);
        // The wide panel gives the full list, with the duration as its last row.
        List<(string, string?)> all = Shown(wide);
        Assert.Equal(Text(LocalizationKeys.UiGlobalBoostersDurationText), all[^1].Item1);
        Assert.Empty(errors);

        // One row fewer than needed: if the booster fills five rows, this panel has four. The
        // effects keep their rows, the duration is left out and the error is logged.
        WarehouseItemEffectsPanel narrow = Panel(all.Count - 1);
        narrow.Refresh(booster);
        Assert.Equal(all.Take(all.Count - 1), Shown(narrow));
        Assert.Contains(WarehouseItemEffectsPanel.NoDurationRowError, errors);
    }

    /// <summary>
    /// The watch has just two effects, so both are shown, but a panel of two rows is still reported
    /// as too small.
    /// </summary>
    [Fact]
    public void A_panel_of_two_rows_reports_it_and_goes_on()
    {
        WarehouseItemEffectsPanel panel = Panel(2);
        panel.Refresh(WarehouseItemType.Staff_Watch);
        Assert.Contains(WarehouseItemEffectsPanel.TooFewRowsError, errors);
        Assert.Equal(2, Shown(panel).Count);
    }

    [Fact]
    public void The_required_items_panel_shows_stock_over_need_and_hides_spare_cells()
    {
        Stock.AddItem(WarehouseItemType.Booster_Syringe, 1);
        Stock.AddItem(WarehouseItemType.Booster_Vitamins, 5);
        SceneObject parent = SceneObject.Create("List");
        // Four cells for two required items, so the last two have to be hidden.
        for (int i = 0; i < 4; i++)
        {
            var cell = ItemCellLayout.Cell<WarehouseUIItemWithCount>(parent, "Cell" + i, new Vector2(80, 80));
            cell.ItemCountText = ItemCellLayout.Count(cell, "Count");
        }
        var panel = SceneObject.Create("Dict").AddComponent<WarehouseItemsDictPanel>();
        panel.ListParent = parent;
        panel.Refresh(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Booster_Syringe] = 3, [WarehouseItemType.Booster_Vitamins] = 2 });
        Assert.Equal([true, true, false, false], panel.UIItems.Select(c => c.SceneObject.ActiveSelf));
        // One syringe in stock against three needed is short and shown in red; five vitamins cover
        // the need of two and are shown in white.
        Assert.Equal("<color=#E10000FF>1/3</color>", panel.UIItems[0].ItemCountText!.Text);
        Assert.Equal("<color=#FFFFFF>5/2</color>", panel.UIItems[1].ItemCountText!.Text);
    }

    public override void Dispose()
    {
        // Without this the log would keep calling the finished instance and hold on to it.
        Log.LineWritten -= OnLine;
        base.Dispose();
    }
}
