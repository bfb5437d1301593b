using Wardex.Platform;

/// <summary>The inbox's messages tab: the list of titles and the chosen message's title and body.</summary>
public sealed class InboxMessagesPanel : Component
{
    public InboxMessagesListController? MessagesListController { get; set; }
    public Label? MessageTitleText { get; set; }
    public Label? MessageBodyText { get; set; }

    /// <summary>The panel was shown: the list is redrawn and its first message chosen.</summary>
    public void Shown()
    {
        MessagesListController?.ReloadData();
        MessageSelected(MessagesListController?.GetRow(0), 0);
    }

    /// <summary>Shows the message and marks its row; without a message nothing changes.</summary>
    public void MessageSelected(ServerTextMessage? message, int dataIndex)
    {
        if (message == null)
            return;
        DisplayMessage(message);
        MessagesListController?.SetSelectedIndex(dataIndex);
    }

    public void DisplayMessage(ServerTextMessage message)
    {
        PanelLayout.SetText(MessageTitleText, message.Title ?? "");
        PanelLayout.SetText(MessageBodyText, message.Body ?? "");
    }
}
