using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The four effects a timed booster can have, each on a small titled card: the health and happiness shares
/// added to treatments and the two loss blocks. A card shows only while its effect is there. The shares are
/// formatted only when they change, so the screens that show the hospital's effects every step make no text.
/// </summary>
public sealed class GlobalTimedBoosterEffectsPanel : Component
{
    public Label? PatientHealthEffect { get; set; }
    public Label? PatientHappinessEffect { get; set; }
    public Label? StaffEnergyLossBlockedEffect { get; set; }
    public Label? PatientHappinessLossBlockedEffect { get; set; }

    float shownHealth = float.NaN, shownHappiness = float.NaN;

    /// <summary>A share as the player reads it: 0.18 gives "+18%", in one fixed culture.</summary>
    public static string FormatShare(float share) => share.ToString("+0%", CultureInfo.InvariantCulture);

    /// <summary>The hospital's current sums and blocks.</summary>
    public void ShowCurrentGlobalEffects()
    {
        if (!HospitalGlobalEffects.HasInstance)
        {
            Show(0, 0, false, false);
            return;
        }
        var effects = HospitalGlobalEffects.Instance;
        Show(effects.PatientHealthBoost, effects.PatientHappinessBoost, effects.StaffEnergyLossBlocked, effects.PatientHappinessLossBlocked);
    }

    /// <summary>One booster's shares at its current research level and its blocks; nothing for an item that is no timed booster.</summary>
    public void ShowBoosterEffects(WarehouseItemType item)
    {
        int level = ResearchCraftManager.Instance.GetBoosterLevel(item);
        GlobalBoosterLevelDefinition? row = GlobalBoosterDefinition.GetGlobalBoosterLevelDefinition(item, level);
        Show(row?.PatientHealthTimedBoost ?? 0, row?.PatientHappinessTimedBoost ?? 0,
            GlobalBoosterDefinition.GetDoesBoosterBlockStaffEnergyLoss(item), GlobalBoosterDefinition.GetDoesBoosterBlockPatientHappinessLoss(item));
    }

    public void Show(float health, float happiness, bool staffEnergyLossBlocked, bool patientHappinessLossBlocked)
    {
        ShowShare(PatientHealthEffect, health, ref shownHealth);
        ShowShare(PatientHappinessEffect, happiness, ref shownHappiness);
        ShowCard(StaffEnergyLossBlockedEffect, staffEnergyLossBlocked);
        ShowCard(PatientHappinessLossBlockedEffect, patientHappinessLossBlocked);
    }

    static void ShowShare(Label? text, float share, ref float shown)
    {
        ShowCard(text, share > 0);
        if (share > 0 && share != shown)
            PanelLayout.SetText(text, FormatShare(share));
        shown = share;
    }

    // The text's parent is its card.
    static void ShowCard(Label? text, bool show)
    {
        if (text?.SceneObject.Parent is { } card && card.ActiveSelf != show)
            card.SetActive(show);
    }

    /// <summary>
    /// The panel at the parent's top left and its four cards (title on the left, value on the right) in a
    /// row or a column; a hidden card takes no room.
    /// </summary>
    public static GlobalTimedBoosterEffectsPanel Build(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2 cardSize, bool vertical)
    {
        var group = UINodes.Element(parent, name, Vector2.Zero, position, size);
        LinearLayoutGroup layout = vertical ? group.SceneObject.AddComponent<VerticalLayoutGroup>() : group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6;
        layout.ControlChildWidth = false;
        layout.ControlChildHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var panel = group.SceneObject.AddComponent<GlobalTimedBoosterEffectsPanel>();
        string[] titles = [LocalizationKeys.UiPatienthealthText, LocalizationKeys.UiPatienthappinessText,
            LocalizationKeys.UiGlobalBoostersNoStaffEnergyLossText, LocalizationKeys.UiGlobalBoostersNoPatientHappinessLossText];
        var texts = new Label[titles.Length];
        float titleWidth = cardSize.X * 0.64f;
        for (int i = 0; i < titles.Length; i++)
        {
            Image card = UINodes.Box(group.SceneObject, "EffectCard", ItemCellLayout.TileColour, radius: 8);
            card.Element.Place(Vector2.Zero, Vector2.Zero, cardSize);
            card.RaycastTarget = false;
            Label title = PanelLayout.Text(card.SceneObject, "Title", new Vector2(6, 0), new Vector2(titleWidth - 6, cardSize.Y), MathF.Round(MathF.Min(18, cardSize.Y * 0.5f)));
            title.Wrap = true;
            title.Text = LocalizationManager.GetText(titles[i]);
            texts[i] = PanelLayout.Text(card.SceneObject, "Value", new Vector2(titleWidth, 0), new Vector2(cardSize.X - titleWidth - 4, cardSize.Y),
                MathF.Round(MathF.Min(24, cardSize.Y * 0.45f)), Alignment.MiddleCenter, bold: true);
            texts[i].Colour = Colour.FromBytes(121, 247, 49);
            card.SceneObject.SetActive(false);
        }
        texts[2].Text = texts[3].Text = "\u2713";
        panel.PatientHealthEffect = texts[0];
        panel.PatientHappinessEffect = texts[1];
        panel.StaffEnergyLossBlockedEffect = texts[2];
        panel.PatientHappinessLossBlockedEffect = texts[3];
        return panel;
    }
}
