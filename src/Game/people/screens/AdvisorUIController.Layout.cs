/*
 * Builds the advisor drawer in code and stores in AdvisorUIController's properties the nodes it
 * works with later. Build lays out the card and heading, then the tabs with a CountBubble on each,
 * then the three lists through AlertList, and last the note for an empty list. PatientRow,
 * ThoughtRow and InfoRow are the lists' cell factories: they make cells without data, which the
 * list controllers bind afterwards in RefreshCellViewData. The lists, the bubbles and the note all
 * start inactive, so the drawer shows none of them until the controller switches them on.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class AdvisorUIController
{
    static readonly Vector2 DrawerSize = new(620, 560);
    /// <summary>
    /// Fits the drawer with the list's corner at (20, 166): 20 + 580 leaves 20 at the right of 620,
    /// and 166 + 370 = 536 leaves 24 at the bottom of 560.
    /// </summary>
    const float ListWidth = 580, ListHeight = 370;
    /// <summary>
    /// The first two follow from their pictures with 8 above and below: 80 + 16 = 96 and 60 + 16 =
    /// 76. A list of 370 shows nearly four patients, nearly five thoughts or just over four alerts.
    /// </summary>
    const int PatientRowHeight = 96, ThoughtRowHeight = 76, InfoRowHeight = 90;
    static readonly Colour BadgeColour = Colour.FromBytes(229, 57, 53);

    /// <summary>
    /// The drawer, hidden: a card on the right with its title, three tabs with count bubbles, and the three lists on
    /// one spot, of which the current one shows.
    /// </summary>
    internal static void Build(AdvisorUIController advisor, SceneObject holder)
    {
        Image card = PanelLayout.Card(holder, PatientPanelsLayout.AdvisorDrawerName, new Vector2(1, 0.5f), new Vector2(-100, 30), DrawerSize);
        card.Element.ShowAnimation = ShowAnimation.SlideLeft;
        advisor.Contents = card.Element;
        SceneObject c = card.SceneObject;
        // Closes through ToggleVisibility, the same call the hospital alerts use to close the
        // drawer, rather than hiding the card directly.
        PanelLayout.CloseButton(card, () => advisor.ToggleVisibility(false)).SceneObject.Name = "AdvisorCloseButton";
        // The two lines, 40 and 28 high with no gap, fill the column's 68 exactly.
        UIElement heading = UIStack.Column(c, "AdvisorHeading", new Vector2(24, 12), new Vector2(560, 68), 0);
        Label title = UIStack.Line(heading.SceneObject, new TextLine("AdvisorTitle", 40, 30, Bold: true), 500);
        title.Text = LocalizationManager.GetText(LocalizationKeys.AdvisorUiHeadlineText);
        Label subtitle = UIStack.Line(heading.SceneObject, new TextLine("AdvisorSubtitle", 28, 19), 560);
        subtitle.Text = LocalizationManager.GetText(LocalizationKeys.AdvisorUiAttentionRequiredText);

        // The order of these entries fixes each button's index. PatientsTab, GeneralTab and
        // InfoTab pick the buttons for the bubbles below, so an entry that moves needs its
        // constant changed with it.
        TabButtonGroupController tabs = TabRowLayout.Build(c, "AlertTabs", Vector2.Zero, new Vector2(24, 86), ListWidth,
            [
                (LocalizationKeys.MainUiButtonPatientAlerts, "PatientAlertsTab"),
                (LocalizationKeys.AdvisorUiGeneralTab, "GeneralAlertsTab"),
                (LocalizationKeys.MainUiButtonAlerts, "InfoAlertsTab"),
            ], advisor.TabClicked);
        tabs.SceneObject.SetActive(true);
        // Runs before AlertTabsController, the bubbles and the lists are set, so nothing the
        // selection triggers can count on them yet.
        tabs.SelectDefaultButton();
        advisor.AlertTabsController = tabs;
        (advisor.PatientAlertsCountBubble, advisor.PatientAlertsCountText) = CountBubble(tabs.TabButtons[PatientsTab]);
        (advisor.GeneralAlertsCountBubble, advisor.GeneralAlertsCountText) = CountBubble(tabs.TabButtons[GeneralTab]);
        (advisor.InfoAlertsCountBubble, advisor.InfoAlertsCountText) = CountBubble(tabs.TabButtons[InfoTab]);

        // The three lists lie in the same box, so at most one should be active at a time; they
        // differ only in data source, row height and row factory.
        advisor.PatientAlertsList = AlertList<AdvisorListControllerPatientAlerts>(c, "PatientAlertsList", PatientRowHeight, PatientRow);
        advisor.GeneralAlertsList = AlertList<AdvisorListControllerGeneralAlerts>(c, "GeneralAlertsList", ThoughtRowHeight, ThoughtRow);
        advisor.InfoAlertsList = AlertList<AdvisorListControllerInfoAlerts>(c, "InfoAlertsList", InfoRowHeight, InfoRow);

        // Hangs on the card and not on a list, so it can show while the lists are inactive; y 300
        // to 380 falls inside the area they share.
        Label none = PanelLayout.Text(c, "NoAlertsLabel", new Vector2(40, 300), new Vector2(540, 80), 22, Alignment.MiddleCenter);
        none.Text = LocalizationManager.GetText(LocalizationKeys.AdvisorUiNoAlertsText);
        // A longer translation may run past the 80 high box instead of being cut.
        none.Overflow = TextOverflow.Overflow;
        none.SceneObject.SetActive(false);
        advisor.NoAlertsLabel = none.SceneObject;
    }

    /// <summary>The red bubble with a count at a tab's top right; hidden until the first count.</summary>
    static (SceneObject, Label) CountBubble(TabButton tab)
    {
        Image bubble = UINodes.Box(tab.SceneObject, "CountBubble", BadgeColour, radius: 14, active: false);
        bubble.Element.Place(new Vector2(1, 0), new Vector2(10, -10), new Vector2(34, 28));
        // The bubble and its count let taps through to the tab they partly cover.
        bubble.RaycastTarget = false;
        Label count = UINodes.Text(bubble.SceneObject, "CountText", "0", 18, Alignment.MiddleCenter, Colour.White);
        count.Bold = true;
        count.RaycastTarget = false;
        // Room for the digits is set aside while building, not when a longer count first arrives.
        count.KeepRoomForText(CountRoom);
        return (bubble.SceneObject, count);
    }

    /// <summary>
    /// Feed makes the T over a new scroll list and gives it the row height and the cell factory.
    /// The list is switched off before it is returned, so the caller need not hide it.
    /// </summary>
    static T AlertList<T>(SceneObject card, string name, int rowHeight, Func<UIElement, ListCellView> row) where T : AdvisorListController, new()
    {
        T list = EnhancedListController.Feed<T>(PanelLayout.TrackList(card, name, new Vector2(20, 166), new Vector2(ListWidth, ListHeight)), rowHeight, row);
        list.SceneObject.SetActive(false);
        return list;
    }

    /// <summary>A patient who waits: portrait, name, what holds it; the row takes the player to the patient.</summary>
    static ListCellView PatientRow(UIElement holder)
    {
        SceneObject o = holder.SceneObject;
        Image back = UINodes.Box(o, "PatientRowButton", PanelLayout.CellColour, radius: 12);
        var row = o.AddComponent<BlockedPatientListItem>();
        // The button sits on the row's background, not on a small button of its own as in the
        // mass-cure list, so the background must keep taking taps.
        row.GoToButton = back.SceneObject.AddComponent<Button>();
        (row.PatientPortrait, Label[] header) = UIStack.PortraitHeader(o, "PatientPortrait", new Vector2(8, 8), 80, 542, 12, 2,
            new TextLine("Name", 32, 23, Bold: true), new TextLine("StatusText", 44, 18));
        (row.Name, row.StatusText) = (header[0], header[1]);
        // The status line is 44 high at text size 18, enough for two lines once it wraps.
        row.StatusText.Wrap = true;
        return row;
    }

    /// <summary>A kind of thought: its picture with the count badge, the title and the advisor's text; a tap shows its bubbles, the cross clears it.</summary>
    static ListCellView ThoughtRow(UIElement holder)
    {
        SceneObject o = holder.SceneObject;
        Image back = UINodes.Box(o, "ThoughtRowButton", PanelLayout.CellColour, radius: 12);
        var row = o.AddComponent<PatientThoughtListItem>();
        row.RowButton = back.SceneObject.AddComponent<Button>();
        row.Image = PanelLayout.Picture(o, "ThoughtIcon", new Vector2(10, 8), new Vector2(60, 60));
        // The texts end at 84 + 410 = 494, which keeps them clear of the cross at the right edge.
        // The column stacks its children, which is why both labels are given position zero; their
        // heights, 28 + 40, add up to its 68.
        SceneObject texts = UIStack.Column(o, "ThoughtTexts", new Vector2(84, 4), new Vector2(410, 68), 0).SceneObject;
        row.TitleText = PanelLayout.Text(texts, "TitleText", Vector2.Zero, new Vector2(410, 28), 20, bold: true);
        row.StatusText = PanelLayout.Text(texts, "StatusText", Vector2.Zero, new Vector2(410, 40), 17);
        row.StatusText.Wrap = true;
        Image badge = UINodes.Box(o, "ThoughtCounterBubble", BadgeColour, radius: 14);
        // From x 48 to 88 the badge overlaps the picture, which ends at 70, so the count reads as
        // belonging to it.
        badge.Element.Place(Vector2.Zero, new Vector2(48, 2), new Vector2(40, 28));
        // A tap on the badge should count as a tap on the row beneath.
        badge.RaycastTarget = false;
        row.ThoughtCounterBubble = badge.SceneObject;
        row.ThoughtCounterText = UINodes.Text(badge.SceneObject, "ThoughtCounterText", "", 17, Alignment.MiddleCenter, Colour.White);
        row.ThoughtCounterText.Bold = true;
        row.ThoughtCounterText.RaycastTarget = false;
        // Made with an empty handler; the row receives the button through ClearButton, apart from
        // RowButton, so clearing and opening stay two separate actions.
        Button clear = UINodes.Button(o, "ClearThoughtsButton", "X", DialogLayout.CancelColour, static () => { });
        clear.Element.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(44, 44));
        row.ClearButton = clear;
        return row;
    }

    /// <summary>A hospital alert: its title and description; a tap on the row runs it, the cross removes it.</summary>
    static ListCellView InfoRow(UIElement holder)
    {
        SceneObject o = holder.SceneObject;
        Image back = UINodes.Box(o, "AlertRowButton", PanelLayout.CellColour, radius: 12);
        var row = o.AddComponent<HospitalAlertListItem>();
        row.AlertButton = back.SceneObject.AddComponent<Button>();
        Image mark = PanelLayout.Picture(o, "AlertIcon", new Vector2(10, 15), new Vector2(56, 56));
        // The mark does not depend on the alert, so it is set once per cell here; only the name
        // and description change when a cell is bound again.
        mark.Sprite = ArtLibrary.Current.Describe("exclamation", ArtFamily.Icon);
        SceneObject texts = UIStack.Column(o, "AlertTexts", new Vector2(78, 8), new Vector2(420, 78), 0).SceneObject;
        row.AlertName = PanelLayout.Text(texts, "AlertName", Vector2.Zero, new Vector2(400, 32), 23, bold: true);
        row.AlertDesc = PanelLayout.Text(texts, "AlertDesc", Vector2.Zero, new Vector2(420, 46), 17);
        row.AlertDesc.Wrap = true;
        // Taking an alert off the list does not settle its cause: while the condition holds,
        // HospitalAlertManager raises it again at its next check, a full warehouse on the next
        // step and unhappy staff after up to about a minute.
        Button remove = UINodes.Button(o, "RemoveAlertButton", "X", DialogLayout.CancelColour, static () => { });
        remove.Element.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(44, 44));
        row.RemoveButton = remove;
        return row;
    }
}
