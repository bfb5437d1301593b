using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Builds the ambulance and the helicopter panels under the hospital interface, in code: a dimming mask, a
/// card with the title, a locked view and the rows of the vehicle slots; and the vehicles standing at the
/// ambulance bay and the helicopter pad, with covered ones for the slots not owned. The world buttons of both
/// open their panel.
/// </summary>
public static class AmbulancePanelsLayout
{
    public const string AmbulancePanelName = "AmbulancePanel";
    public const string HelicopterPanelName = "HelicopterPanel";

    const float CardWidth = 900;
    const float RowWidth = 860;
    const float AmbulanceRowHeight = 132;
    const float HelicopterRowHeight = 176;


    public static (AmbulancePanelController Ambulance, AmbulancePanelController Helicopter) Build(UIController ui, Scene scene)
    {
        UIElement holder = UINodes.Element(ui.SceneObject, "VehiclePanels");
        holder.SceneObject.SiblingIndex = 1;
        AmbulancePanelController ambulance = Panel(holder.SceneObject, PatientClass.Special);
        AmbulancePanelController helicopter = Panel(holder.SceneObject, PatientClass.Vip);
        BuildVehicles(scene, ambulance, helicopter);
        BindVehicles(ambulance);
        BindVehicles(helicopter);
        ui.AmbulanceUIController = ambulance;
        ui.HelicopterUIController = helicopter;
        ui.RegisterPanel(ambulance, hideForIdle: false);
        ui.RegisterPanel(helicopter, hideForIdle: false);
        ui.SetWorldFeaturePanel(WorldFeature.Ambulance, ambulance);
        ui.SetWorldFeaturePanel(WorldFeature.Helicopter, helicopter);
        ui.Screens.Ambulance = ambulance;
        return (ambulance, helicopter);
    }

