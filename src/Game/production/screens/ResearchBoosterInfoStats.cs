/*
 * Shows a booster's effects as rows of text in labels that are built once and reused. Build makes
 * the label pairs and hands them to SetRows; after that Init can be called any number of times,
 * each call hiding the old rows before it fills new ones. Init reads the item's current level and,
 * when asked and possible, the following one, and passes each effect through ShowStat or straight
 * to SetStatText. SetStatText takes the next free row by currentStatIndex, so effects stack from
 * the top without gaps and the order of the calls in Init is the order on screen.
 */
using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The rows of a remedy's effects: what it gives at its research level and, on the research screen, in green
/// what the next level adds. Rows beyond the last one are dropped.
/// </summary>
public sealed class ResearchBoosterInfoStats : Component
{
    public const string MismatchError = "Number of booster bonus stat names and stat values must be same!";

    /// <summary>
    /// Label pairs in display order. Only SetRows changes the list; showing and hiding works on the
    /// labels and leaves the list alone.
    /// </summary>
    readonly List<(Label Name, Label Value)> rows = new();
    /// <summary>
    /// Index of the next free row, from 0 to rows.Count. ClearStats resets it and SetStatText
    /// advances it, so the rows below it are the ones filled since the last clear.
    /// </summary>
    int currentStatIndex;

    /// <summary>The list at the parent's top left: rows of a name and, right-aligned in the last third, its value; all hidden.</summary>
    public static ResearchBoosterInfoStats Build(SceneObject parent, string name, Vector2 position, float width, float rowHeight, int rowCount)
    {
        var stats = UINodes.Element(parent, name, Vector2.Zero, position, new Vector2(width, rowCount * rowHeight)).SceneObject.AddComponent<ResearchBoosterInfoStats>();
        var names = new List<Label>();
        var values = new List<Label>();
        // With width 640 and rowHeight 36 the value column is about 213 wide, the name column gets
        // the other 427 or so, and the font size is 19.8 rounded to 20.
        float valueWidth = width / 3, fontSize = MathF.Round(rowHeight * 0.55f);
        for (int i = 0; i < rowCount; i++)
        {
            names.Add(PanelLayout.Text(stats.SceneObject, "StatName" + i, new Vector2(0, i * rowHeight), new Vector2(width - valueWidth, rowHeight - 4), fontSize));
            values.Add(PanelLayout.Text(stats.SceneObject, "StatValue" + i, new Vector2(width - valueWidth, i * rowHeight), new Vector2(valueWidth, rowHeight - 4), fontSize, Alignment.MiddleRight, bold: true));
        }
        // SetRows has to come first, because ClearStats hides only labels that are already in the
        // list.
        stats.SetRows(names, values);
        stats.ClearStats();
        return stats;
    }

    /// <summary>The row texts in order; a mismatched pair is logged and the list then shows nothing.</summary>
    public void SetRows(IReadOnlyList<Label> names, IReadOnlyList<Label> values)
    {
        // Emptied before the count check, so a mismatch leaves no rows and later SetStatText calls
        // return at once.
        rows.Clear();
        if (names.Count != values.Count)
        {
            Log.Error(MismatchError);
            return;
        }
        for (int i = 0; i < names.Count; i++)
            rows.Add((names[i], values[i]));
    }

    /// <summary>The rows shown, name and value, for the tests and the log.</summary>
    public IEnumerable<(string Name, string Value)> ShownRows()
    {
        foreach ((Label name, Label value) in rows)
            if (name.SceneObject.ActiveSelf)
                yield return (name.Text, value.Text);
    }

    public void ClearStats()
    {
        foreach ((Label name, Label value) in rows)
        {
            PanelLayout.Toggle(name, false);
            PanelLayout.Toggle(value, false);
        }
        // Without this reset the next Init would continue below the rows just hidden.
        currentStatIndex = 0;
    }

