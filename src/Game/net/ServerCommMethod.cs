// The protocol's own name for the transport interface, kept although interfaces elsewhere start with I.
#pragma warning disable IDE1006

/// <summary>One way of carrying request envelopes to the game server and its answers back.</summary>
public interface ServerCommMethod
{
    void ResetConnection();
    void EstablishConnection();
    void CloseConnection();
    void SendRequest(ServerRequestMessage request);
    void ResponseArrived(ServerResponseMessage? response);
    void CommStateChanged(bool state);

    /// <summary>Ready to send.</summary>
    bool GetCommState();

    /// <summary>The display name ("Socket", "Http-balancer" ...).</summary>
    string GetName();
}
