/*
 * Builds one slot row of a vehicle panel and fills the properties that the update methods draw
 * through. RowBase comes first, since the other helpers attach their parts to the row it returns;
 * it is generic so that a derived row can start from the same base. The ready, locked and
 * on-assignment views share the area from x 440 rightwards, and ToggleStatusPanels shows one of
 * them at a time. Slot data plays no part here: texts that depend on it are written when
 * UpdateStep draws the row.
 */
using System.Numerics;
using Wardex.Platform;

public partial class AmbulanceSlotUIItem
{
    /// <summary>
    /// Fits the 900 wide card with 20 left free on each side.
    /// </summary>
    internal const float RowWidth = 860;

    /// <summary>The row of ambulance slot <paramref name="index"/>, the next in its column; <paramref name="buy"/> buys the next slot.</summary>
    internal static AmbulanceSlotUIItem Build(SceneObject parent, int index, float height, Action buy)
    {
        var row = RowBase<AmbulanceSlotUIItem>(parent, index, height, "red_cross");
        LockedView(row, height, buy);
        // This helper returns its group instead of storing it, so the caller decides which object
        // becomes OnAssignmentPanel.
        row.OnAssignmentPanel = OnAssignmentView(row, row.SceneObject, height).SceneObject;
        Buttons(row, height);
        return row;
    }

    // The parts every row has: its back, the vehicle's status, the trip bar, the ready, locked and on-assignment views.
    internal static T RowBase<T>(SceneObject parent, int index, float height, string icon) where T : AmbulanceSlotUIItem, new()
    {
        Image back = UINodes.Box(parent, "AmbulanceSlot" + index, PanelLayout.CellColour, radius: 14);
        back.Element.Place(Vector2.Zero, Vector2.Zero, new Vector2(RowWidth, height));
        back.RaycastTarget = false;
        SceneObject o = back.SceneObject;
        var row = o.AddComponent<T>();
        Image vehicle = PanelLayout.Picture(o, "VehicleIcon", new Vector2(14, 12), new Vector2(56, 56));
        vehicle.Sprite = ArtLibrary.Current.Describe(icon, ArtFamily.Icon);
        // The column ends at 82 + 340 = 422, which keeps it 18 clear of the views that start at
        // 440.
        SceneObject status = UIStack.Column(o, "StatusColumn", new Vector2(82, 10), new Vector2(340, 66), 4).SceneObject;
        row.StatusText = PanelLayout.Text(status, "StatusText", Vector2.Zero, new Vector2(330, 34), 22, bold: true);
        row.ProgressBar = PanelLayout.Bar(status, "ProgressBar", Vector2.Zero, new Vector2(340, 28));
        row.ProgressBar.BarText!.FontSize = 15;
        // A slot not owned has no bar; the first drawing of an owned one shows it.
        row.ProgressBar.SceneObject.SetActive(false);

        UIElement ready = PanelLayout.Group(o, "ReadyPanel", new Vector2(440, 0), new Vector2(RowWidth - 440, height));
        Label readyText = PanelLayout.Text(ready.SceneObject, "ReadyInfoText", new Vector2(0, 10), new Vector2(RowWidth - 460, height - 20), 18);
        readyText.Wrap = true;
        // Written once; UpdateInactiveSlot only shows the panel and does not touch this text.
        readyText.Text = LocalizationManager.GetText(LocalizationKeys.UiAmbulanceReadyInfoText);
        ready.SceneObject.SetActive(false);
        row.ReadyPanel = ready.SceneObject;
        return row;
    }

