using System.Numerics;
using Wardex.Platform;

public sealed partial class RoomUpgradeUIController
{
    /// <summary>The mask and the centred card beside it, hidden: the next level's gains and costs, or the running upgrade.</summary>
    internal static void Build(RoomUpgradeUIController panel, SceneObject holder)
    {
        panel.Contents = PanelLayout.Mask(holder, RoomUpgradeUIController.UpgradePanelMaskName, () => panel.ToggleVisibility(false));
        Image card = PanelLayout.Card(holder, RoomUpgradeUIController.UpgradePanelName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 460));
        panel.Parts.Add(card.Element);
        SceneObject c = card.SceneObject;
        PanelLayout.CloseButton(card, () => panel.ToggleVisibility(false));
        panel.RoomIcon = PanelLayout.Picture(c, "RoomIcon", new Vector2(24, 20), new Vector2(72, 72));
        // The name, and under it the level, an arrow and the next level in a row.
        SceneObject heading = UIStack.Column(c, "Heading", new Vector2(110, 18), new Vector2(540, 70), 0).SceneObject;
        panel.RoomNameText = PanelLayout.Text(heading, "RoomNameText", Vector2.Zero, new Vector2(540, 40), 28, bold: true);
        SceneObject levels = UIStack.Row(heading, "Levels", Vector2.Zero, new Vector2(320, 30), 0).SceneObject;
        panel.RoomLevelText = PanelLayout.Text(levels, "RoomLevelText", Vector2.Zero, new Vector2(200, 30), 21);
        // As wide as its text, so the arrow and the next level follow it closely in any language.
        panel.RoomLevelText.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        Label arrow = PanelLayout.Text(levels, "Arrow", Vector2.Zero, new Vector2(36, 30), 21, Alignment.MiddleCenter);
        arrow.Text = ">";
        panel.NextRoomLevelText = PanelLayout.Text(levels, "NextRoomLevelText", Vector2.Zero, new Vector2(80, 30), 21, bold: true);

        (string Key, string Name)[] stats =
        [
            (LocalizationKeys.UiRoomupgradeTreatmenttimeText, "StatTreatmentTimeText"),
            (LocalizationKeys.UiRoomupgradeIncomeperpatientText, "StatIncomePerPatientText"),
            (LocalizationKeys.UiRoomselectCapacityText, "StatStoredMoneyText"),
        ];
        Label[] values = RoomPanelsLayout.StatRows(c, stats, new Vector2(24, 110), 300, 340);
        panel.StatTreatmentTimeText = values[0];
        panel.StatIncomePerPatientText = values[1];
        panel.StatStoredMoneyText = values[2];

        // The costs, the line saying why not (or that the room is at its last level) and the button, one under another;
        // each keeps its place while hidden, so the button stays where the player expects it.
        UIElement normal = UIStack.Column(c, "NormalElementsPanel", new Vector2(24, 220), new Vector2(652, 220), 4);
        panel.NormalElementsPanel = normal;
        UIElement costs = UIStack.KeepPlace(PanelLayout.Group(normal.SceneObject, "UpgradeCostPanel", Vector2.Zero, new Vector2(652, 3 * RoomPanelsLayout.RowHeight)));
        panel.UpgradeCostPanel = costs;
        var costValues = RoomPanelsLayout.StatRows(costs.SceneObject,
        [
            (LocalizationKeys.UiRoomupgradeUpgradetimeText, "DataUpgradeTimeText"),
            (LocalizationKeys.UiRoomupgradeUpgradecostText, "DataUpgradeCostText"),
            (LocalizationKeys.UiRoomupgradeBlueprintsText, "DataBlueprintsText"),
        ], Vector2.Zero, 300, 340);
        panel.DataUpgradeTimeText = costValues[0];
        panel.DataUpgradeCostText = costValues[1];
        panel.DataBlueprintsText = costValues[2];
        panel.UpgradeInfoText = UIStack.KeepPlace(PanelLayout.Text(normal.SceneObject, "UpgradeInfoText", Vector2.Zero, new Vector2(652, 30), 20, Alignment.MiddleCenter));
        SceneObject buttonRow = UIStack.Row(normal.SceneObject, "UpgradeButtonRow", Vector2.Zero, new Vector2(652, 68), 0, Alignment.LowerCenter).SceneObject;
        (panel.UpgradeButton, Label caption) = PanelLayout.Button(buttonRow, "UpgradeButton", "", PanelLayout.ButtonColour,
            Vector2.Zero, new Vector2(200, 60), panel.UpgradeButtonClicked);
        caption.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectUpgradeText);

        UIElement progress = PanelLayout.Group(c, "UpgradeProgressPanel", new Vector2(24, 220), new Vector2(652, 220));
        panel.UpgradeProgressPanel = progress;
        panel.UpgradeInProgressLabel = PanelLayout.Text(progress.SceneObject, "UpgradeInProgressLabel", Vector2.Zero, new Vector2(652, 30), 21, Alignment.MiddleCenter);
        panel.UpgradeInProgressLabel.Text = LocalizationManager.GetText(LocalizationKeys.UiRoomselectUpgradeText);
        panel.UpgradeProgressBar = PanelLayout.Bar(progress.SceneObject, "UpgradeProgressBar", new Vector2(0, 40), new Vector2(652, 40));
        // Finishing now and the reward video centred side by side; without a video the diamond button stays where it is.
        SceneObject finish = UIStack.Row(progress.SceneObject, "FinishButtonsRow", new Vector2(0, 110), new Vector2(652, 64), 32, Alignment.UpperCenter).SceneObject;
        (_, panel.InstantFinishCostLabel) = PanelLayout.DiamondButton(finish, "InstantFinishButton",
            Vector2.Zero, new Vector2(190, 64), panel.InstanFinishButtonClicked);

        (Button video, Label videoLabel) = PanelLayout.Button(finish, "RoomUpgradeVideoActionButton", "", PanelLayout.NeutralButtonColour,
            Vector2.Zero, new Vector2(190, 64), () => { });
        UIStack.KeepPlace(video);
        // The video button's component stays on the progress part, so it keeps checking while the button is hidden.
        var videoButton = progress.SceneObject.AddComponent<RoomUpgradeVideoActionButton>();
        video.OnClick.AddListener(videoButton.OnClick);
        videoButton.ButtonObject = video.SceneObject;
        videoButton.ButtonLabel = videoLabel;
        videoLabel.Element.Stretch(8, 24, 8, 0);
        videoButton.ButtonTitleLabel = PanelLayout.Text(video.SceneObject, "ButtonTitleLabel", new Vector2(8, 2), new Vector2(174, 24), 15, Alignment.MiddleCenter);
        video.SceneObject.SetActive(false);
        panel.VideoButton = videoButton;
    }
}
