using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The staff overview: a list of the hired doctors, nurses or handymen, and the details of the selected one
/// with gear cells, rest and fire. Showing it always starts on the doctors with the first one selected.
/// </summary>
public sealed class StaffPanelController : ScreenPanel<StaffPanelController>, IUISingletonBuilder<StaffPanelController>
{
    public const string DialogElementName = "staff_overview_list_dialog";
    public const string MaskElementName = "staff_list_mask";
    public const string EquipmentCardElementName = "room_info_equipment_card";

    static readonly Vector2 PanelSize = new(1180, 640);
    const float ListWidth = 560;

    public StaffListSelectionPanel? SelectedStaffInfoPanel { get; set; }
    public EquipmentSlotUIItem? BoosterSlotUIItem { get; set; }
    public StaffListController? StaffList { get; set; }

    readonly StaffBoosterSlot boosterSlot = new();
    PersonType currentListMode = PersonType.Doctor;
    readonly List<Staff> listData = new();

    public PersonType CurrentListMode => currentListMode;

    /// <summary>The members the list shows, in order.</summary>
    public IReadOnlyList<Staff> ListData => listData;

    public int SelectedIndex => StaffList?.GetSelectedIndex() ?? 0;

    public Staff? GetSelectedStaff() => StaffList?.GetSelectedStaff();

    public override void Init()
    {
        SelectedStaffInfoPanel?.AddEquipAction(EquipAction);
        SelectedStaffInfoPanel?.AddEquipmentSlotClickAction(EquipmentSlotClicked);
    }

    // The HUD keeps its side buttons under the staff overview.
    protected override bool HidesHudButtons => false;

    protected override void OnShown() => ShowMode(PersonType.Doctor);

    protected override void OnHidden()
    {
        if (EquippableItemsListPanel.DoesInstanceExist())
            EquippableItemsListPanel.Instance?.ToggleVisibility(false);
    }

    public void ShowDoctorsButtonClicked() => ShowMode(PersonType.Doctor);
    public void ShowNursesButtonClicked() => ShowMode(PersonType.Nurse);
    public void ShowHandymenButtonClicked() => ShowMode(PersonType.Handyman);

    public void SelectFirstAndRefresh()
    {
        ReloadList();
        StaffListItemClicked(0);
    }

    /// <summary>The doctors', nurses' and handymen's buttons over the list: the one of the kind shown is lit.</summary>
    public IReadOnlyList<(PersonType Kind, Image Box)> KindButtons { get; set; } = [];

    void ShowMode(PersonType mode)
    {
        currentListMode = mode;
        foreach ((PersonType kind, Image box) in KindButtons)
            box.Colour = kind == mode ? TabRowLayout.TabSelectedColour : PanelLayout.NeutralButtonColour;
        SelectFirstAndRefresh();
    }

    void ReloadList()
    {
        List<Staff>? members = StaffManager.Instance.GetStaffMembersOfType(currentListMode);
        if (members == null)
            return;
        listData.Clear();
        listData.AddRange(members);
        StaffList?.ReloadData(listData);
    }

    /// <summary>Selects the row (row 0 for one outside the list) and shows its staff member's details.</summary>
    public void StaffListItemClicked(int row)
    {
        if (EquippableItemsListPanel.DoesInstanceExist())
            EquippableItemsListPanel.Instance?.ToggleVisibility(false);
        StaffList?.SetSelectedIndex(row);
        SelectedStaffInfoPanel?.Refresh(GetSelectedStaff());
    }

    public void EquipmentSlotClicked(EquipmentSlotUIItem cell) => EquippableItemsListPanel.Instance?.Refresh(cell, GetSelectedStaff());

    /// <summary>An item went in or out: the details and rows follow, and the equipped-staff achievement recounts.</summary>
    public void EquipAction(EquipmentSlotUIItem cell)
    {
        SelectedStaffInfoPanel?.Refresh(GetSelectedStaff());
        StaffList?.ReloadView();
        AchievementsManager.Instance.AddProgress(AchievementType.EquipStaff, 0);
    }

    /// <summary>The boosters for the selected staff member.</summary>
    public void BoosterSlotClicked()
    {
        if (BoosterSlotUIItem == null || GetSelectedStaff() is not { } staff)
            return;
        boosterSlot.Init(staff);
        EquippableItemsListPanel.ShowBoosters(BoosterSlotUIItem, boosterSlot, staff, _ => SelectedStaffInfoPanel?.Refresh(GetSelectedStaff()));
    }

    public void RestButtonClicked()
    {
        StaffUIHelpers.RestButtonClicked(GetSelectedStaff());
        SelectedStaffInfoPanel?.Refresh(GetSelectedStaff());
    }

    public void FireButtonClicked()
    {
        int fired = SelectedIndex;
        StaffUIHelpers.FireButtonClicked(GetSelectedStaff(), () => StaffFired(fired));
    }

