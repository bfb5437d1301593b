/*
 * Builds the registration view below the top 118 pixels of the window's view area and hands back
 * the form with the reward row. The form's label and panel properties are filled here, and its
 * Refresh later writes their texts and switches them on or off. The unlock level, the closed
 * notice and the open panel share one band of the view, and Build leaves all three switched on, so
 * Refresh has to run before the view makes sense to a player.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class CityEventRegistrationPanel
{
    /// <summary>
    /// The registration view under the header: the description, the level events unlock at or the closed notice,
    /// the entry fee with the start button, and under them the winner's reward (returned with the view).
    /// </summary>
    internal static (CityEventRegistrationPanel Form, CityEventRankingRewardListItem TopReward) Build(SceneObject parent)
    {
        UIElement registration = PanelLayout.Group(parent, "CityEventRegistrationPanel", new Vector2(0, 118), new Vector2(CityEventPanel.Width, CityEventPanel.ViewHeight - 118));
        var form = registration.SceneObject.AddComponent<CityEventRegistrationPanel>();
        SceneObject r = registration.SceneObject;
        form.EventDescText = PanelLayout.Text(r, "EventDescText", new Vector2(10, 0), new Vector2(CityEventPanel.Width - 20, 84), 22, Alignment.UpperLeft);
        form.EventDescText.Wrap = true;
        form.EventsUnlockLvlText = PanelLayout.Text(r, "EventsUnlockLvlText", new Vector2(10, 96), new Vector2(CityEventPanel.Width - 20, 48), 26, Alignment.MiddleCenter, bold: true);
        // Takes exactly the same place as EventsUnlockLvlText. The two don't collide because
        // Refresh shows this one only when events are unlocked, and the other only when they are
        // not.
        form.RegistrationClosedInfoLabel = CityEventPanel.Localized(r, "RegistrationClosedInfoLabel", LocalizationKeys.UiEventsRegistrationClosedText,
            new Vector2(10, 96), new Vector2(CityEventPanel.Width - 20, 48), 26, Alignment.MiddleCenter, bold: true);
        UIElement open = PanelLayout.Group(r, "RegistrationOpenPanel", new Vector2(0, 88), new Vector2(CityEventPanel.Width, 72));
        Image openBack = UINodes.Box(open.SceneObject, "Back", PanelLayout.CellColour, radius: 12);
        openBack.RaycastTarget = false;
        Label info = CityEventPanel.Localized(open.SceneObject, "ParticipationInfo", LocalizationKeys.UiEventsParticipationInfoText, new Vector2(16, 4), new Vector2(520, 64), 20);
        info.Wrap = true;
        form.StartEventCostLabel = PanelLayout.Text(open.SceneObject, "StartEventCostLabel", new Vector2(550, 14), new Vector2(150, 44), 26, Alignment.MiddleRight, bold: true);
        (_, Label start) = PanelLayout.Button(open.SceneObject, "CityEventStartButton", "", PanelLayout.ButtonColour, new Vector2(CityEventPanel.Width - 220, 10), new Vector2(200, 52), form.OnStartEventClick);
        // The button is built with an empty caption, and the text comes from the localization key
        // instead.
        start.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiEventsParticipateButtonText;
        form.RegistrationOpenPanel = open.SceneObject;

        // Starts at 172, which is 12 pixels below the open panel's end at 88 + 72 = 160, so the
        // reward keeps its place whichever of the three states is showing.
        UIElement top = UINodes.Element(r, "TopRewardDisplay", Vector2.Zero, new Vector2(0, 172), new Vector2(CityEventPanel.Width, CityEventRankingRewardListItem.Height));
        return (form, CityEventRankingRewardListItem.Build(top, CityEventPanel.Width, 6));
    }
}
