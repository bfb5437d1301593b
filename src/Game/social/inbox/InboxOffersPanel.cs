using Wardex.Platform;

/// <summary>
/// The inbox's offers tab: a letter per kind of video offer on the left and, beside it, the offer of the letter
/// chosen (diamonds, a blueprint with the blueprint store's trade, the medicine offer, claim-all).
/// </summary>
public sealed partial class InboxOffersPanel : Component
{
    public SceneObject[] VideoOfferPanels { get; set; } = [];
    public TabButtonGroupController? OfferTabGroup { get; set; }
    public BlueprintStoreUIPanel? BlueprintStorePanel { get; set; }
    public ClaimAllVideoPanel? ClaimAllPanel { get; set; }
    public MedicineOfferVideoPanel? MedicineOfferPanel { get; set; }
    public List<VideoOfferListButton> OfferListButtons { get; } = new();

    bool found;

    protected override void Awake() => FindParts();

    /// <summary>The offer views and every active letter under the panel, unless they were given.</summary>
    public void FindParts()
    {
        if (found)
            return;
        found = true;
        ClaimAllPanel ??= GetComponentInChildren<ClaimAllVideoPanel>();
        MedicineOfferPanel ??= GetComponentInChildren<MedicineOfferVideoPanel>();
        BlueprintStorePanel ??= GetComponentInChildren<BlueprintStoreUIPanel>();
        if (OfferListButtons.Count == 0)
            OfferListButtons.AddRange(GetComponentsInChildren<VideoOfferListButton>());
    }

    /// <summary>
    /// The offer views and letters as they stand: the medicine and claim-all views are drawn here too, so the tab
    /// never opens on views that were last drawn before their offers existed.
    /// </summary>
    public void Refresh()
    {
        ClaimAllPanel?.Refresh();
        MedicineOfferPanel?.Refresh(0);
        RefreshOfferTabButtons();
    }

    public void RefreshOfferTabButtons()
    {
        FindParts();
        for (int i = 0; i < OfferListButtons.Count; i++)
            OfferListButtons[i].Refresh();
    }

    /// <summary>Shows the offer behind the letter at the index, alone.</summary>
    public void VideoOfferTabClicked(int tabIndex)
    {
        for (int i = 0; i < VideoOfferPanels.Length; i++)
            if (VideoOfferPanels[i].ActiveSelf != (i == tabIndex))
                VideoOfferPanels[i].SetActive(i == tabIndex);
    }

    /// <summary>A video of an offer was watched, or new ones came: every offer view and letter is redrawn and the first offer shown.</summary>
    public void VideoOfferWatched()
    {
        ClaimAllPanel?.Refresh();
        MedicineOfferPanel?.Refresh(0);
        BlueprintStorePanel?.Refresh();
        RefreshOfferTabButtons();
        SelectFirstOfferPanel();
    }

    public void SelectFirstOfferPanel()
    {
        VideoOfferTabClicked(0);
        OfferTabGroup?.TabButtonClicked(0);
        BlueprintStorePanel?.Refresh();
    }
}