    /// <summary>After a firing the list closes up and the row before the fired one is selected (row 0 for the first).</summary>
    public void StaffFired(int firedRow)
    {
        ReloadList();
        StaffListItemClicked(firedRow - 1);
    }

    /// <summary>Glides to the selected staff member and selects it in the hospital, which opens its details.</summary>
    public void GoToCurrentStaffButtonClicked()
    {
        if (GetSelectedStaff() is not { } staff)
            return;
        ToggleVisibility(false);
        GeneralUIHelpers.SelectPerson(staff);
    }

    static Image BoxOf(Button button) => button.SceneObject.GetComponent<Image>()!;

    public static StaffPanelController BuildPanel(SceneObject container)
    {
        (StaffPanelController panel, Image screen) = BuildShell(container, MaskElementName, DialogElementName, PanelSize, "StaffCloseButton", tapCloses: true);
        SceneObject s = screen.SceneObject;
        (Button doctors, _) = PanelLayout.Button(s, "DoctorsTabButton", LocalizationManager.GetText("PERSON_TYPE_DOCTOR_PLURAL"), PanelLayout.NeutralButtonColour, new Vector2(30, 16), new Vector2(180, 48), panel.ShowDoctorsButtonClicked);
        (Button nurses, _) = PanelLayout.Button(s, "NursesTabButton", LocalizationManager.GetText("PERSON_TYPE_NURSE_PLURAL"), PanelLayout.NeutralButtonColour, new Vector2(220, 16), new Vector2(180, 48), panel.ShowNursesButtonClicked);
        (Button handymen, _) = PanelLayout.Button(s, "HandymenTabButton", LocalizationManager.GetText("PERSON_TYPE_HANDYMAN_PLURAL"), PanelLayout.NeutralButtonColour, new Vector2(410, 16), new Vector2(180, 48), panel.ShowHandymenButtonClicked);
        panel.KindButtons = [(PersonType.Doctor, BoxOf(doctors)), (PersonType.Nurse, BoxOf(nurses)), (PersonType.Handyman, BoxOf(handymen))];
        (_, Label goTo) = PanelLayout.Button(s, "GoToStaffButton", "", PanelLayout.ButtonColour, new Vector2(620, 16), new Vector2(240, 48), panel.GoToCurrentStaffButtonClicked);
        goTo.Text = LocalizationManager.GetText(LocalizationKeys.StaffListButtonZoomtoText);
        panel.StaffList = BuildList(s, panel);

        Image details = UINodes.Box(s, EquipmentCardElementName, PanelLayout.CellColour, radius: 16);
        details.Element.Place(Vector2.Zero, new Vector2(620, 80), new Vector2(530, 540));
        (panel.SelectedStaffInfoPanel, panel.BoosterSlotUIItem) = BuildDetails(details.SceneObject, panel.RestButtonClicked, panel.BoosterSlotClicked, panel.FireButtonClicked);
        panel.Contents!.SceneObject.SetActive(false);
        return panel;
    }

    static StaffListController BuildList(SceneObject parent, StaffPanelController panel)
    {
        UIElement frame = UINodes.Element(parent, "StaffList", Vector2.Zero, new Vector2(30, 80), new Vector2(ListWidth, 540));
        ListView view = UIList.On(frame, spacing: 8, default);
        ListCellView row = UIList.Row(view, "Staff card template", template => StaffListItem.Build(template, panel, ListWidth));
        var list = EnhancedListController.Feed<StaffListController>(view, (int)StaffListItem.Height, row);
        list.Overview = panel;
        return list;
    }

