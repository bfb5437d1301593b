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
        // One under another: the headline with its info text close under it, the level text, and the icon rows
        // (one shows at a time); a longer info or level text moves what follows down.
        UIElement group = UIStack.Column(parent, name, position, size, 8);
        var panel = group.SceneObject.AddComponent<CraftingResearchLockedPanel>();
        if (withHeadline)
        {
            UIElement heading = UIStack.Column(group.SceneObject, "Heading", Vector2.Zero, new Vector2(size.X, 0), 4);
            heading.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            panel.Headline = PanelLayout.Text(heading.SceneObject, "Headline", Vector2.Zero, new Vector2(size.X, 44), 32, Alignment.MiddleCenter, bold: true);
            panel.InfoText = UIStack.GrowDown(PanelLayout.Text(heading.SceneObject, "InfoText", Vector2.Zero, new Vector2(size.X, 60), 22, Alignment.MiddleCenter));
        }
        panel.UnlockText = UIStack.GrowDown(PanelLayout.Text(group.SceneObject, "UnlockText", Vector2.Zero, new Vector2(size.X, 60), 30, Alignment.MiddleCenter, bold: true));
        panel.TimedBoostersLockedPanel = Icons(group.SceneObject, "TimedBoostersLockedPanel", size.X, GlobalTimedBoostUIPanel.TimedBoosters);
        panel.InstantBoostersLockedPanel = Icons(group.SceneObject, "InstantBoostersLockedPanel", size.X, GlobalInstantBoostUIPanel.InstantBoosters);
        panel.ResearchLockedPanel = Icons(group.SceneObject, "ResearchLockedPanel", size.X,
            [WarehouseItemType.Craft_BoosterTea, WarehouseItemType.Craft_VitaminComplex, WarehouseItemType.Craft_Corticosteroids]);
        group.SceneObject.SetActive(false);
        return panel;
    }

    // A centred row of up to three greyed icons, with more air above it than the texts have between them.
    static SceneObject Icons(SceneObject parent, string name, float width, IReadOnlyList<WarehouseItemType> items)
    {
        const int shown = 3;
        const float icon = 96, gap = 28, air = 12;
        UIElement row = UINodes.Element(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(width, air + icon));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = gap;
        layout.Padding = new Edges(0, air, 0, 0);
        layout.ChildAlignment = Alignment.UpperCenter;
        for (int i = 0; i < shown && i < items.Count; i++)
        {
            Image picture = PanelLayout.Picture(row.SceneObject, "LockedItem", Vector2.Zero, new Vector2(icon, icon));
            picture.Sprite = WarehouseItemDefinition.GetItemSprite(items[i]);
            picture.Grey = true;
        }
        row.SceneObject.SetActive(false);
        return row.SceneObject;
    }
}
