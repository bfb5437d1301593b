using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The locked look of the pharma factory, the booster lab and the research screen below their unlock level:
/// an optional headline and info text, the level to reach, and one of three sub-panels showing, greyed, the
/// remedies that wait behind the lock.
/// </summary>
public sealed class CraftingResearchLockedPanel : Component
{
    public Label? Headline { get; set; }
    public Label? InfoText { get; set; }
    public Label? UnlockText { get; set; }
    public SceneObject? TimedBoostersLockedPanel { get; set; }
    public SceneObject? InstantBoostersLockedPanel { get; set; }
    public SceneObject? ResearchLockedPanel { get; set; }

    public bool IsLocked { get; private set; }

    /// <summary>Shown while the player is below the level; the result is whether it is.</summary>
    public bool Refresh(int unlockLevel)
    {
        IsLocked = PlayerProfile.CurrentPlayer.Level < unlockLevel;
        if (SceneObject.ActiveSelf != IsLocked)
            SceneObject.SetActive(IsLocked);
        return IsLocked;
    }

    public void RefreshLockedPanelLabels(string headline, string infoText, int requiredLevel)
    {
        PanelLayout.SetText(Headline, headline);
        PanelLayout.SetText(InfoText, infoText);
        PanelLayout.SetText(UnlockText, ItemScreens.Format(LocalizationKeys.GenericAlertLockedReachlevel, PlayerProfile.GetUserDisplayLevel(requiredLevel)));
    }

    public bool RefreshCraftingLockedPanel(WarehouseProductionComponent production)
    {
        int unlock = production.GetUnlockLevel();
        bool locked = Refresh(unlock);
        RefreshLockedPanelLabels(production.GetName(), production.GetDescription(), unlock);
        ShowSubPanels(research: false, instant: production.ProductionType == WarehouseProductionType.InstantBoosters,
            timed: production.ProductionType == WarehouseProductionType.TimedBoosters);
        return locked;
    }

    public bool RefreshResearchLockedPanel()
    {
        bool locked = Refresh(ResearchUIController.UnlockLevel);
        RefreshLockedPanelLabels(LocalizationManager.GetText(LocalizationKeys.UiResearchTitleText),
            LocalizationManager.GetText(LocalizationKeys.UiResearchInfoText), ResearchUIController.UnlockLevel);
        ShowSubPanels(research: true, instant: false, timed: false);
        return locked;
    }

    /// <summary>The sub-panel shown.</summary>
    public SceneObject? ShownSubPanel =>
        TimedBoostersLockedPanel is { ActiveSelf: true } ? TimedBoostersLockedPanel
        : InstantBoostersLockedPanel is { ActiveSelf: true } ? InstantBoostersLockedPanel
        : ResearchLockedPanel is { ActiveSelf: true } ? ResearchLockedPanel : null;

    void ShowSubPanels(bool research, bool instant, bool timed)
    {
        ItemScreens.Show(ResearchLockedPanel, research);
        ItemScreens.Show(InstantBoostersLockedPanel, instant);
        ItemScreens.Show(TimedBoostersLockedPanel, timed);
    }

    /// <summary>
    /// The panel at the parent's top left, hidden: headline and info text when asked for, the level text, and
    /// under it a row of greyed remedy icons for each of the three locks.
    /// </summary>
    public static CraftingResearchLockedPanel Build(SceneObject parent, string name, Vector2 position, Vector2 size, bool withHeadline)
    {
        UIElement group = UINodes.Element(parent, name, Vector2.Zero, position, size);
        var panel = group.SceneObject.AddComponent<CraftingResearchLockedPanel>();
        float y = 0;
        if (withHeadline)
        {
            panel.Headline = PanelLayout.Text(group.SceneObject, "Headline", new Vector2(0, 0), new Vector2(size.X, 44), 32, Alignment.MiddleCenter, bold: true);
            panel.InfoText = PanelLayout.Text(group.SceneObject, "InfoText", new Vector2(0, 48), new Vector2(size.X, 60), 22, Alignment.MiddleCenter);
            panel.InfoText.Wrap = true;
            y = 116;
        }
        panel.UnlockText = PanelLayout.Text(group.SceneObject, "UnlockText", new Vector2(0, y), new Vector2(size.X, 60), 30, Alignment.MiddleCenter, bold: true);
        panel.UnlockText.Wrap = true;
        var iconsAt = new Vector2(0, y + 80);
        panel.TimedBoostersLockedPanel = Icons(group.SceneObject, "TimedBoostersLockedPanel", iconsAt, size.X, GlobalTimedBoostUIPanel.TimedBoosters);
        panel.InstantBoostersLockedPanel = Icons(group.SceneObject, "InstantBoostersLockedPanel", iconsAt, size.X, GlobalInstantBoostUIPanel.InstantBoosters);
        panel.ResearchLockedPanel = Icons(group.SceneObject, "ResearchLockedPanel", iconsAt, size.X,
            [WarehouseItemType.Craft_BoosterTea, WarehouseItemType.Craft_VitaminComplex, WarehouseItemType.Craft_Corticosteroids]);
        group.SceneObject.SetActive(false);
        return panel;
    }

    static SceneObject Icons(SceneObject parent, string name, Vector2 position, float width, IReadOnlyList<WarehouseItemType> items)
    {
        const int shown = 3;
        const float icon = 96, gap = 28;
        float left = (width - (shown * icon + (shown - 1) * gap)) / 2;
        UIElement row = UINodes.Element(parent, name, Vector2.Zero, position, new Vector2(width, icon));
        for (int i = 0; i < shown && i < items.Count; i++)
        {
            Image picture = PanelLayout.Picture(row.SceneObject, "LockedItem", new Vector2(left + i * (icon + gap), 0), new Vector2(icon, icon));
            picture.Sprite = WarehouseItemDefinition.GetItemSprite(items[i]);
            picture.Grey = true;
        }
        row.SceneObject.SetActive(false);
        return row.SceneObject;
    }
}