    /// <summary>
    /// The details panel the staff screens share, with its rest, boost and (given an action) fire buttons in a row
    /// along the bottom; the boost button carries the booster cell.
    /// </summary>
    public static (StaffListSelectionPanel Panel, EquipmentSlotUIItem Booster) BuildDetails(SceneObject card, Action rest, Action boost, Action? fire)
    {
        var info = card.AddComponent<StaffListSelectionPanel>();
        (info.SelectedStaffPortrait, Label[] header) = UIStack.PortraitHeader(card, "SelectedStaffPortrait", new Vector2(16, 16), 96, 498, 12, 4,
            new TextLine("SelectedStaffName", 40, 28, Bold: true), new TextLine("SelectedStaffStatus", 50, 20));
        (info.SelectedStaffName, info.SelectedStaffStatus) = (header[0], header[1]);
        info.SelectedStaffStatus.Wrap = true;
        var attributes = card.AddComponent<StaffAttributesPanel>();
        attributes.StaffSkillBar = TitledBar(card, "StaffSkillBar", 130);
        attributes.StaffStaminaBar = TitledBar(card, "StaffStaminaBar", 176);
        attributes.StaffCharismaBar = TitledBar(card, "StaffCharismaBar", 222);
        attributes.GearBonusTitleLabel = PanelLayout.Text(card, "GearBonusTitleLabel", new Vector2(16, 262), new Vector2(150, 28), 20);
        info.StatsVideoButton = StaffVideoButton(card);
        info.StaffAttributesPanel = attributes;
        info.StaffStatusPanel = StaffStatusPanel.Build(card, new Vector2(16, 300), new Vector2(274, 300), new Vector2(240, 32));
        for (int i = 0; i < 2; i++)
            info.EquipmentSlots.Add(GearCell(card, i));
        (Button restButton, Label restCaption) = PanelLayout.Button(card, "RestButton", "", PanelLayout.DiamondButtonColour, DetailsButtonAt(0), DetailsButtonSize, rest);
        restCaption.Text = LocalizationManager.GetText(LocalizationKeys.StaffDialogRestText);
        info.RestButton = restButton;
        (Button backButton, Label backCaption) = PanelLayout.Button(card, "BackToWorkButton", "", PanelLayout.ButtonColour, DetailsButtonAt(0), DetailsButtonSize, rest);
        info.BackToWorkButton = backButton;
        info.BackToWorkText = backCaption;
        (Button boostButton, Label boostCaption) = PanelLayout.Button(card, "BoostButton", "", PanelLayout.ButtonColour, DetailsButtonAt(1), DetailsButtonSize, boost);
        boostCaption.Text = LocalizationManager.GetText(LocalizationKeys.StaffListButtonBoostText);
        var booster = boostButton.SceneObject.AddComponent<EquipmentSlotUIItem>();
        if (fire != null)
        {
            (Button fireButton, Label fireCaption) = PanelLayout.Button(card, "FireButton", "", DialogLayout.CancelColour, DetailsButtonAt(2), DetailsButtonSize, fire);
            fireCaption.Text = LocalizationManager.GetText(LocalizationKeys.StaffListButtonFireText);
            info.FireButton = fireButton;
        }
        return (info, booster);
    }

    /// <summary>
    /// The staff video beside the gear bonus title, over the happiness and energy bars it raises; it follows the
    /// member the screens target and hides itself while no video can be offered or a guided tutorial runs.
    /// </summary>
    static StaffStatsVideoActionButton StaffVideoButton(SceneObject card)
    {
        var video = RewardVideoButtons.Build<StaffStatsVideoActionButton>(card, "StaffStatsVideoActionButton", new Vector2(174, 261), new Vector2(340, 36));
        if (video.ButtonLabel is { } caption)
        {
            // One line: wrapped, the last word sat alone on a second line; the text shrinks a little instead.
            caption.FontSize = 14;
            caption.Wrap = false;
            caption.BestFit = true;
            caption.MinFontSize = Label.DefaultSmallestSize;
        }
        return video;
    }

    /// <summary>The size of each button of the details panel's bottom row.</summary>
    public static readonly Vector2 DetailsButtonSize = new(160, 54);

    /// <summary>The place of button <paramref name="index"/> (0 to 2) of the details panel's bottom row.</summary>
    public static Vector2 DetailsButtonAt(int index) => new(16 + index * 169, 470);

    static LoaderBar TitledBar(SceneObject parent, string name, float top)
    {
        LoaderBar bar = PanelLayout.Bar(parent, name, new Vector2(180, top), new Vector2(334, 36));
        bar.BarTitleText = PanelLayout.Text(parent, name + "Title", new Vector2(16, top), new Vector2(160, 36), 22);
        return bar;
    }

    static EquipmentSlotUIItem GearCell(SceneObject parent, int index)
    {
        Image box = UINodes.Box(parent, "StaffEquipmentSlot" + (index + 1), PanelLayout.TrackColour, radius: 12);
        box.Element.Place(Vector2.Zero, new Vector2(16 + index * 258, 346), new Vector2(240, 110));
        var cell = box.SceneObject.AddComponent<EquipmentSlotUIItem>();
        box.SceneObject.AddComponent<Button>().OnClick.AddListener(cell.OnButtonClick);
        cell.EquipmentIcon = PanelLayout.Picture(box.SceneObject, "EquipmentIcon", new Vector2(8, 15), new Vector2(80, 80));
        cell.EmptySlotMark = EquipmentSlotUIItem.BuildEmptyMark(box.SceneObject, new Vector2(14, 21), 68);
        cell.EquipmentName = PanelLayout.Text(box.SceneObject, "EquipmentName", new Vector2(94, 0), new Vector2(140, 110), 18);
        cell.EquipmentName.Wrap = true;
        Image ring = ItemCellLayout.Glow(box.SceneObject, EquipmentSlotUIItem.SelectionRingName);
        ring.SceneObject.SetActive(true);
        cell.SelectionRing = ring;
        return cell;
    }
}
