/*
 * Sets up server messages, video offers, player level or help content, then checks what the inbox
 * shows for them. The message tests feed answers to ServerTextMessage through Receive and read the
 * list back with Ids. The window tests prepare that state first, call Open, and step the fixture
 * before they read list cells or tap them. Message list, warehouse, clock and language are reached
 * through static members, so the fixture and the constructor have to put them into a known state
 * before a test body runs.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>The server's text messages, the inbox window with its three tabs, and the help topics.</summary>
[Collection("Game")]
public sealed class InboxTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the fixture exists by the time the
    /// constructor sets language, warehouse and clock on top of it.
    /// </summary>
    readonly UiSceneFixture ui = new(frameDelta: 0.25);

    public InboxTests()
    {
        // Titles, topic names and help texts are compared with what LocalizationManager returns,
        // so a language has to be loaded before a test asks for them.
        LocalizationManager.LoadLanguage(LanguageType.English);
        // A fresh warehouse starts the medicine test without vitamins, so the stock of 1 it
        // expects can only come from the watched video.
        Warehouse.PlayerWarehouse = new Warehouse();
        // The day of the month matters here: the letter test derives its random seeds from the
        // 5th. Another date needs other seeds there.
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 5, 12, 0, 0, DateTimeKind.Utc)));
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The defaults let a test name just the fields it is about; the id is required because the
    /// list is ordered by it.
    /// </summary>
    static ServerTextMessage Message(string id, string title = "t", string body = "b") => new() { Id = id, Title = title, Body = body };

    /// <summary>
    /// Goes through the same entry point as a server answer, so ordering, stripping and cutting
    /// apply to the messages, and the earlier list is replaced, not extended.
    /// </summary>
    static void Receive(params ServerTextMessage[] messages) =>
        ServerTextMessage.InitFromServerResponse(new GetServerMessagesResponseData { Messages = [.. messages] });

    /// <summary>
    /// Reads by position from 0 to the count less one, which gives the order in which the inbox
    /// would list the messages and also proves that no position below the count is null.
    /// </summary>
    static List<string?> Ids() => Enumerable.Range(0, ServerTextMessage.GetMessagesCount()).Select(i => ServerTextMessage.GetMessage(i)!.Id).ToList();

    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    [InlineData("tr-TR")]
    public void Messages_are_listed_by_id_as_text_falling_on_every_machine(string culture)
    {
        // The culture belongs to the running thread and would outlive this test, so it is put back
        // in the finally block even when the assertion fails.
        CultureInfo saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // The ids are picked so that number order, case-blind order and the alphabets of the
            // three cultures would each disagree with the expected list somewhere.
            Receive(Message("10"), Message("9"), Message("a"), Message("B"), Message("ii"), Message("I"));
            // Character codes decide, highest first: i is 105, a 97, I 73, B 66, 9 is 57 and 1 is
            // 49. That is why "9" stands before "10" and the small letters before the capitals.
            Assert.Equal(["ii", "a", "I", "B", "9", "10"], Ids());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void An_answer_replaces_the_messages_an_empty_one_clears_them_and_none_keeps_them()
    {
        // The list is static, so this first check holds only when no messages are left over from
        // another test.
        Assert.Equal((0, null), (ServerTextMessage.GetMessagesCount(), ServerTextMessage.GetMessage(0)));
        Receive(Message("1"), Message("2"));
        // A null answer means that nothing was received, which differs from an answer with an
        // empty list: the two messages stay.
        ServerTextMessage.InitFromServerResponse(null);
        Assert.Equal(2, ServerTextMessage.GetMessagesCount());
        // With two messages the valid positions are 0 and 1. One past the end and one before the
        // start both give null and do not throw.
        Assert.Null(ServerTextMessage.GetMessage(2));
        Assert.Null(ServerTextMessage.GetMessage(-1));

        ServerTextMessage.InitFromServerResponse(new GetServerMessagesResponseData { Messages = [] });
        Assert.Equal(0, ServerTextMessage.GetMessagesCount());
    }

    [Fact]
    public void Markup_is_stripped_and_long_or_many_messages_are_cut_to_what_the_inbox_shows()
    {
        // Twenty more than the limit, with ids padded to three digits so that their text order is
        // also their number order.
        var many = Enumerable.Range(0, ServerTextMessage.MaxMessages + 20).Select(i => Message(i.ToString("D3", CultureInfo.InvariantCulture))).ToList();
        // A message whose fields are all null must survive sorting, stripping and cutting without
        // an exception; the null entry added to the answer below checks the same for a missing
        // message.
        many.Add(new ServerTextMessage { Id = null, Title = null, Body = null });
        // Id "999" outranks the counted ids as text, so this message lands at position 0 although
        // many others are cut away.
        many[0] = Message("999", "<color=#ff0000><b>Big</b> news</color>", new string('x', 5000));
        ServerTextMessage.InitFromServerResponse(new GetServerMessagesResponseData { Messages = [.. many, null] });

        // The answer holds MaxMessages + 22 entries: the 20 extra, the one with null fields and
        // the null itself. The cut keeps the front of the falling order.
        Assert.Equal(ServerTextMessage.MaxMessages, ServerTextMessage.GetMessagesCount());
        ServerTextMessage first = ServerTextMessage.GetMessage(0)!;
        // Stripping removes the tags and keeps the text between them, nested tags included: "Big"
        // and " news" join to "Big news".
        Assert.Equal(("999", "Big news"), (first.Id, first.Title));
        // The ellipsis counts towards the limit: 5000 characters become exactly MaxBodyLength, the
        // last of them being the ellipsis.
        Assert.Equal(ServerTextMessage.MaxBodyLength, first.Body!.Length);
        Assert.EndsWith("\u2026", first.Body);
    }

    [Fact]
    public void The_dispatcher_hands_the_server_messages_answer_over()
    {
        // Starts from raw JSON, so the type number 203, the field names and the route from the
        // dispatcher to the message list are checked together.
        var response = ServerResponseMessage.GetResponse(
            """{"message_type":203,"success":true,"data":{"messages":[{"id":"9","title":"Hi","body":"There"},{"id":"10","title":"Second","body":"B"}]}}""")!;
        ServerResponseHandler.Instance.HandleResponse(response);
        Assert.Equal(["9", "10"], Ids());
    }

    static InboxUIController Open()
    {
        // Shows the window but steps no frame. Callers set up messages, offers and level before
        // this call, and call ui.Step themselves when they need the list cells.
        InboxUIController inbox = InboxUIController.Instance!;
        inbox.ToggleVisibility(true);
        return inbox;
    }

    /// <summary>
    /// A missing part counts as hidden, so asserting true also proves that the part exists.
    /// </summary>
    static bool Active(Component? part) => part != null && part.SceneObject.ActiveSelf;

    [Fact]
    public void The_inbox_opens_on_the_offers_with_the_messages_tab_only_while_there_are_messages()
    {
        InboxUIController inbox = Open();
        ui.Step();
        Assert.Equal(InboxUIController.OffersTab, inbox.CurrentTab);
        Assert.True(Active(inbox.OffersPanel));
        Assert.False(Active(inbox.MessagesPanel), "messages");
        Assert.False(Active(inbox.TutorialPanel), "help");
        Assert.False(inbox.MainTabController!.TabButtons[InboxUIController.MessagesTab].SceneObject.ActiveSelf);

        // Messages that arrive while the window is open are looked at after it has been closed and
        // opened again, since the tab button is updated by ToggleVisibility.
        Receive(Message("9", "Welcome", "Hello there"));
        inbox.ToggleVisibility(false);
        inbox.ToggleVisibility(true);
        Assert.True(inbox.MainTabController.TabButtons[InboxUIController.MessagesTab].SceneObject.ActiveSelf);

        ServerTextMessage.InitFromServerResponse(new GetServerMessagesResponseData { Messages = [] });
        // The window is still open here: showing it once more without hiding it first is enough to
        // take the tab button away.
        inbox.ToggleVisibility(true);
        Assert.False(inbox.MainTabController.TabButtons[InboxUIController.MessagesTab].SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_offer_letters_follow_the_waiting_videos_and_claim_all_shows_only_when_the_server_offers_it()
    {
        MobusiImplementation scheduler = MobusiImplementation.Create();
        // Only the blueprint type has videos waiting. A type that is absent from the dictionary,
        // such as the diamond one, counts as having none.
        scheduler.AvailableRvs = new() { [RewardVideoType.BlueprintReward] = 2 };
        InboxUIController inbox = Open();
        ui.Step();
        List<VideoOfferListButton> letters = inbox.OffersPanel!.OfferListButtons;
        // Single also demands that the list has exactly one letter of the type.
        VideoOfferListButton diamond = letters.Single(l => l.OfferType == RewardVideoType.DiamondReward);
        VideoOfferListButton blueprint = letters.Single(l => l.OfferType == RewardVideoType.BlueprintReward);
        VideoOfferListButton claimAll = letters.Single(l => l.OfferType == RewardVideoType.ClaimAll);

        Assert.False(claimAll.SceneObject.ActiveSelf);
        // The two panels of a letter exclude each other, so both are checked: blueprint shows the
        // available one, diamond the unavailable one.
        Assert.Equal((true, false), (blueprint.OfferAvailablePanel!.ActiveSelf, blueprint.OfferUnavailablePanel!.ActiveSelf));
        Assert.Equal((false, true), (diamond.OfferAvailablePanel!.ActiveSelf, diamond.OfferUnavailablePanel!.ActiveSelf));
        Assert.Equal((true, false), (blueprint.ObjectButton!.Interactable, diamond.ObjectButton!.Interactable));
        Assert.Same(ResourcesManager.Instance.DiamondSprite, diamond.OfferIcon!.Sprite);

        // The setting alone changes nothing on screen; the refresh on the next line reads it and
        // brings out the claim-all letter.
        RewardVideoDefinition.Init(new RewardVideoSettingsResponseData { ClaimAllRVEnabled = true });
        inbox.OffersPanel.RefreshOfferTabButtons();
        Assert.True(claimAll.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_letter_draws_its_title_then_its_sender_with_its_position_and_the_day_of_the_month()
    {
        InboxUIController inbox = Open();
        ui.Step();
        VideoOfferListButton first = inbox.OffersPanel!.OfferListButtons[0], second = inbox.OffersPanel.OfferListButtons[1];
        Assert.Equal((0, 1), (first.OfferIndex, second.OfferIndex));
        // The seed is the day of the month plus the letter's position: 5 + 0 for the first and 5 +
        // 1 for the second, so neighbours draw differently on the same day.
        foreach ((VideoOfferListButton letter, int seed) in new[] { (first, 5), (second, 6) })   // the 5th of March
        {
            (IReadOnlyList<string>? senders, IReadOnlyList<string>? titles) = VideoOfferListButton.GetLetterKeys(letter.OfferType);
            // One generator serves both draws, title first. Drawing the sender first would hand
            // each list the other's random number and change the letters.
            var generator = new SeededRandom(seed);
            Assert.Equal(titles![generator.Next(0, titles.Count)], letter.TitleKey);
            Assert.Equal(senders![generator.Next(0, senders.Count)], letter.SenderKey);
            Assert.Equal(LocalizationManager.GetText(letter.TitleKey!), letter.OfferTitleLabels[0].Text);
        }
    }

    [Fact]
    public void A_watched_medicine_video_pays_the_offer_and_the_inbox_returns_to_its_first_offer()
    {
        MobusiImplementation.Create();   // the video scheduler, which tells the inbox of a watched offer
        // The offer has to be waiting before the window opens, because the medicine view takes its
        // item from it at that moment.
        RewardVideoMedicineOffer.AddVideoOffer(new RewardVideoMedicineOffer(WarehouseItemType.Booster_Vitamins));
        InboxUIController inbox = Open();
        // Position 2 is the medicine view, the same index as in VideoOfferPanels further down.
        inbox.VideoOfferTabClicked(2);
        Assert.Equal(WarehouseItemType.Booster_Vitamins, inbox.OffersPanel!.MedicineOfferPanel!.RewardDisplay!.ItemType);   // drawn on opening
        var button = (MedicineOfferVideoActionButton)inbox.OffersPanel.MedicineOfferPanel.VideoButton!;

        // Called directly in place of playing a video. From here the payout, the removal of the
        // offer and the return to panel 0 have to follow without another call from the test.
        button.OnVideoComplete();

        Assert.Equal(1, Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Booster_Vitamins));
        Assert.Empty(RewardVideoMedicineOffer.Offers);
        Assert.True(inbox.OffersPanel.VideoOfferPanels[0].ActiveSelf);
        Assert.False(inbox.OffersPanel.VideoOfferPanels[2].ActiveSelf);
        // No offer left: the medicine view keeps the item it showed.
        Assert.Equal(WarehouseItemType.Booster_Vitamins, inbox.OffersPanel.MedicineOfferPanel.RewardDisplay!.ItemType);
    }

    [Fact]
    public void The_messages_tab_shows_the_first_message_and_a_click_shows_another()
    {
        // Id "2" sorts before "1", so the message sent last is the first in the list and the one
        // shown on opening.
        Receive(Message("1", "Old", "Old body"), Message("2", "New", "New body"));
        InboxUIController inbox = Open();
        inbox.ShowMessagesPanel();
        ui.Step();
        InboxMessagesPanel panel = inbox.MessagesPanel!;
        Assert.Equal(("New", "New body"), (panel.MessageTitleText!.Text, panel.MessageBodyText!.Text));
        // Ordered by data index, so that the checks do not depend on the order in which the scroll
        // view keeps its cells.
        var cells = panel.MessagesListController!.ScrollView!.ActiveCells.Cast<InboxMessagesListItem>().OrderBy(c => c.DataIndex).ToList();
        Assert.Equal(["New", "Old"], cells.Select(c => c.MessageTitleTexts[0].Text));
        Assert.True(cells[0].SelectedPanel!.ActiveSelf);

        // The tap goes through the cell's UI element as a player's would, so the link from cell to
        // panel is tested and not just the selection method.
        ui.Tap(cells[1].GetComponent<UIElement>()!);
        Assert.Equal(("Old", "Old body", 1), (panel.MessageTitleText.Text, panel.MessageBodyText.Text, panel.MessagesListController.SelectedDataIndex));

        // With two messages index 7 is out of range. The selection goes back to the first row, 0,
        // and not to the last one, 1.
        panel.MessagesListController.SetSelectedIndex(7);
        Assert.Equal(0, panel.MessagesListController.SelectedDataIndex);
    }

    [Fact]
    public void Without_messages_the_messages_panel_selects_nothing_and_keeps_its_texts()
    {
        InboxUIController inbox = Open();
        // Marks the label before the tab opens. If the panel wrote an empty title for want of a
        // message, the mark would be gone.
        inbox.MessagesPanel!.MessageTitleText!.Text = "kept";
        inbox.ShowMessagesPanel();
        Assert.Equal("kept", inbox.MessagesPanel.MessageTitleText.Text);
        Assert.Equal(0, inbox.MessagesPanel.MessagesListController!.GetDataCount());
    }

    [Theory]
    [InlineData(5, 7)]
    [InlineData(6, 8)]
    [InlineData(12, 8)]
    [InlineData(13, 9)]
    public void The_help_list_holds_the_topics_of_the_level(int levelIndex, int topics)
    {
        // The cases sit on the borders: the eighth topic comes between levels 5 and 6, the ninth
        // between 12 and 13.
        PlayerProfile.CurrentPlayer.Level = levelIndex;
        InboxUIController inbox = Open();
        inbox.ShowTutorialPanel();
        InboxTutorialButtonListController list = inbox.TutorialPanel!.TutorialsListController!;
        Assert.Equal(topics, list.GetDataCount());
        Assert.Equal(DetailedTutorialType.PatientBasics, list.GetRow(0)!.TutorialType);
        // Gear is the topic that opens at level 6, so it is locked in the seven-topic case and
        // unlocked in the others. None is not a topic and stays locked at these levels.
        Assert.Equal(topics >= 8, DetailedTutorial.IsTutorialUnlocked(DetailedTutorialType.Gear));
        Assert.False(DetailedTutorial.IsTutorialUnlocked(DetailedTutorialType.None));
    }

    [Fact]
    public void A_topic_chosen_twice_makes_one_panel_and_opening_the_tab_again_shows_the_first_topic()
    {
        // Level 20 lies above the last border tested for the help list, so the staff topic is
        // unlocked.
        PlayerProfile.CurrentPlayer.Level = 20;
        InboxUIController inbox = Open();
        inbox.ShowTutorialPanel();
        ui.Step();
        InboxTutorialPanel help = inbox.TutorialPanel!;
        var cells = help.TutorialsListController!.ScrollView!.ActiveCells.Cast<InboxTutorialTabButton>().OrderBy(c => c.DataIndex).ToList();
        Assert.Equal(DetailedTutorial.GetTutorialName(DetailedTutorialType.PatientBasics), cells[0].ButtonTexts[0].Text);

        // The name built from the topic must find the very element of the fourth cell, so a search
        // by name and a tap on the cell reach the same button.
        Assert.Same(cells[3].GetComponent<UIElement>(), ui.Host.UI.FindShown(InboxTutorialTabButton.ButtonName(DetailedTutorialType.StaffBasics)));
        ui.Tap(cells[3].GetComponent<UIElement>()!);
        // Chooses the topic a second time, now by direct call, to show that the panel made by the
        // tap is used again.
        inbox.TutorialPanelTabClicked(DetailedTutorialType.StaffBasics, 3);
        // Two panels: the first topic, made when the tab opened, and the staff topic. The child
        // count on the next line would reveal a duplicate object that the dictionary cannot show.
        Assert.Equal(2, help.TutorialPanels.Count);
        Assert.Equal(1, help.TutorialPanelsParent!.Children.Count(c => c.Name == "04_StaffBasics"));
        Assert.True(help.TutorialPanels[DetailedTutorialType.StaffBasics].ActiveSelf);
        Assert.False(help.TutorialPanels[DetailedTutorialType.PatientBasics].ActiveSelf);
        Assert.Equal(3, help.TutorialsListController.SelectedDataIndex);

        // Leaving the tab and coming back resets the choice to the first topic, while the panels
        // already made stay in the dictionary.
        inbox.ShowOffersPanel();
        inbox.ShowTutorialPanel();
        Assert.True(help.TutorialPanels[DetailedTutorialType.PatientBasics].ActiveSelf);
        Assert.Equal(0, help.TutorialsListController.SelectedDataIndex);
    }

    [Fact]
    public void A_topic_without_a_template_is_logged_each_time_and_shows_no_panel()
    {
        // Has to exist before the topic is chosen, so that it catches the error lines logged from
        // then on.
        using var errors = new ErrorLines();
        PlayerProfile.CurrentPlayer.Level = 20;
        // Asking for a panel comes first because Remove needs the template dictionary to be there;
        // without this call it could still be null.
        ResourcesManager.Instance.GetDetailedTutorialPanel(DetailedTutorialType.Gear);
        ResourcesManager.Instance.DetailedTutorialPanels!.Remove(DetailedTutorialType.Gear);
        InboxUIController inbox = Open();
        inbox.ShowTutorialPanel();
        inbox.TutorialPanelTabClicked(DetailedTutorialType.Gear, 7);
        inbox.TutorialPanelTabClicked(DetailedTutorialType.Gear, 7);

        // One line for each of the two choices: a failed lookup is not remembered, so the second
        // choice tries and reports again.
        Assert.Equal(2, errors.Lines.Count(e => e.Contains("Gear", StringComparison.Ordinal)));
        Assert.False(inbox.TutorialPanel!.TutorialPanels.ContainsKey(DetailedTutorialType.Gear));
        // The first topic was on show when the tab opened. It is hidden as well, so the reader
        // does not see the wrong topic under the chosen title.
        Assert.All(inbox.TutorialPanel.TutorialPanels.Values, panel => Assert.False(panel.ActiveSelf));
    }

    [Fact]
    public void Every_help_topic_has_lines_whose_texts_and_pictures_exist()
    {
        foreach (DetailedTutorialType topic in EnumUtil.GetValues<DetailedTutorialType>().Where(t => t != DetailedTutorialType.None))
        {
            IReadOnlyList<HelpTopicContent.Line> lines = HelpTopicContent.GetLines(topic, ArtLibrary.Current);
            Assert.True(lines.Count >= 4, topic + " has " + lines.Count + " lines");
            foreach (HelpTopicContent.Line line in lines)
            {
                // A text equal to its own key is taken as missing from the language table.
                Assert.NotEqual(line.TextKey, LocalizationManager.GetText(line.TextKey));
                Assert.True(ArtLibrary.Current.SpriteNames.Contains(line.Picture), topic + ": no picture " + line.Picture);
            }
            SceneObject template = ResourcesManager.Instance.GetDetailedTutorialPanel(topic)!;
            // Ties the built panel to its content: the template has as many children named Line
            // under its Body as the topic has lines, so none is lost in building.
            Assert.Equal(lines.Count, template.FindDeep("Body")!.Children.Count(c => c.Name.StartsWith("Line", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Help_content_rows_that_cannot_be_used_are_skipped()
    {
        var table = new Dictionary<DetailedTutorialType, List<HelpTopicContent.Line>>();
        int skipped = HelpTopicContent.Read("""{"topics":[{"topic":"Nope"},{"topic":"None"},{"topic":"Gear","lines":[{"picture":"x"},{"text":"K","picture":"p"}]}]}""", table);
        // Three rows are skipped: the unknown topic, the topic None and the Gear line without a
        // text. The good line after the bad one is still read.
        Assert.Equal(3, skipped);
        Assert.Equal([new HelpTopicContent.Line("K", "p")], table[DetailedTutorialType.Gear]);
        // Text that is not JSON counts as one skipped row and does not throw.
        Assert.Equal(1, HelpTopicContent.Read("not json", table));
    }
}
