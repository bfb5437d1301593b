/// <summary>A transport that keeps what it is asked to send, so a test sees the requests the game makes.</summary>
public sealed class RecordingCommMethod : BaseServerCommMethod
{
    public RecordingCommMethod(string name = "Recorder") : base("recorder://", name) { }

    public List<ServerRequestMessage> Sent { get; } = new();

    /// <summary>The names of the message types sent, oldest first.</summary>
    public List<string> Types => Sent.ConvertAll(r => r.MessageType.ToString());

    public int Closed { get; private set; }

    public override void ResetConnection() { }
    public override void EstablishConnection() { }
    public override void CloseConnection() => Closed++;
    public override void SendRequest(ServerRequestMessage request) => Sent.Add(request);
    public override void ResponseArrived(ServerResponseMessage? response) => ServerCommunicator.Instance.HandleResponse(response);
    public override void CommStateChanged(bool state) => ServerCommunicator.Instance.CommunicationChange(state);
    public override bool GetCommState() => true;

    /// <summary>Puts a recorder in place of the communicator's transports and returns it.</summary>
    public static RecordingCommMethod Install()
    {
        var recorder = new RecordingCommMethod();
        ServerCommunicator.Instance.SetCommMethods([recorder]);
        return recorder;
    }
}
