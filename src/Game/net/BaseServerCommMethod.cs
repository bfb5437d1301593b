/// <summary>A transport with its endpoint and display name; answers go to the communicator's response handler.</summary>
public abstract class BaseServerCommMethod : ServerCommMethod
{
    /// <summary>The endpoint: a full URL.</summary>
    protected readonly string connIp;
    protected readonly string name;

    protected BaseServerCommMethod(string connIp, string name)
    {
        this.connIp = connIp;
        this.name = name;
    }

    public string Endpoint => connIp;

    public string GetName() => name;

    public override string ToString() => name;

    public abstract void ResetConnection();
    public abstract void EstablishConnection();
    public abstract void CloseConnection();
    public abstract void SendRequest(ServerRequestMessage request);
    public abstract void ResponseArrived(ServerResponseMessage? response);
    public abstract void CommStateChanged(bool state);
    public abstract bool GetCommState();

    /// <summary>The header that ties a request to the player: the device id, which is also the credential.</summary>
    protected static KeyValuePair<string, string> SessionCookieHeader() =>
        new("cookie", string.Format(System.Globalization.CultureInfo.InvariantCulture, "sessionid={0}", ServerSettings.GetDeviceId()));
}
