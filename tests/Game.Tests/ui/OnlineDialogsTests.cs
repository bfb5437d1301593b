/*
 * Drives the player-name, feedback and account-linking dialogs in a loaded hospital and reads the
 * result from the profile, the option dialog and the info banner. Each test starts in local play
 * or switches it off; online, a recording sender holds what would be sent, and the test then
 * supplies the server's answer itself. A dialog's confirm and the answer are therefore separate
 * steps, and the state between them can be checked.
 */
using Wardex.Platform;

/// <summary>The player-name and feedback dialogs in a loaded hospital, in local play and online (answers given by hand).</summary>
[Collection("Game")]
public sealed class OnlineDialogsTests : IDisposable
{
    readonly GameTestHost game = new(frameDelta: 0.25);

    public OnlineDialogsTests()
    {
        game.StartInHospital();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Asks whether the dialog exists before touching Instance, because reading Instance can create
    /// the dialog. An absent or hidden dialog gives an empty text.
    /// </summary>
    static string OptionDialogText() => GenericOptionDialog.DoesInstanceExist() && GenericOptionDialog.Instance!.IsVisible ? GenericOptionDialog.Instance.InfoText!.Text : "";

    static string Text(string key) => LocalizationManager.GetText(key);

    /// <summary>
    /// Reads the banner's text whether or not the banner is showing, so an earlier message remains
    /// readable until another replaces it.
    /// </summary>
    static string InfoMessage() => UIController.Instance!.GeneralInfoText!.Text;

    /// <summary>
    /// Lengths of 6 to 30 are accepted, counted after trimming: 5 and 31 letters fail, 6 and 30
    /// pass. Both ends of the range give the same message. Six spaces count as empty rather than as
    /// a name of valid length, and ';' or '|' is refused even when the length is fine.
    /// </summary>
    [Theory]
    [InlineData("Abcde", false, "too short")]
    [InlineData("Abcdef", true, "")]
    [InlineData("  Abcdef  ", true, "")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz1234", true, "")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz12345", false, "too short")]
    [InlineData("Dr Ash; Esq", false, "invalid")]
    [InlineData("Dr Ash|Esq", false, "invalid")]
    [InlineData("      ", false, "empty")]
    public void In_local_play_a_name_is_checked_here(string typed, bool taken, string why)
    {
        var dialog = PlayerNameDialog.Instance!;
        string before = PlayerProfile.CurrentPlayer.Name;
        dialog.ToggleVisibility(true);
        // The field opens filled with the current name, not with what an earlier visit typed.
        Assert.Equal(before, dialog.NameInputField!.Text);
        dialog.NameInputField.Text = typed;
        dialog.OnConfirmButtonClick();

        Assert.Equal(taken ? typed.Trim() : before, PlayerProfile.CurrentPlayer.Name);
        string expected = why switch
        {
            "too short" => string.Format(System.Globalization.CultureInfo.InvariantCulture, Text(LocalizationKeys.PlayerNameTooShortText), 6, 30),
            "invalid" => Text(LocalizationKeys.PlayerNameInvalidCharactersText),
            "empty" => Text(LocalizationKeys.GenericAlertPlayerNameInvalid),
            _ => "",
        };
        Assert.Equal(expected, OptionDialogText());
        // The dialog closes only for an accepted name; after a refusal it stays open beneath the
        // message.
        Assert.Equal(!taken, dialog.IsVisible);
        if (taken)
            Assert.Equal(typed.Trim(), ((MainUIController)UIController.Instance!.MainUIController!).HospitalSignNameText!.Text);
    }

