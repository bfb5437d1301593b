using Wardex.Platform;

/// <summary>
/// One entry of the research tree: the remedy's icon, grey while it can be neither researched nor is known,
/// its level bar once discovered, the countdown while it is being researched, and the line from the tier
/// before it, white while the research is open to the player.
/// </summary>
public sealed class ResearchTreeItem : Component
{
    public static readonly Colour LockedConnectionColour = Colour.FromBytes(0x58, 0x8B, 0xB2);

    public ResearchCraftType ResearchType { get; set; }
    public Image? ResultImage { get; set; }
    public SceneObject? BgImage { get; set; }
    public SceneObject? InProgressCard { get; set; }
    public LoaderBar? InProgressBar { get; set; }
    public LoaderBar? LevelBar { get; set; }
    readonly List<Image> connections = new();

    /// <summary>The first piece of the line from the tier before; none for the first research.</summary>
    public Image? Connection => connections.Count > 0 ? connections[0] : null;

    /// <summary>Every piece of the lines from the entry's prerequisites.</summary>
    public IReadOnlyList<Image> Connections => connections;

    public void AddConnection(Image piece) => connections.Add(piece);
    Action<ResearchCraftType>? onClick;
    CountdownText countdown;

    /// <summary>Whether the entry is drawn in normal colours: open to research now, or discovered.</summary>
    public bool IsLit { get; private set; }

    public void Refresh()
    {
        ResearchCraftManager manager = ResearchCraftManager.Instance;
        CraftingRecipe? recipe = ResearchCraftManager.GetCraftingRecipe(ResearchType);
        if (ResultImage != null && recipe != null)
            ResultImage.Sprite = WarehouseItemDefinition.GetItemSprite(recipe.Result);
        bool discovered = manager.IsRecipeDiscovered(ResearchType);
        IsLit = discovered || manager.IsRecipeResearchable(ResearchType);
        if (ResultImage != null)
            ResultImage.Grey = !IsLit;
        Colour lineColour = manager.IsRecipeResearchable(ResearchType) ? Colour.White : LockedConnectionColour;
        for (int i = 0; i < connections.Count; i++)
            connections[i].Colour = lineColour;
        if (LevelBar != null)
        {
            PanelLayout.Toggle(LevelBar, discovered);
            if (discovered && recipe != null)
            {
                int n = manager.GetBoosterLevel(ResearchType) + 1, m = recipe.MaxLevel + 1;
                LevelBar.ChangeText(ResearchScreens.LevelFraction(n, m));
                LevelBar.ChangeBarFill((float)n / m);
            }
        }
        RefreshInProgress();
    }

    /// <summary>While this entry's research runs: the remaining time, on a bar that drains to the end.</summary>
    public void RefreshInProgress()
    {
        ResearchCraftManager manager = ResearchCraftManager.Instance;
        bool running = manager.ItemBeingResearched == ResearchType && ResearchType != ResearchCraftType.None;
        if (InProgressCard != null && InProgressCard.ActiveSelf != running)
            InProgressCard.SetActive(running);
        if (BgImage != null && BgImage.ActiveSelf == running)
            BgImage.SetActive(!running);
        if (!running || InProgressBar == null)
            return;
        float remaining = manager.ResearchSlot.GetRemainingTime();
        float duration = manager.ResearchSlot.GetDuration();
        InProgressBar.ChangeText(countdown.Get(remaining, true));
        InProgressBar.ChangeBarFill(duration > 0 ? remaining / duration : 0);
    }

    protected override void FixedUpdate() => RefreshInProgress();

    public void AddOnClickAction(Action<ResearchCraftType>? action)
    {
        if (action != null)
            onClick = action;
    }

    public void OnClick() => onClick?.Invoke(ResearchType);
}
