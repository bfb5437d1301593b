/*
 * Builds the room staff screen as a tree of elements and hands the parts that change later to the
 * controller's properties. BuildPanel runs from top to bottom: headline, tabs and top buttons,
 * then the candidate list, then the slot's details and the notice. Texts and visibility that
 * depend on the room are left to Refresh, which runs Init first to attach the remaining listeners.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class StaffSelectionUIController
{
    static readonly Vector2 PanelSize = new(1180, 640);
    /// <summary>
    /// With the list starting at x = 30 it ends at 590, 30 short of the details card at 620.
    /// </summary>
    const float ListWidth = 560;

    /// <summary>
    /// The headline with the tabs of free and working members, the candidate list on the left, and on the right
    /// the slot's member with the unassign button, or the notice that nobody works there.
    /// </summary>
    public static StaffSelectionUIController BuildPanel(SceneObject container)
    {
        (var panel, Image screen) = BuildMaskedCard(container, MaskElementName, PanelElementName, PanelSize, "StaffSelectionCloseButton");
        SceneObject s = screen.SceneObject;
        panel.HeadlineRoomText = PanelLayout.Text(s, "HeadlineRoomText", new Vector2(30, 14), new Vector2(590, 46), 30, bold: true);
        // The tab's index is cast straight to AssignmentListMode, so the order here must match the
        // enum: 0 is Unassigned, 1 is Assigned.
        panel.TabButtonGroupController = TabRowLayout.Build(s, "StaffSelectionTabs", Vector2.Zero, new Vector2(30, 66), ListWidth,
            [(LocalizationKeys.RoomStaffTabUnassignedText, "UnassignedStaffTab"), (LocalizationKeys.RoomStaffTabAssignedText, "AssignedStaffTab")],
            tab => panel.ShowList((AssignmentListMode)tab));
        panel.TabButtonGroupController.SceneObject.SetActive(true);
        panel.TabButtonGroupController.SelectDefaultButton();
        (Button assign, Label assignCaption) = PanelLayout.Button(s, "AssignStaffButton", "", PanelLayout.ButtonColour, new Vector2(640, 12), new Vector2(220, 54), static () => { });
        assignCaption.Text = LocalizationManager.GetText(LocalizationKeys.UiStaffselectionButtonAssignText);
        assign.SceneObject.SetActive(false);
        // The button is built with an empty action because Init adds AssignStaffButtonClicked; a
        // handler here as well would assign twice per tap. RefreshAssignButton shows it while a
        // row is selected.
        panel.AssignStaffButton = assign;
        (Button goTo, Label goToCaption) = PanelLayout.Button(s, "GoToRoomStaffButton", "", PanelLayout.NeutralButtonColour, new Vector2(876, 12), new Vector2(220, 54), panel.GoToCurrentStaffButtonClicked);
        goToCaption.Text = LocalizationManager.GetText(LocalizationKeys.UiStaffselectionButtonGotoText);
        panel.GoToStaffButton = goTo;

        panel.StaffListController = BuildList(s, panel);

        Image details = UINodes.Box(s, "RoomStaffDetails", PanelLayout.CellColour, radius: 16);
        details.Element.Place(Vector2.Zero, new Vector2(620, 80), new Vector2(530, 540));
        (panel.StaffSelectionPanel, panel.BoosterSlotUIItem) = StaffPanelController.BuildDetails(details.SceneObject, panel.RestButtonClicked, panel.BoosterSlotClicked, null);
        (_, Label unassign) = PanelLayout.Button(details.SceneObject, "UnassignStaffButton", "", DialogLayout.CancelColour,
            StaffPanelController.DetailsButtonAt(2), StaffPanelController.DetailsButtonSize, panel.UnassignStaffButtonClicked);
        // Passing null for the fire action leaves the row's third place free for this button: x =
        // 16 + 2 * 169 = 354, ending at 514 in the 530 wide card.
        unassign.Text = LocalizationManager.GetText(LocalizationKeys.UiStaffselectionButtonUnassignText);

        Image notice = UINodes.Box(s, "NoStaffDetailsPanel", PanelLayout.CellColour, radius: 16);
        // The notice has the same rectangle as the details card, so move both together;
        // RefreshNotice shows it while the slot has no member.
        notice.Element.Place(Vector2.Zero, new Vector2(620, 80), new Vector2(530, 540));
        panel.NoStaffDetailsPanel = notice.Element;
        Image missing = PanelLayout.Picture(notice.SceneObject, "MissingStaffIcon", new Vector2(205, 150), new Vector2(120, 120));
        missing.Sprite = ArtLibrary.Current.Describe("hud_staff", ArtFamily.Icon);
        panel.NoStaffDetailsText = PanelLayout.Text(notice.SceneObject, "NoStaffDetailsText", new Vector2(20, 290), new Vector2(490, 60), 28, Alignment.MiddleCenter, bold: true);
        return panel;
    }

    static RoomAssignmentStaffListController BuildList(SceneObject parent, StaffSelectionUIController panel)
    {
        ListView view = PanelLayout.TrackList(parent, "StaffSelectionList", new Vector2(30, 134), new Vector2(ListWidth, 486), spacing: 8);
        // The cards are 560 - 12 = 548 wide, which leaves the attribute bars 548 - 454 = 94.
        ListCellView card = UIList.Row(view, "Staff card template", template => StaffSelectionListItem.Build(template, panel, ListWidth - 12));
        ListCellView hire = UIList.Row(view, "Hire card template", template => HireStaffListItem.Build(template, panel, ListWidth - 12));
        var list = EnhancedListController.Feed<RoomAssignmentStaffListController>(view, (int)StaffSelectionListItem.Height, card);
        // Feed receives just the candidate card, so the hire card's template is handed over
        // separately.
        list.HireStaffTemplate = hire;
        return list;
    }
}