    [Fact]
    public void Online_a_name_travels_escaped_and_the_player_keeps_it_as_typed_once_the_server_takes_it()
    {
        GameStateManager.LocalPlay = false;
        var server = RecordingCommMethod.Install();
        var dialog = PlayerNameDialog.Instance!;
        dialog.ToggleVisibility(true);
        dialog.NameInputField!.Text = "  Zoë Ärztin  ";
        dialog.OnConfirmButtonClick();
        // The spaces around the name are trimmed and letters outside ASCII travel as a backslash,
        // 'u' and four hex digits: ë becomes 00eb and Ä becomes 00c4. Assert.Single also proves
        // that one message was sent.
        Assert.Equal("Zo\\u00eb \\u00c4rztin", Assert.Single(server.Sent).Data);

        // On a refusal the server's own text is shown and the dialog stays open.
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Player_Name_Change, false, "{\"player_name\":[\"Taken already\"]}"));
        Assert.Equal("Taken already", OptionDialogText());
        Assert.True(dialog.IsVisible);

        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Player_Name_Change, true, "{\"player_name\":[]}"));
        // The accepting answer carries no name, so the profile's name has to come from the one
        // typed, in its unescaped form.
        Assert.Equal("Zoë Ärztin", PlayerProfile.CurrentPlayer.Name);
        Assert.False(dialog.IsVisible);
    }

    [Fact]
    public void Feedback_sends_nothing_empty_keeps_the_text_when_the_send_fails_and_thanks_once_it_arrived()
    {
        GameStateManager.LocalPlay = false;
        var server = RecordingCommMethod.Install();
        var dialog = FeedbackDialog.Instance!;
        dialog.ToggleVisibility(true);
        // Blank text is treated like empty text: nothing is sent and the dialog stays open.
        dialog.FeedbackInputField!.Text = "   ";
        dialog.OnConfirmButtonClick();
        Assert.Empty(server.Sent);
        Assert.True(dialog.IsVisible);

        dialog.FeedbackInputField.Text = "More benches, please";
        dialog.OnConfirmButtonClick();
        Assert.Equal("More benches, please", Assert.Single(server.Sent).Data);
        Assert.True(dialog.RequestSent);
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Feedback_Request, false, null));
        Assert.Equal(Text(LocalizationKeys.FeedbackSendFailedText), InfoMessage());
        Assert.Equal("More benches, please", dialog.FeedbackInputField.Text);
        Assert.True(dialog.IsVisible);

        // Confirms again without retyping, which works because the failed send left the text in
        // the field. This makes the second message counted below.
        dialog.OnConfirmButtonClick();
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Feedback_Request, true, null));
        Assert.Equal(Text(LocalizationKeys.InfomessagesThankyouforFeedbackText), InfoMessage());
        Assert.False(dialog.IsVisible);
        Assert.Equal(2, server.Sent.Count);

        // In local play there is nobody to send it to: thanked for at once.
        GameStateManager.LocalPlay = true;
        dialog.ToggleVisibility(true);
        dialog.FeedbackInputField.Text = "Nice";
        dialog.OnConfirmButtonClick();
        // The count is still 2, so the local thanks involved no message to the server.
        Assert.Equal(2, server.Sent.Count);
        Assert.False(dialog.IsVisible);
    }

    [Fact]
    public void A_games_account_linked_elsewhere_asks_first_with_autosave_blocked_and_cancelling_unblocks_it()
    {
        GameStateManager.LocalPlay = false;
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Link_Google, false, "{\"linked_player\":{\"player_name\":\"Dr Bo\",\"level\":4,\"reputation\":70}}"));
        // Autosave stays blocked while the question is open, until the player decides.
        Assert.True(GameStateManager.AutosaveManuallyBlocked);
        Assert.Equal(Text(LocalizationKeys.InfomessagesHospitalexistsTitle), GenericOptionDialog.Instance!.TitleText!.Text);
        // The answer's level 4 is shown as level 5, one higher than the number sent.
        Assert.StartsWith("This games account already has a hospital: Dr Bo, level 5", OptionDialogText(), StringComparison.Ordinal);

        GenericOptionDialog.Instance.OnCancelClick();
        Assert.False(GameStateManager.AutosaveManuallyBlocked);
        Assert.Equal(Text(LocalizationKeys.InfomessagesLinkingCancelledGoogleText), InfoMessage());

        // A refusal without a linked player has nothing to ask about, so the banner shows the
        // general linking error instead.
        LoginScene.Answer(LoginScene.Envelope(ServerMessageType.Link_Google, false, "{\"linked_player\":null}"));
        Assert.Equal(Text(LocalizationKeys.InfomessagesErrorLinkingLaterGoogleText), InfoMessage());
    }
}
