/// <summary>The inbox's list of message titles, read from the messages the server sent.</summary>
public sealed class InboxMessagesListController : SelectableListController
{
    // The set the rows were read from: a newer answer is read afresh, so the rows and the shown message agree.
    List<ServerTextMessage>? readFrom;

    /// <summary>Redraws the rows; reads them first when there are none or the server has sent a new set since.</summary>
    public void ReloadData()
    {
        if (Rows().Count > 0 && ReferenceEquals(readFrom, ServerTextMessage.ReceivedMessages))
        {
            ReloadKeepingScroll();
            return;
        }
        InitData();
    }

    public void InitData()
    {
        List<object> rows = Rows();
        rows.Clear();
        readFrom = ServerTextMessage.ReceivedMessages;
        for (int i = 0; i < ServerTextMessage.GetMessagesCount(); i++)
            rows.Add(ServerTextMessage.GetMessage(i)!);
        ScrollView?.ReloadData();
    }

    public ServerTextMessage? GetRow(int index) => Row<ServerTextMessage>(index);
}
