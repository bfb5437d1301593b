/*
 * Makes both patient dialogs from one generic routine and hands them to the UIController. Build
 * creates a holder, calls Panel once for each panel type, then adds the extra column to the VIP
 * card. Panel assembles the card from top to bottom and stores its elements in the panel's
 * properties; OptionButton and ResultPanel supply the answer row and the result view.
 * BuildVipColumn finds the card by name, so it must run after Panel. Positions are offsets inside
 * the card, many of them derived from the width and height constants.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Builds the two patient dialog panels under the hospital interface: the regular one and the VIP one, which
/// adds a column with the VIP's illness, scores and reward ladder. Each is a mask that keeps taps from the
/// hospital and a card with the question, the items asked for, the reward and the answer buttons, over which
/// the result view shows after an answer. With the panels in, patients may be held with dialogs.
/// </summary>
public static class PatientDialogPanelsLayout
{
    public const string HolderName = "PatientDialogPanels";

    /// <summary>Answer buttons on a panel: every dialog has two answers now; a third waits for a dialog with more.</summary>
    public const int OptionButtons = 3;

    /// <summary>
    /// Item cells made for each dialog. They are 100 wide and stand 112 apart, so five end at 4 *
    /// 112 + 100 = 548, inside the 572 of the items row; a sixth would end at 660 and leave it.
    /// </summary>
    public const int ItemCells = 5;

    /// <summary>
    /// Width of the question part on both cards. The regular card is exactly this wide; the VIP
    /// card is 620 + 440 = 1060, and its column starts at 620.
    /// </summary>
    const float MainWidth = 620;
    /// <summary>
    /// The top 60 go to the title, so the main part and the result view each get the remaining 460.
    /// </summary>
    const float CardHeight = 520;
    const float VipColumnWidth = 440;

    public static (PatientDialogPanel Regular, VipPatientDialogPanel Vip) Build(UIController ui)
    {
        // The holder takes the singletons' place among the interface's children only if that
        // container is alive and a direct child of the same object; otherwise it stays where it
        // was created.
        UIElement holder = UINodes.Element(ui.SceneObject, HolderName);
        // Under the single-instance panels, so the send-home question and the diamond offer stand over the dialog.
        if (UISingletonManager.Instance?.UIContainer is { IsDestroyed: false } singletons && singletons.Parent == ui.SceneObject)
            holder.SceneObject.SiblingIndex = singletons.SiblingIndex;
        var regular = Panel<PatientDialogPanel>(holder.SceneObject, PatientDialogPanel.MaskName, PatientDialogPanel.PanelName, MainWidth);
        var vip = Panel<VipPatientDialogPanel>(holder.SceneObject, VipPatientDialogPanel.VipMaskName, VipPatientDialogPanel.VipPanelName,
            MainWidth + VipColumnWidth);
        BuildVipColumn(vip);
        ui.PatientDialogPanel = regular;
        ui.VipPatientDialogPanel = vip;
        ui.RegisterPanel(regular, hideForIdle: false);
        ui.RegisterPanel(vip, hideForIdle: false);
        // Set last, when both panels are assigned and registered, so that code acting on the flag
        // finds them in place.
        PatientBlockerManager.DialogsCanBeAnswered = true;
        return (regular, vip);
    }

    /// <summary>
    /// Builds what the two dialogs share. Only the card's width differs: the inner parts are
    /// measured from MainWidth, so on the VIP card they keep to the left and leave the rest free
    /// for the column.
    /// </summary>
    static T Panel<T>(SceneObject holder, string maskName, string cardName, float width) where T : PatientDialogPanel, new()
    {
        UIElement group = UINodes.Element(holder, typeof(T).Name);
        var panel = group.SceneObject.AddComponent<T>();
        // With an empty handler, a tap beside the card does not close the dialog.
        PanelLayout.Mask(group.SceneObject, maskName, static () => { });
        Image card = PanelLayout.Card(group.SceneObject, cardName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, CardHeight));
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = "PatientDialogCloseButton";
        Label title = PanelLayout.Text(c, "PatientDialogTitle", new Vector2(24, 14), new Vector2(MainWidth - 48, 40), 30, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.UiSpecrequestSpecialrequestHeadline);

        UIElement main = PanelLayout.Group(c, "MainDialogPanel", new Vector2(0, 60), new Vector2(MainWidth, CardHeight - 60));
        main.ShowAnimation = ShowAnimation.Fade;
        panel.MainDialogPanel = main;
        SceneObject m = main.SceneObject;
        Image portraitBack = UINodes.Box(m, "PortraitBack", PanelLayout.CellColour, radius: 14);
        portraitBack.Element.Place(Vector2.Zero, new Vector2(24, 0), new Vector2(120, 120));
        portraitBack.RaycastTarget = false;
        panel.PatientPortrait = PanelLayout.Picture(m, "PatientPortrait", new Vector2(32, 8), new Vector2(104, 104));
        panel.DialogReasonText = PanelLayout.Text(m, "DialogReasonText", new Vector2(160, 0), new Vector2(MainWidth - 184, 120), 21);
        panel.DialogReasonText.Wrap = true;
        panel.DialogReasonText.Overflow = TextOverflow.Overflow;

        UIElement items = PanelLayout.Group(m, "DialogItemsPanel", new Vector2(24, 136), new Vector2(MainWidth - 48, 100));
        var itemsPanel = items.SceneObject.AddComponent<WarehouseItemsDictPanel>();
        // The row is both the panel's own object and the parent of its cells, so the cells have to
        // be made under it.
        itemsPanel.ListParent = items.SceneObject;
        for (int i = 0; i < ItemCells; i++)
        {
            var cell = ItemCellLayout.Cell<WarehouseUIItemWithCount>(items.SceneObject, "DialogItem" + i, new Vector2(100, 100), nameHeight: 0);
            cell.SceneObject.GetComponent<UIElement>()!.Place(Vector2.Zero, new Vector2(i * 112, 0), new Vector2(100, 100));
            cell.ItemCountText = ItemCellLayout.Count(cell, "ItemCountText", 64);
            // Inactive from the start, so that no empty cell stands in the row before the items
            // are known.
            cell.SceneObject.SetActive(false);
        }
        panel.DialogItemsPanel = itemsPanel;
        panel.RewardsPanel = RewardsPanel.Build(m, PatientDialogPanel.RewardsName, new Vector2(24, 252), 5);

        // Added from left to right, so an entry's index in the list is also its place in the row.
        for (int i = 0; i < OptionButtons; i++)
            panel.OptionButtons.Add(OptionButton(m, i));
        (Button store, _) = PanelLayout.Button(m, "GoToStoreButton", LocalizationManager.GetText(LocalizationKeys.UiSpecrequestButtonGotostoreText),
            PanelLayout.NeutralButtonColour, new Vector2(24, 310), new Vector2(MainWidth - 48, 44), panel.GoToStoreButtonClicked);
        store.SceneObject.Name = "GoToStoreButton";

        // Made after the main part, so it is the later child of the card and stands in front; both
        // cover the same 620 by 460.
        panel.DialogResultPanel = ResultPanel(c, panel);
        return panel;
    }

    // Answer i on the bottom row of the main part; its label is the answer's text.
    static PatientDialogOptionItem OptionButton(SceneObject main, int index)
    {
        // Three buttons with gaps of 12 fill the width between margins of 24: (620 - 48 - 24) / 3
        // is about 182.7, so they start at 24, 218.7 and 413.3, and the last ends at 596. The
        // width stays the same when fewer are shown.
        float width = (MainWidth - 48 - (OptionButtons - 1) * 12) / OptionButtons;
        // The colour goes by position alone: whichever answer comes first gets the cancel colour.
        Colour colour = index == 0 ? DialogLayout.CancelColour : PanelLayout.ButtonColour;
        (Button button, Label caption) = PanelLayout.Button(main, "DialogOptionButton" + index, "", colour,
            new Vector2(24 + index * (width + 12), 376), new Vector2(width, 60), static () => { });
        var item = button.SceneObject.AddComponent<PatientDialogOptionItem>();
        item.OptionButton = button;
        item.ChoiceText = caption;
        // The button has no caption and an empty click handler yet, so it stays out of sight until
        // an answer is put on it.
        button.SceneObject.SetActive(false);
        return item;
    }

    // Over the main part: the success view (its reward and the button that closes it) or the failure view.
    static PatientDialogResultPanel ResultPanel(SceneObject card, PatientDialogPanel panel)
    {
        // The group itself stays active; only the views and the button inside it are switched,
        // because the result panel's show methods do not touch the group.
        UIElement group = PanelLayout.Group(card, "DialogResultPanel", new Vector2(0, 60), new Vector2(MainWidth, CardHeight - 60));
        var result = group.SceneObject.AddComponent<PatientDialogResultPanel>();

        UIElement success = PanelLayout.Group(group.SceneObject, "SuccessResultPanel", Vector2.Zero, group.SizeDelta);
        success.ShowAnimation = ShowAnimation.Scale;
        Label thanks = PanelLayout.Text(success.SceneObject, "SuccessText", new Vector2(24, 20), new Vector2(MainWidth - 48, 80), 24, Alignment.MiddleCenter, bold: true);
        thanks.Wrap = true;
        thanks.Text = LocalizationManager.GetText(LocalizationKeys.UiSpecrequestResultSuccessText);
        result.ResultRewardsPanel = RewardsPanel.Build(success.SceneObject, "ResultRewardsPanel", new Vector2(70, 150), 5);
        (Button collect, _) = PanelLayout.Button(group.SceneObject, "DialogRewardsCloseButton", LocalizationManager.GetText(LocalizationKeys.ConfirmationOk),
            PanelLayout.ButtonColour, new Vector2((MainWidth - 240) / 2, 300), new Vector2(240, 60), panel.DialogRewardsClosed);
        // The button hangs on the group and not on the success view, so it plays its own
        // animation. Hiding the view does not hide it either, which is why it has to be listed in
        // SuccessUIElements.
        collect.Element.ShowAnimation = ShowAnimation.Scale;
        collect.SceneObject.SetActive(false);
        result.SuccessUIElements = [collect.Element];
        success.SceneObject.SetActive(false);
        result.SuccessResultPanel = success;

        UIElement failure = PanelLayout.Group(group.SceneObject, "FailureResultPanel", Vector2.Zero, group.SizeDelta);
        failure.ShowAnimation = ShowAnimation.Fade;
        result.FailureDescText = PanelLayout.Text(failure.SceneObject, "FailureDescText", new Vector2(24, 40), new Vector2(MainWidth - 48, 120), 24, Alignment.MiddleCenter, bold: true);
        result.FailureDescText.Wrap = true;
        // Closing after a failure only hides the dialog, whereas the success button goes through
        // DialogRewardsClosed.
        PanelLayout.Button(failure.SceneObject, "DialogFailureCloseButton", LocalizationManager.GetText(LocalizationKeys.ConfirmationOk),
            PanelLayout.NeutralButtonColour, new Vector2((MainWidth - 240) / 2, 300), new Vector2(240, 60), () => panel.ToggleVisibility(false));
        failure.SceneObject.SetActive(false);
        result.FailureResultPanel = failure;
        return result;
    }

    // The VIP's column to the right of the question: its illness, its scores and its reward ladder.
    static void BuildVipColumn(VipPatientDialogPanel panel)
    {
        // Panel gave the card this name. If the names stopped matching, the lookup would give null
        // and building the column would fail.
        SceneObject card = panel.SceneObject.FindChild(VipPatientDialogPanel.VipPanelName)!;
        // Starts where the question part ends. At 416 wide it reaches 1036, 24 short of the card's
        // edge, and at 440 high from 60 it leaves 20 below.
        UIElement column = PanelLayout.Group(card, "VipPatientPanel", new Vector2(MainWidth, 60), new Vector2(VipColumnWidth - 24, CardHeight - 80));
        Image back = UINodes.Box(column.SceneObject, "VipColumnBack", PanelLayout.CellColour, radius: 14);
        back.Element.Stretch();
        back.RaycastTarget = false;
        panel.PatientIllnessName = PanelLayout.Text(column.SceneObject, "PatientIllnessName", new Vector2(16, 10), new Vector2(VipColumnWidth - 56, 34), 22, bold: true);
        panel.PatientIllnessName.Colour = PatientPanelsLayout.HappinessColour;
        panel.VipPatientScore = VipPatientScorePanel.Build(column.SceneObject, new Vector2(16, 56), VipColumnWidth - 56);
        panel.VipPatientRewards = VipPatientRewardsPanel.Build(column.SceneObject, new Vector2(8, 230), VipColumnWidth - 40);
        column.SceneObject.SetActive(false);
        panel.VipPatientPanel = column;
    }
}