    public void Init(CraftingRecipe? recipe, bool showNextLevel)
    {
        // Runs before the early returns, so a null recipe or a missing definition leaves an empty
        // list and not the effects of the item shown before.
        ClearStats();
        if (recipe == null)
            return;
        ResearchCraftManager manager = ResearchCraftManager.Instance;
        WarehouseItemType item = recipe.Result;
        int level = manager.GetBoosterLevel(item);
        GlobalBoosterLevelDefinition? cur = GlobalBoosterDefinition.GetGlobalBoosterLevelDefinition(item, level);
        // Stays null unless the caller wants the gain, the recipe is discovered and a higher level
        // exists. The "?? 0" below then turns each missing next value into 0, which ShowStat reads
        // as no gain to show.
        GlobalBoosterLevelDefinition? next = showNextLevel && manager.IsRecipeDiscovered(recipe.RecipeType) && !manager.IsMaxLevel(recipe.RecipeType)
            ? GlobalBoosterDefinition.GetGlobalBoosterLevelDefinition(item, level + 1) : null;
        GlobalBoosterDefinition? def = GlobalBoosterDefinition.GetBoosterEffects(item);
        if (cur == null || def == null)
            return;
        // Instant boosts print as plain numbers and timed boosts as percentages. Both kinds share
        // the same name texts, so an item with both gets two rows of the same name.
        ShowStat(LocalizationKeys.UiPatienthealthText, cur.PatientHealthInstantBoost, next?.PatientHealthInstantBoost ?? 0, "{0}");
        ShowStat(LocalizationKeys.UiPatienthappinessText, cur.PatientHappinessInstantBoost, next?.PatientHappinessInstantBoost ?? 0, "{0}");
        ShowStat(LocalizationKeys.UiPatienthealthText, cur.PatientHealthTimedBoost, next?.PatientHealthTimedBoost ?? 0, "{0:0%}");
        ShowStat(LocalizationKeys.UiPatienthappinessText, cur.PatientHappinessTimedBoost, next?.PatientHappinessTimedBoost ?? 0, "{0:0%}");
        if (def.BlockPatientHappinessLoss)
            SetStatText(LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersNoPatientHappinessLossText), "");
        if (def.BlockStaffEnergyLoss)
            SetStatText(LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersNoStaffEnergyLossText), "");
        // A duration of zero or less marks an effect without a time span, which gets the
        // instant-action text and an empty value.
        if (cur.TimedBoosterDuration > 0)
        {
            string value = StringUtil.GetTimeString(cur.TimedBoosterDuration, true);
            // The green part appears only when the next level lasts longer: 3600 now and 5400 next
            // adds the time text for 1800.
            if (next != null && next.TimedBoosterDuration > cur.TimedBoosterDuration)
                value += UIUtil.GetColoredText(Constants.HexColorGreen, "+" + StringUtil.GetTimeString(next.TimedBoosterDuration - cur.TimedBoosterDuration, true));
            SetStatText(LocalizationManager.GetText(LocalizationKeys.UiGlobalBoostersDurationText), value);
        }
        else
            SetStatText(LocalizationManager.GetText(LocalizationKeys.GenericInfoInstantActionInfo), "");
    }

    // Shares are shown in one fixed culture, so "+18%" reads the same on every device.
    void ShowStat(string nameKey, float current, float next, string format)
    {
        // An effect the current level lacks takes no row, even if the next level would bring it.
        if (current <= 0)
            return;
        string value = string.Format(CultureInfo.InvariantCulture, format, current);
        // The green part is the difference, not the new total: 0.1 now and 0.15 next under
        // "{0:0%}" give "10%" followed by a green "+5%".
        if (next > 0)
            value += UIUtil.GetColoredText(Constants.HexColorGreen, "+" + string.Format(CultureInfo.InvariantCulture, format, next - current));
        SetStatText(LocalizationManager.GetText(nameKey), value);
    }

    void SetStatText(string statName, string statValue)
    {
        // A stat that finds no free row is dropped silently, so the effects added last in Init are
        // the first to go.
        if (currentStatIndex >= rows.Count)
            return;
        (Label name, Label value) = rows[currentStatIndex++];
        PanelLayout.SetText(name, statName);
        PanelLayout.SetText(value, statValue);
        PanelLayout.Toggle(name, true);
        PanelLayout.Toggle(value, true);
    }
}
