/*
 * Builds the inbox's scene tree and wires it to the controller, whose other half runs the tabs.
 * BuildPanel makes the shell, the tab row and then the three tab panels, and hides the contents
 * again before returning. The messages and help panels follow one recipe: a group, a row template,
 * a list fed by a controller, and a view box beside the list. The shared size and position
 * constants keep the tabs aligned. Clicks come back through the inbox reference handed to each
 * list controller.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class InboxUIController
{
    /// <summary>
    /// These five sizes depend on each other. The list spans x 24 to 354 and the view 372 to 1156,
    /// which leaves 24 at the card's right edge; both end at y 640, 20 above the bottom. Widening
    /// one means moving the others.
    /// </summary>
    static readonly Vector2 PanelSize = new(1180, 660);
    static readonly Vector2 ListPosition = new(24, 92);
    static readonly Vector2 ListSize = new(330, 548);
    static readonly Vector2 ViewPosition = new(372, 92);
    static readonly Vector2 ViewSize = new(784, 548);

    /// <summary>
    /// The order must match OffersTab 0, MessagesTab 1 and TutorialTab 2, because MainTabClicked
    /// and RefreshTabButtons address the tabs by those numbers. Moving an entry without its
    /// constant would open the wrong panel.
    /// </summary>
    static readonly (string TextKey, string Name)[] MainTabs =
    [
        (LocalizationKeys.InboxTabOffers, "OffersTabButton"),
        (LocalizationKeys.InboxTabMessages, "MessagesTabButton"),
        (LocalizationKeys.InboxTabTutorial, "TutorialTabButton"),
    ];

    /// <summary>The dimmed screen holding the card: the three tabs, the offers, the messages and the help topics; hidden.</summary>
    public static InboxUIController BuildPanel(SceneObject container)
    {
        (InboxUIController inbox, Image card) = BuildShell(container, ContentsElementName, "InboxCard", PanelSize, "InboxCloseButton");

        TabButtonGroupController tabs = TabRowLayout.Build(card.SceneObject, "InboxTabs", Vector2.Zero, new Vector2(24, 18), 600, MainTabs, inbox.MainTabClicked);
        tabs.SceneObject.SetActive(true);
        inbox.MainTabController = tabs;

        inbox.OffersPanel = InboxOffersPanel.Build(card.SceneObject, inbox, ListPosition, ListSize, ViewPosition, ViewSize);
        inbox.MessagesPanel = BuildMessagesPanel(card.SceneObject, inbox);
        inbox.TutorialPanel = BuildTutorialPanel(card.SceneObject, inbox);
        // Hidden last, once everything is attached. The line relies on BuildShell having set
        // Contents and throws if it is null.
        inbox.Contents!.SceneObject.SetActive(false);
        return inbox;
    }

    /// <summary>A row template of a list: a button with its selected and unselected backgrounds and the cell of kind T.</summary>
    static T Row<T>(SceneObject parent, string name, string identifier, float height) where T : InboxListCell, new()
    {
        // The button gets an empty click handler because what a click does belongs to the cell's
        // OnClick. With ListSize.X at 330 the row is 318 wide.
        Button row = UINodes.Button(parent, name, "", TabRowLayout.TabColour, static () => { });
        row.Element.SetSize(ListSize.X - 12, height);
        Image selected = UINodes.Box(row.SceneObject, "SelectedPanel", TabRowLayout.TabSelectedColour, radius: 10);
        // Neither background takes the pointer, so a click on the row reaches the button under
        // them.
        selected.RaycastTarget = false;
        Image deselected = UINodes.Box(row.SceneObject, "DeselectedPanel", ItemCellLayout.TileColour, radius: 10);
        deselected.RaycastTarget = false;
        // The button's own text is switched off, since the callers add their own labels to the
        // cell.
        row.SceneObject.FindChild("Text")?.SetActive(false);
        var cell = row.SceneObject.AddComponent<T>();
        cell.CellIdentifier = identifier;
        cell.SelectedPanel = selected.SceneObject;
        cell.DeselectedPanel = deselected.SceneObject;
        return cell;
    }

    /// <summary>The box beside a list that shows the chosen row.</summary>
    static Image View(SceneObject parent, string name)
    {
        Image view = UINodes.Box(parent, name, PanelLayout.CellColour, radius: 14);
        view.Element.Place(Vector2.Zero, ViewPosition, ViewSize);
        return view;
    }

    /// <summary>
    /// The height 64 appears in the row, its title and the list feed, and must change in all three
    /// together. The group ends inactive; ShowMessagesPanel turns it on.
    /// </summary>
    static InboxMessagesPanel BuildMessagesPanel(SceneObject card, InboxUIController inbox)
    {
        UIElement group = UINodes.Element(card, "MessagesPanel");
        var panel = group.SceneObject.AddComponent<InboxMessagesPanel>();

        var cell = Row<InboxMessagesListItem>(group.SceneObject, "Message template", "Message", 64);
        // The title is 286 wide in a 318 row, so 16 is left free on both sides.
        Label title = PanelLayout.Text(cell.SceneObject, "MessageTitle", new Vector2(16, 0), new Vector2(ListSize.X - 44, 64), 21, bold: true);
        // Message text comes from the server, so the titles and the body are shown as plain text
        // and any tags in them appear as written.
        title.RichTextEnabled = false;
        cell.MessageTitleTexts = [title];
        ListView messages = PanelLayout.TrackList(group.SceneObject, "MessagesList", ListPosition, ListSize);
        panel.MessagesListController = EnhancedListController.Feed<InboxMessagesListController>(messages, 64, UIList.Row(messages, cell));
        panel.MessagesListController.Inbox = inbox;

        Image view = View(group.SceneObject, "MessageView");
        // The letter's title over its text, which takes the rest of the view.
        SceneObject letter = UIStack.Column(view.SceneObject, "MessageTexts", new Vector2(24, 16), new Vector2(ViewSize.X - 48, ViewSize.Y - 36), 12).SceneObject;
        panel.MessageTitleText = PanelLayout.Text(letter, "MessageTitleText", Vector2.Zero, new Vector2(ViewSize.X - 48, 48), 28, bold: true);
        panel.MessageTitleText.RichTextEnabled = false;
        // The heights fill the column exactly: title 48, gap 12 and body 452 make 512, which is
        // the view's 548 less 36. A taller title needs a shorter body.
        Label body = PanelLayout.Text(letter, "MessageBodyText", Vector2.Zero, new Vector2(ViewSize.X - 48, ViewSize.Y - 96), 22, Alignment.UpperLeft);
        body.Wrap = true;
        body.RichTextEnabled = false;
        panel.MessageBodyText = body;
        group.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Here the shared row height is 72, again repeated in the row, its icon line and the feed.
    /// </summary>
    static InboxTutorialPanel BuildTutorialPanel(SceneObject card, InboxUIController inbox)
    {
        UIElement group = UINodes.Element(card, "TutorialPanel");
        var panel = group.SceneObject.AddComponent<InboxTutorialPanel>();

        var cell = Row<InboxTutorialTabButton>(group.SceneObject, "Topic template", "Topic", 72);
        (cell.ButtonIcon, Label topicTitle) = UIStack.IconRow(cell.SceneObject, "TopicIcon", new Vector2(10, 0), new Vector2(ListSize.X - 32, 72), 56, 12,
            new TextLine("TopicTitle", 0, 22, Bold: true));
        cell.ButtonTexts = [topicTitle];
        ListView topics = PanelLayout.TrackList(group.SceneObject, "TopicsList", ListPosition, ListSize);
        panel.TutorialsListController = EnhancedListController.Feed<InboxTutorialButtonListController>(topics, 72, UIList.Row(topics, cell));
        // The list controller copies this reference into each cell it draws; without it a clicked
        // topic would do nothing.
        panel.TutorialsListController.Inbox = inbox;

        Image view = View(group.SceneObject, "TopicView");
        // The view starts empty. InboxTutorialPanel copies a topic's template under it when that
        // topic is first chosen, and logs an error instead if this parent is missing.
        panel.TutorialPanelsParent = view.SceneObject;
        group.SceneObject.SetActive(false);
        return panel;
    }
}
