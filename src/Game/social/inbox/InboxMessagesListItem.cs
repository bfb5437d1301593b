/*
 * Writes a received message's title into the row's labels and, on a click, hands the message with
 * its row index to the inbox.
 */
using Wardex.Platform;

/// <summary>One message title in the inbox's message list.</summary>
public sealed class InboxMessagesListItem : InboxListCell
{
    public Label[] MessageTitleTexts { get; set; } = [];
    public ServerTextMessage? Message { get; private set; }

    public override void Show(object? row) => Refresh(row as ServerTextMessage);

    public void Refresh(ServerTextMessage? message)
    {
        // A row can be filled before Start; Hook's flag keeps the listener single.
        Hook();
        if (message == null)
            return;
        Message = message;
        foreach (Label label in MessageTitleTexts)
            PanelLayout.SetText(label, message.Title ?? "");
    }

    public override void OnClick() => Inbox?.MessageClicked(Message, DataIndex);
}