    // The price of the next slot on a diamond button that buys it.
    internal static void LockedView(AmbulanceSlotUIItem row, float height, Action? buy)
    {
        // With a null buy action the view is the text alone and AmbulanceLockedButtonLabel stays
        // null. The button spans 250 to 410 of the view's 420, 20 to the right of the text.
        UIElement locked = PanelLayout.Group(row.SceneObject, "LockedPanel", new Vector2(440, 0), new Vector2(RowWidth - 440, height));
        Label info = PanelLayout.Text(locked.SceneObject, "LockedInfoText", new Vector2(0, 10), new Vector2(230, height - 20), 17);
        info.Wrap = true;
        info.Text = LocalizationManager.GetText(LocalizationKeys.UiAmbulanceLockedInfoText);
        if (buy != null)
        {
            (Button button, Label price) = PanelLayout.DiamondButton(locked.SceneObject, "UnlockSlotButton", new Vector2(250, (height - 50) / 2), new Vector2(160, 50), buy);
            button.SceneObject.Name = "UnlockSlotButton";
            row.AmbulanceLockedButtonLabel = price;
        }
        // Not switched off here, unlike the ready and on-assignment views; the first visible
        // UpdateStep sets it to match the slot.
        row.LockedPanel = locked.SceneObject;
    }

    // The patient fetched or followed: its portrait and its reward; the instant and go-to buttons at the row's end.
    internal static UIElement OnAssignmentView(AmbulanceSlotUIItem row, SceneObject parent, float height)
    {
        // Ends at 440 + 240 = 680, just short of the buttons, which start at 860 - 176 = 684.
        UIElement assignment = PanelLayout.Group(parent, "OnAssignmentPanel", new Vector2(440, 0), new Vector2(240, height));
        Image portraitBack = UINodes.Box(assignment.SceneObject, "PortraitBack", PanelLayout.TrackColour, radius: 12);
        portraitBack.Element.Place(Vector2.Zero, new Vector2(0, 10), new Vector2(84, 84));
        portraitBack.RaycastTarget = false;
        row.CurrentPatientPortrait = PanelLayout.Picture(assignment.SceneObject, "CurrentPatientPortrait", new Vector2(4, 14), new Vector2(76, 76));
        // The negative x reaches back out of the group: with the group at 440 the rewards start at
        // 106 in the row, and y 82 puts them under the status column, which ends at 76. As a child
        // of the group they still hide with it.
        row.PatientRewardsPanel = RewardsPanel.Build(assignment.SceneObject, "PatientRewardsPanel", new Vector2(-334, 82), 4);
        assignment.SceneObject.SetActive(false);
        return assignment;
    }

    /// <summary>
    /// Both buttons take the same place at the row's end, 16 from its right edge, so no more than
    /// one may be active. The update methods keep to that: an active slot shows the instant button,
    /// a tracking slot the go-to button, a ready slot neither.
    /// </summary>
    internal static void Buttons(AmbulanceSlotUIItem row, float height)
    {
        // Centred on the row's height: a row of 132 puts the 54 high button at y 39. The click
        // handler reads the row's Slot when pressed, so it can be wired before any slot is known.
        UIElement instant = PanelLayout.Group(row.SceneObject, "InstantButtonPanel", new Vector2(RowWidth - 176, (height - 54) / 2), new Vector2(160, 54));
        (Button button, Label cost) = PanelLayout.DiamondButton(instant.SceneObject, "InstantButton", Vector2.Zero, new Vector2(160, 54), row.InstantButtonClicked);
        button.SceneObject.Name = "InstantFetchButton";
        row.InstantCostText = cost;
        instant.SceneObject.SetActive(false);
        // The group is what gets shown and hidden, not the button inside it.
        row.InstantButtonPanel = instant.SceneObject;
        (Button goTo, _) = PanelLayout.Button(row.SceneObject, "GoToPatientButton", LocalizationManager.GetText(LocalizationKeys.UiStaffselectionButtonGotoText),
            PanelLayout.ButtonColour, new Vector2(RowWidth - 176, (height - 54) / 2), new Vector2(160, 54), row.GoToButtonClicked);
        // Starts hidden; UpdateTrackingSlot shows it once the vehicle follows a patient.
        goTo.SceneObject.SetActive(false);
        row.GoToButton = goTo.SceneObject;
    }
}