    static AmbulancePanelController Panel(SceneObject holder, PatientClass type)
    {
        bool vip = type == PatientClass.Vip;
        string name = vip ? HelicopterPanelName : AmbulancePanelName;
        UIElement group = UINodes.Element(holder, name + "Holder");
        var panel = group.SceneObject.AddComponent<AmbulancePanelController>();
        panel.GeneratorType = type;
        panel.Contents = PanelLayout.Mask(group.SceneObject, name + "Mask", () => panel.ToggleVisibility(false));
        float rowHeight = vip ? HelicopterRowHeight : AmbulanceRowHeight;
        float height = 84 + SpecialPatientGenerator.MaxAmbulanceSlots * (rowHeight + 10) + (vip ? 10 : 70);
        Image card = PanelLayout.Card(group.SceneObject, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, height));
        panel.Parts.Add(card.Element);
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false)).SceneObject.Name = name + "CloseButton";
        Label title = PanelLayout.Text(c, name + "Title", new Vector2(24, 14), new Vector2(600, 44), 32, bold: true);
        title.Text = LocalizationManager.GetText(vip ? LocalizationKeys.UiHelicopterTitleText : LocalizationKeys.UiAmbulanceTitleText);

        // Both the card and what it holds show and hide: the card while the panel is open, one of the two views in it.
        UIElement locked = PanelLayout.Group(c, name + "Locked", new Vector2(0, 70), new Vector2(CardWidth, height - 70));
        Label info = PanelLayout.Text(locked.SceneObject, "LockedInfoText", new Vector2(40, 40), new Vector2(CardWidth - 80, 90), 24, Alignment.MiddleCenter);
        info.Wrap = true;
        info.Text = LocalizationManager.GetText(vip ? LocalizationKeys.UiHelicopterLockedInfoText : LocalizationKeys.UiAmbulanceGameplayLockedText);
        panel.LockedPanelRequiredLevelText = PanelLayout.Text(locked.SceneObject, "LockedPanelRequiredLevelText", new Vector2(40, 140), new Vector2(CardWidth - 80, 50), 28, Alignment.MiddleCenter, bold: true);
        locked.SceneObject.SetActive(false);
        panel.LockedPanel = locked;

        UIElement contents = PanelLayout.Group(c, name + "Contents", new Vector2(0, 70), new Vector2(CardWidth, height - 70));
        UIElement rows = PanelLayout.Group(contents.SceneObject, "AmbulanceSlots", new Vector2(20, 0), new Vector2(RowWidth, height - 70));
        for (int i = 0; i < SpecialPatientGenerator.MaxAmbulanceSlots; i++)
        {
            if (vip)
                HelicopterRow(rows.SceneObject, i, rowHeight);
            else
                AmbulanceRow(rows.SceneObject, i, rowHeight, panel);
        }
        if (!vip)
        {
            (Button map, _) = PanelLayout.Button(contents.SceneObject, "GoToMapButton", LocalizationManager.GetText(LocalizationKeys.MainUiButtonMap),
                PanelLayout.DiamondButtonColour, new Vector2((CardWidth - 260) / 2, height - 70 - 60), new Vector2(260, 48), panel.GoToMapButtonClicked);
            map.SceneObject.Name = "GoToMapButton";
        }
        contents.SceneObject.SetActive(false);
        panel.ContentsPanel = contents;
        panel.AmbulanceSlotsParent = rows.SceneObject;
        return panel;
    }

    // The parts every row has: its back, the vehicle's status, the trip bar, the ready, locked and on-assignment views.
    static T RowBase<T>(SceneObject parent, int index, float height, string icon) where T : AmbulanceSlotUIItem, new()
    {
        Image back = UINodes.Box(parent, "AmbulanceSlot" + index, PanelLayout.CellColour, radius: 14);
        back.Element.Place(Vector2.Zero, new Vector2(0, index * (height + 10)), new Vector2(RowWidth, height));
        back.RaycastTarget = false;
        SceneObject o = back.SceneObject;
        var row = o.AddComponent<T>();
        Image vehicle = PanelLayout.Picture(o, "VehicleIcon", new Vector2(14, 12), new Vector2(56, 56));
        vehicle.Sprite = ArtLibrary.Current.Describe(icon, ArtFamily.Icon);
        row.StatusText = PanelLayout.Text(o, "StatusText", new Vector2(82, 10), new Vector2(330, 34), 22, bold: true);
        row.ProgressBar = PanelLayout.Bar(o, "ProgressBar", new Vector2(82, 48), new Vector2(340, 28));
        row.ProgressBar.BarText!.FontSize = 15;
        // A slot not owned has no bar; the first drawing of an owned one shows it.
        row.ProgressBar.SceneObject.SetActive(false);

        UIElement ready = PanelLayout.Group(o, "ReadyPanel", new Vector2(440, 0), new Vector2(RowWidth - 440, height));
        Label readyText = PanelLayout.Text(ready.SceneObject, "ReadyInfoText", new Vector2(0, 10), new Vector2(RowWidth - 460, height - 20), 18);
        readyText.Wrap = true;
        readyText.Text = LocalizationManager.GetText(LocalizationKeys.UiAmbulanceReadyInfoText);
        ready.SceneObject.SetActive(false);
        row.ReadyPanel = ready.SceneObject;
        return row;
    }

    // The price of the next slot on a diamond button that buys it.
    static void LockedView(AmbulanceSlotUIItem row, float height, Action? buy)
    {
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
        row.LockedPanel = locked.SceneObject;
    }

    // The patient fetched or followed: its portrait and its reward; the instant and go-to buttons at the row's end.
    static UIElement OnAssignmentView(AmbulanceSlotUIItem row, SceneObject parent, float height)
    {
        UIElement assignment = PanelLayout.Group(parent, "OnAssignmentPanel", new Vector2(440, 0), new Vector2(240, height));
        Image portraitBack = UINodes.Box(assignment.SceneObject, "PortraitBack", PanelLayout.TrackColour, radius: 12);
        portraitBack.Element.Place(Vector2.Zero, new Vector2(0, 10), new Vector2(84, 84));
        portraitBack.RaycastTarget = false;
        row.CurrentPatientPortrait = PanelLayout.Picture(assignment.SceneObject, "CurrentPatientPortrait", new Vector2(4, 14), new Vector2(76, 76));
        row.PatientRewardsPanel = RewardsPanel.Build(assignment.SceneObject, "PatientRewardsPanel", new Vector2(-334, 82), 4);
        assignment.SceneObject.SetActive(false);
        return assignment;
    }

    static void Buttons(AmbulanceSlotUIItem row, float height)
    {
        UIElement instant = PanelLayout.Group(row.SceneObject, "InstantButtonPanel", new Vector2(RowWidth - 176, (height - 54) / 2), new Vector2(160, 54));
        (Button button, Label cost) = PanelLayout.DiamondButton(instant.SceneObject, "InstantButton", Vector2.Zero, new Vector2(160, 54), row.InstantButtonClicked);
        button.SceneObject.Name = "InstantFetchButton";
        row.InstantCostText = cost;
        instant.SceneObject.SetActive(false);
        row.InstantButtonPanel = instant.SceneObject;
        (Button goTo, _) = PanelLayout.Button(row.SceneObject, "GoToPatientButton", LocalizationManager.GetText(LocalizationKeys.UiStaffselectionButtonGotoText),
            PanelLayout.ButtonColour, new Vector2(RowWidth - 176, (height - 54) / 2), new Vector2(160, 54), row.GoToButtonClicked);
        goTo.SceneObject.SetActive(false);
        row.GoToButton = goTo.SceneObject;
    }

    static void AmbulanceRow(SceneObject parent, int index, float height, AmbulancePanelController panel)
    {
        var row = RowBase<AmbulanceSlotUIItem>(parent, index, height, "red_cross");
        LockedView(row, height, panel.UnlockNewSlotClicked);
        row.OnAssignmentPanel = OnAssignmentView(row, row.SceneObject, height).SceneObject;
        Buttons(row, height);
    }

    static void HelicopterRow(SceneObject parent, int index, float height)
    {
        var row = RowBase<HelicopterSlotUIItem>(parent, index, height, "gold_star");
        // A helicopter slot not owned keeps the locked view it is built with.
        LockedView(row, height, null);
        PanelLayout.SetText(row.StatusText, LocalizationManager.GetText(LocalizationKeys.UiAmbulanceStatusLockedText));
        UIElement active = PanelLayout.Group(row.SceneObject, "HelicopterActivePanel", Vector2.Zero, new Vector2(RowWidth, height));
        active.SceneObject.SetActive(false);
        row.HelicopterActivePanel = active.SceneObject;
        row.OnAssignmentPanel = OnAssignmentView(row, active.SceneObject, height).SceneObject;
        UIElement tracking = PanelLayout.Group(active.SceneObject, "TrackingPatientSubPanel", Vector2.Zero, new Vector2(RowWidth, height));
        row.VipScorePanel = VipPanelsLayout.ScoreBars(tracking.SceneObject, new Vector2(440, 10), 236);
        row.VipRewardsPanel = VipPanelsLayout.RewardLadder(tracking.SceneObject, new Vector2(6, 80), 420);
        tracking.SceneObject.SetActive(false);
        row.TrackingPatientSubPanel = tracking.SceneObject;
        Buttons(row, height);
    }

    // ---- the vehicles in the world ----

    /// <summary>
    /// Grid places on the grass outside the building, by the vehicles' signposts, where the first ambulance and
    /// the first helicopter stand; the next ones line up beside them.
    /// </summary>
    public static readonly Vector2 AmbulanceBayCell = new(-3, 12), HelicopterPadCell = new(-9.5f, 17);

    static readonly Vector2 AmbulanceStep = new(0, -1.6f), HelicopterStep = new(0, 3.2f);

    // Which way the models face, in degrees about the vertical from +z: the ambulances stand side by side, nose
    // out to the grass, and drive off that way.
    const float AmbulanceHeading = 270, HelicopterHeading = 180;
    static readonly Vector3 AmbulanceAway = new(-6, 0, 0);
    const float PadRadius = 1.4f;

    /// <summary>
    /// Whether a corner point of the grid lies on the vehicles' ground, where no tree may stand: the ambulance
    /// bays with the way the ambulances drive off, and the helicopter pads, with a tree's crown round them.
    /// </summary>
    public static bool IsVehicleGround(Vector2 gridCorner)
    {
        const float crown = 1.1f;
        // Grid corners lie half a cell below and left of the cell centres the vehicles stand on.
        Vector2 at = gridCorner - new Vector2(0.5f);
        int slots = SpecialPatientGenerator.MaxAmbulanceSlots;
        Vector2 lastBay = AmbulanceBayCell + (slots - 1) * AmbulanceStep;
        float minZ = MathF.Min(AmbulanceBayCell.Y, lastBay.Y) - 0.8f - crown, maxZ = MathF.Max(AmbulanceBayCell.Y, lastBay.Y) + 0.8f + crown;
        if (at.Y >= minZ && at.Y <= maxZ && at.X >= AmbulanceBayCell.X + AmbulanceAway.X - 1.4f - crown && at.X <= AmbulanceBayCell.X + 1.4f + crown)
            return true;
        for (int i = 0; i < slots; i++)
            if (Vector2.Distance(at, HelicopterPadCell + i * HelicopterStep) <= PadRadius + crown)
                return true;
        return false;
    }

    static void BuildVehicles(Scene scene, AmbulancePanelController ambulance, AmbulancePanelController helicopter)
    {
        SceneObject parent = scene.CreateObject("Vehicles");
        int slots = SpecialPatientGenerator.MaxAmbulanceSlots;
        ambulance.Ambulances = new SceneObject?[slots];
        ambulance.CoveredAmbulances = new SceneObject?[slots];
        helicopter.Ambulances = new SceneObject?[slots];
        helicopter.CoveredAmbulances = new SceneObject?[slots];
        for (int i = 0; i < slots; i++)
        {
            Vector3 bay = CellPosition(AmbulanceBayCell + i * AmbulanceStep);
            ambulance.Ambulances[i] = Ambulance(parent, i, bay);
            VehicleModels.AmbulanceBay(parent, bay, AmbulanceHeading);
            ambulance.CoveredAmbulances[i] = Covered(parent, "Covered ambulance " + i, bay, AmbulanceHeading, VehicleModels.CoveredAmbulance);
            Vector3 pad = CellPosition(HelicopterPadCell + i * HelicopterStep);
            helicopter.Ambulances[i] = Helicopter(parent, i, pad);
            VehicleModels.HelicopterPad(parent, pad, PadRadius);
            helicopter.CoveredAmbulances[i] = Covered(parent, "Covered helicopter " + i, pad, HelicopterHeading, VehicleModels.CoveredHelicopter);
        }
    }

    // Row i drives vehicle i.
    static void BindVehicles(AmbulancePanelController panel)
    {
        for (int i = 0; i < panel.AmbulanceSlots.Count && i < panel.Ambulances.Length; i++)
            panel.AmbulanceSlots[i].VehicleAnimation = panel.Ambulances[i]?.GetComponent<VehicleAnimation>();
    }

    static Vector3 CellPosition(Vector2 cell) => WardexSettings.GridBottomLeft
        + new Vector3(cell.X * WardexSettings.PhysicalCellWidth, 0, cell.Y * WardexSettings.PhysicalCellHeight);

    static SceneObject Ambulance(SceneObject parent, int index, Vector3 at)
    {
        var root = SceneObject.Create("Ambulance " + index, parent);
        root.Position = at;
        var body = SceneObject.Create("Body", root);
        var model = SceneObject.Create("Model", body);
        VehicleModels.Lamps lamps = VehicleModels.Ambulance(model);
        // It stands nose out, the way it drives off.
        var heading = SceneObject.Create("Heading", root);
        heading.LocalEulerAngles = new Vector3(0, AmbulanceHeading, 0);
        var animation = root.AddComponent<AmbulanceAnimation>();
        animation.Body = body;
        animation.AmbulanceRotation = heading;
        animation.UseModel(model);
        animation.AwayOffset = AmbulanceAway;
        animation.AmbulanceLeftLight = lamps.Left;
        animation.AmbulanceRightLight = lamps.Right;
        root.SetActive(false);
        return root;
    }

    static SceneObject Helicopter(SceneObject parent, int index, Vector3 at)
    {
        var root = SceneObject.Create("Helicopter " + index, parent);
        root.Position = at;
        var body = SceneObject.Create("Body", root);
        var model = SceneObject.Create("Model", body);
        model.LocalEulerAngles = new Vector3(0, HelicopterHeading, 0);
        (SpinningPart rotor, SpinningPart tail) = VehicleModels.Helicopter(model);
        var animation = root.AddComponent<HelicopterAnimation>();
        animation.Body = body;
        animation.AwayOffset = new Vector3(0, 8, 0);
        animation.ChildAnimators.Add(rotor);
        animation.ChildAnimators.Add(tail);
        // Parked, its rotors stand still.
        animation.ToggleChildAnimations(false);
        root.SetActive(false);
        return root;
    }

    static SceneObject Covered(SceneObject parent, string name, Vector3 at, float heading, Action<SceneObject> build)
    {
        var root = SceneObject.Create(name, parent);
        root.Position = at;
        var model = SceneObject.Create("Model", root);
        model.LocalEulerAngles = new Vector3(0, heading, 0);
        build(model);
        root.SetActive(false);
        return root;
    }
}
