/*
 * Builds the research screen's widgets in code and stores them in the controller's properties and
 * cell lists, which the other half of the class then fills and toggles. BuildPanel creates the
 * shell, the title, the locked notice and the tree, and then calls BuildInfoPanel and
 * BuildSuccessPanel, which are added after the tree and so lie over it. Tree entries are placed
 * tier by tier, because the connecting lines can be drawn only to entries whose positions are
 * already recorded. Texts that depend on the player's progress are left for Refresh and
 * RefreshInfo.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class ResearchUIController
{
    /// <summary>
    /// The tree has to fit this width: the eighth tier starts at 28 + 7 * 148 = 1064 and ends at
    /// 1176, inside the 1220 of the panel. A further tier or a wider step needs a wider panel.
    /// </summary>
    static readonly Vector2 PanelSize = new(1220, 660);
    static readonly Vector2 EntrySize = new(112, 112);
    /// <summary>
    /// TierWidth is the step from one tier's left edge to the next. Less the entry's width of 112
    /// it leaves a gap of 36 for the connecting lines.
    /// </summary>
    const float TreeTop = 80, TierWidth = 148, LineWidth = 6;
    /// <summary>
    /// Numbers of cells and rows built in advance. The refresh code reuses them and drops whatever
    /// exceeds them, so a recipe with more ingredients than cells would show only the first ones.
    /// </summary>
    const int ResearchItemCells = 3, PrerequisiteCells = 3, StatRows = 6;

    /// <summary>
    /// The dimmed screen and its card: the title, the tree of the eight tiers from left to right, the locked
    /// notice, the info panel over the tree and the success panel over both; all hidden.
    /// </summary>
    public static ResearchUIController BuildPanel(SceneObject container)
    {
        (ResearchUIController screen, Image card) = BuildShell(container, TreeMaskElementName, TreeElementName, PanelSize, CloseButtonName);
        Label title = PanelLayout.Text(card.SceneObject, "ResearchTitle", new Vector2(28, 12), new Vector2(600, 48), 34, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.UiResearchTechTreeTitleText);

        CraftingResearchLockedPanel locked = CraftingResearchLockedPanel.Build(card.SceneObject, "ResearchLockedPanel", new Vector2(60, 120), new Vector2(PanelSize.X - 120, 340), withHeadline: true);
        // The controller keeps the component as well as its node and label, since Refresh asks the
        // component whether research is locked.
        screen.LockedLook = locked;
        screen.LockedPanel = locked.SceneObject;
        screen.LockedText = locked.UnlockText;

        UIElement tree = UINodes.Element(card.SceneObject, "ResearchTree", Vector2.Zero, new Vector2(0, TreeTop), new Vector2(PanelSize.X, PanelSize.Y - TreeTop));
        screen.TreePanel = tree.SceneObject;
        // Positions of the entries placed so far, filled from left to right.
        // ConnectToPrerequisites looks prerequisites up here.
        var placed = new Dictionary<ResearchCraftType, Vector2>();
        for (int tier = 0; tier < ResearchScreens.Tiers.Length; tier++)
        {
            ResearchCraftType[] column = ResearchScreens.Tiers[tier];
            // 660 - 80 - 20 = 560, the height each tier's entries share; the 20 stays free at the
            // bottom.
            float height = PanelSize.Y - TreeTop - 20;
            for (int i = 0; i < column.Length; i++)
            {
                // Centres each entry in an equal share of the height. A single entry lands at 560
                // * 0.5 - 56 = 224; two entries land at 84 and 364.
                float y = height * (i + 0.5f) / column.Length - EntrySize.Y / 2;
                var position = new Vector2(28 + tier * TierWidth, y);
                placed[column[i]] = position;
                ResearchTreeItem item = TreeEntry(screen, tree.SceneObject, column[i], position);
                // Must follow TreeEntry, which fixes the sibling order of the tile's own children
                // by index. The lines then go in front of them in that order; added earlier, they
                // would upset the index used there.
                ConnectToPrerequisites(item, placed, position);
                screen.treeItems.Add(item);
            }
        }
        BuildInfoPanel(screen, card.SceneObject);
        BuildSuccessPanel(screen, card.SceneObject);
        // Done after both panels are built, so that neither is added behind the button in the
        // sibling order.
        card.SceneObject.FindChild(CloseButtonName)!.SetAsLastSibling();   // over the info panel too
        screen.Contents!.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Builds one tile from back to front: background, in-progress card, icon, level bar. The
    /// tile's button calls the item's OnClick, which passes the item's own research type to the
    /// screen, so no index or captured loop variable is involved.
    /// </summary>
    static ResearchTreeItem TreeEntry(ResearchUIController screen, SceneObject parent, ResearchCraftType research, Vector2 position)
    {
        Image tile = UINodes.Box(parent, "ResearchTreeItem", ItemCellLayout.TileColour, radius: 14);
        tile.Element.Place(Vector2.Zero, position, EntrySize);
        var item = tile.SceneObject.AddComponent<ResearchTreeItem>();
        item.ResearchType = research;
        tile.SceneObject.AddComponent<Button>().OnClick.AddListener(item.OnClick);
        item.AddOnClickAction(screen.ResearchTreeItemClicked);
        Image bg = UINodes.Box(tile.SceneObject, "BgImage", PanelLayout.CellColour, radius: 12);
        bg.Element.Stretch(4, 4, 4, 4);
        // The background covers most of the tile, so it is taken out of hit testing and taps reach
        // the button on the tile itself.
        bg.RaycastTarget = false;
        item.BgImage = bg.SceneObject;
        item.ResultImage = PanelLayout.Picture(tile.SceneObject, "ResultImage", new Vector2(22, 8), new Vector2(68, 68));
        item.LevelBar = PanelLayout.Bar(tile.SceneObject, "LevelBar", new Vector2(8, 82), new Vector2(EntrySize.X - 16, 22));
        // The card covers the whole tile, and ResearchTreeItem shows it in place of BgImage while
        // this research runs.
        UIElement progress = UINodes.Element(tile.SceneObject, "InProgressCard", Vector2.Zero, Vector2.Zero, EntrySize);
        Image progressBg = UINodes.Box(progress.SceneObject, "InProgressBg", Colour.FromBytes(41, 152, 221), radius: 14);
        progressBg.RaycastTarget = false;
        // Placed behind the progress bar, whichever of the two was created first.
        progressBg.SceneObject.SetAsFirstSibling();
        item.InProgressBar = PanelLayout.Bar(progress.SceneObject, "InProgressBar", new Vector2(6, 82), new Vector2(EntrySize.X - 12, 24));
        // Index 1 is just after BgImage, so the card's blue background is drawn behind the icon,
        // which stays visible while the research runs.
        progress.SceneObject.SiblingIndex = 1;
        item.InProgressCard = progress.SceneObject;
        progress.SceneObject.SetActive(false);
        return item;
    }

    // A line from each prerequisite placed before (the tier to the left) to the entry: out of the prerequisite's
    // right side, along the middle of the gap between the tiers, into the entry's left side. The pieces hang
    // under the entry, behind its tile, so they move and colour with it.
    static void ConnectToPrerequisites(ResearchTreeItem item, Dictionary<ResearchCraftType, Vector2> placed, Vector2 position)
    {
        // Level 0 asks for what the first research needs. Requirements of later upgrades draw no
        // line.
        IReadOnlyDictionary<ResearchCraftType, int>? techs = CraftingDefinition.GetRecipeRequiredTechs(item.ResearchType, 0);
        if (techs == null)
            return;
        // With the present sizes gap is 36, middle is -18 and half is 3. The middle is negative
        // because x 0 is the entry's own left edge and the gap lies to its left.
        float gap = TierWidth - EntrySize.X, middle = -gap / 2, half = LineWidth / 2;
        foreach (ResearchCraftType tech in techs.Keys)
        {
            // A research that lists itself has no line to draw, and one not placed yet has no
            // known position.
            if (tech == item.ResearchType || !placed.TryGetValue(tech, out Vector2 from))
                continue;
            // In the entry's own coordinates: its left side at x 0, the prerequisite's right side a gap further left.
            float fromY = from.Y - position.Y + EntrySize.Y / 2, toY = EntrySize.Y / 2;
            // For neighbouring tiers this is minus the gap: 28 + 112 - 176 = -36.
            float left = from.X + EntrySize.X - position.X;
            // Runs from the prerequisite to the middle of the gap. From the first research (y 224)
            // to the upper entry of the next tier (y 84), fromY is 196 and toY is 56, and this
            // piece spans x -36 to -15.
            Line(item, new Vector2(left, fromY - half), new Vector2(middle - left + half, LineWidth));
            // Starts at the higher of the two ends, so it works for lines going up or down. The
            // extra LineWidth fills both corners: in the same example it spans y 53 to 199. With
            // equal heights it shrinks to a square of LineWidth.
            Line(item, new Vector2(middle - half, MathF.Min(fromY, toY) - half), new Vector2(LineWidth, MathF.Abs(toY - fromY) + LineWidth));
            // Starts at the vertical piece's left edge and ends at x 0, the entry's side.
            Line(item, new Vector2(middle - half, toY - half), new Vector2(-middle + half, LineWidth));
        }
    }

    /// <summary>
    /// Adds one piece in the locked colour and registers it with the item, whose Refresh recolours
    /// all its pieces together.
    /// </summary>
    static void Line(ResearchTreeItem item, Vector2 position, Vector2 size)
    {
        Image line = UINodes.Box(item.SceneObject, "Connection", ResearchTreeItem.LockedConnectionColour);
        line.Element.Place(Vector2.Zero, position, size);
        // The pieces reach outside the tile, and without this they could catch taps in the gap.
        line.RaycastTarget = false;
        line.SceneObject.SetAsFirstSibling();
        item.AddConnection(line);
    }

    /// <summary>
    /// Creates the info panel's widgets and assigns each to the screen property that RefreshInfo or
    /// RefreshRunning writes to. Positions are relative to the panel, which covers the whole card.
    /// </summary>
    static void BuildInfoPanel(ResearchUIController screen, SceneObject card)
    {
        // The card colour is repeated with its alpha forced to 1, so the tree underneath does not
        // show through.
        Image panel = UINodes.Box(card, InfoPanelElementName, new Colour(PanelLayout.CardColour.R, PanelLayout.CardColour.G, PanelLayout.CardColour.B, 1), radius: 20);
        panel.Element.Place(Vector2.Zero, Vector2.Zero, PanelSize);
        Image shade = UINodes.Box(panel.SceneObject, InfoPanelMaskElementName, PanelLayout.CellColour, radius: 16);
        shade.Element.Place(Vector2.Zero, new Vector2(20, 70), new Vector2(PanelSize.X - 40, PanelSize.Y - 90));
        shade.RaycastTarget = false;
        SceneObject p = panel.SceneObject;
        PanelLayout.Button(p, "ResearchInfoBackButton", "<", PanelLayout.NeutralButtonColour, new Vector2(20, 12), new Vector2(60, 48), screen.CloseInfoPanel);
        screen.ItemName = PanelLayout.Text(p, "ResearchItemName", new Vector2(96, 12), new Vector2(700, 48), 32, bold: true);
        screen.ItemImage = PanelLayout.Picture(p, "ResearchItemImage", new Vector2(44, 90), new Vector2(140, 140));
        screen.ItemDescription = PanelLayout.Text(p, "ResearchItemDescription", new Vector2(210, 84), new Vector2(520, 80), 20);
        screen.ItemDescription.Wrap = true;

        // These widgets share one parent, so a single switch hides the bar and both level texts
        // for a research not yet discovered.
        UIElement levels = UINodes.Element(p, "LevelDisplay", Vector2.Zero, new Vector2(210, 170), new Vector2(520, 70));
        screen.LevelDisplay = levels.SceneObject;
        screen.LevelBar = PanelLayout.Bar(levels.SceneObject, "LevelBar", Vector2.Zero, new Vector2(220, 28));
        screen.CurrentBoosterLevel = PanelLayout.Text(levels.SceneObject, "CurrentBoosterLevel", new Vector2(0, 34), new Vector2(110, 30), 20, bold: true);
        screen.NextLevelArrow = PanelLayout.Text(levels.SceneObject, "NextLevelArrow", new Vector2(112, 34), new Vector2(30, 30), 22, Alignment.MiddleCenter, bold: true);
        screen.NextLevelArrow.Text = ">";
        screen.NextBoosterLevel = PanelLayout.Text(levels.SceneObject, "NextBoosterLevel", new Vector2(146, 34), new Vector2(110, 30), 20, bold: true);
        screen.NextBoosterLevel.Colour = Colour.FromBytes(121, 247, 49);
        // A child of the panel and not of LevelDisplay, so it has its own toggle.
        screen.MaxLevelText = PanelLayout.Text(p, "MaxLevelText", new Vector2(470, 170), new Vector2(260, 30), 22, bold: true);
        screen.MaxLevelText.Text = LocalizationManager.GetText(LocalizationKeys.HospitalMaxlevelText);

        // Six rows of 36 take 216, from y 260 down to 476.
        var stats = ResearchBoosterInfoStats.Build(p, "BoosterInfoStats", new Vector2(44, 260), 640, 36, StatRows);
        screen.BoosterInfoStats = stats;

        // Left edge of the right-hand column, 1220 - 460 = 760. The items, prerequisites, price
        // and buttons all line up on it and are up to 420 wide.
        float right = PanelSize.X - 460;
        UIElement itemsRow = UINodes.Element(p, "ResearchItems", Vector2.Zero, new Vector2(right, 90), new Vector2(420, 130));
        for (int i = 0; i < ResearchItemCells; i++)
        {
            var cell = ItemCellLayout.Cell<WarehouseUIItemWithCount>(itemsRow.SceneObject, "ResearchItem", new Vector2(120, 120), nameHeight: 0);
            // Cells of 120 at a step of 136 leave 16 between them; three of them take 392 of the
            // row's 420.
            cell.Element.Place(Vector2.Zero, new Vector2(i * 136, 0), new Vector2(120, 120));
            Label count = ItemCellLayout.Count(cell, "ItemCountText", 70);
            cell.ItemCountText = count;
            // The cell is built with no height for a name, so a tap shows the name in a popup.
            cell.AddOnClickAction(ResearchScreens.ShowItemName);
            cell.SceneObject.SetActive(false);
            // The count label is stored beside its cell so that ShownResearchItems can read the
            // text.
            screen.researchItemCells.Add((cell, count));
        }

        UIElement prereq = UINodes.Element(p, "UpgradePrerequisites", Vector2.Zero, new Vector2(right, 240), new Vector2(420, 120));
        screen.UpgradePrerequisites = prereq.SceneObject;
        Label prereqTitle = PanelLayout.Text(prereq.SceneObject, "PrerequisitesTitle", Vector2.Zero, new Vector2(420, 30), 20, bold: true);
        prereqTitle.Text = LocalizationManager.GetText(LocalizationKeys.UiResearchLockedPrerequisiteText);
        prereqTitle.Wrap = true;
        for (int i = 0; i < PrerequisiteCells; i++)
        {
            Image tile = UINodes.Box(prereq.SceneObject, "ResearchPrerequisiteItem", ItemCellLayout.TileColour, radius: 12);
            tile.Element.Place(Vector2.Zero, new Vector2(i * 136, 36), new Vector2(124, 84));
            // A copy for the two lambdas below. Captured directly, the loop variable would be 3 in
            // all of them by the time a button is tapped, which is past the last cell.
            int index = i;
            // The cell names the remedy; its go button opens that research.
            tile.SceneObject.AddComponent<Button>().OnClick.AddListener(() => screen.ShowPrerequisiteName(index));
            Image icon = PanelLayout.Picture(tile.SceneObject, "Icon", new Vector2(8, 4), new Vector2(56, 52));
            Label level = PanelLayout.Text(tile.SceneObject, "Level", new Vector2(4, 56), new Vector2(116, 26), 18, Alignment.MiddleCenter, bold: true);
            PanelLayout.Button(tile.SceneObject, "PrerequisiteGoButton", ">", PanelLayout.DiamondButtonColour, new Vector2(72, 8), new Vector2(44, 44),
                () => screen.ResearchTreeItemClicked(screen.prerequisiteCells[index].Research));
            tile.SceneObject.SetActive(false);
            // The research is None until RefreshPrerequisites replaces the tuple. The go button's
            // lambda reads the list when tapped, so it opens whatever research the cell shows
            // then.
            screen.prerequisiteCells.Add((tile.SceneObject, icon, level, ResearchCraftType.None));
        }

        screen.ResearchLockedMessage = PanelLayout.Text(p, "ResearchLockedMessage", new Vector2(right, 380), new Vector2(420, 60), 22, Alignment.MiddleCenter, bold: true);
        screen.ResearchLockedMessage.Wrap = true;
        screen.ResearchLockedMessage.Colour = Colour.FromBytes(252, 224, 78);
        // The price and the duration each after their picture (coins, a clock); the picture hides with its text.
        screen.ResearchPrice = PanelLayout.Text(p, "ResearchPrice", new Vector2(right + 40, 450), new Vector2(170, 40), 26, bold: true);
        LeadingIcon(screen.ResearchPrice, "coin");
        screen.ResearchTime = PanelLayout.Text(p, "ResearchTime", new Vector2(right + 260, 450), new Vector2(160, 40), 24);
        LeadingIcon(screen.ResearchTime, "clock");
        // The start, upgrade and finish-now buttons occupy the same rectangle. RefreshInfo and
        // RefreshRunning decide which is visible, so a change to those conditions must keep this
        // overlap in mind.
        screen.ResearchButton = PanelLayout.Button(p, "ResearchButton", LocalizationManager.GetText(LocalizationKeys.UiResearchButtonGoText),
            PanelLayout.ButtonColour, new Vector2(right, 500), new Vector2(420, 64), screen.BeginResearchClicked).Button;
        screen.UpgradeButton = PanelLayout.Button(p, "UpgradeButton", LocalizationManager.GetText(LocalizationKeys.UiRoomselectUpgradeText),
            PanelLayout.ButtonColour, new Vector2(right, 500), new Vector2(420, 64), screen.BeginUpgradeClicked).Button;
        (Button instant, Label cost) = PanelLayout.DiamondButton(p, "ResearchInstantButton", new Vector2(right, 500), new Vector2(420, 64), screen.InstantButtonClicked);
        // The button and its cost label are kept apart because the label's text changes with the
        // price while the button is only toggled.
        screen.InstantButton = instant;
        screen.InstantCostText = cost;
        // Hidden until a tree entry is tapped.
        p.SetActive(false);
        screen.InfoPanel = p;
    }

    /// <summary>
    /// The picture is a child of the label, so toggling the label takes it along and no separate
    /// reference is kept.
    /// </summary>
    static void LeadingIcon(Label text, string art)
    {
        Image icon = PanelLayout.Picture(text.SceneObject, "Icon", new Vector2(-40, 4), new Vector2(32, 32));
        icon.Sprite = ArtLibrary.Current.Describe(art, ArtFamily.Icon);
    }

    static void BuildSuccessPanel(ResearchUIController screen, SceneObject card)
    {
        // Placed at the centre of the card by the 0.5 anchor, and small enough that the tree or
        // info panel stays visible around it.
        Image panel = PanelLayout.Card(card, "ResearchSuccessPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 360));
        panel.Colour = PanelLayout.CellColour;
        Label title = PanelLayout.Text(panel.SceneObject, "SuccessTitle", new Vector2(20, 16), new Vector2(420, 44), 30, Alignment.MiddleCenter, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.UiResearchSuccessfulText);
        screen.SuccessImage = PanelLayout.Picture(panel.SceneObject, "SuccessImage", new Vector2(170, 70), new Vector2(120, 120));
        screen.SuccessName = PanelLayout.Text(panel.SceneObject, "SuccessName", new Vector2(20, 200), new Vector2(420, 40), 26, Alignment.MiddleCenter, bold: true);
        // The button is centred: 130 + 200 + 130 is the panel's width of 460.
        PanelLayout.Button(panel.SceneObject, "ResearchSuccessOkButton", LocalizationManager.GetText(LocalizationKeys.ConfirmationOk),
            PanelLayout.ButtonColour, new Vector2(130, 270), new Vector2(200, 64), screen.CloseSuccessPanel);
        screen.SuccessPanel = panel.SceneObject;
    }
}
