/// <summary>Base of the payloads of requests to the game server.</summary>
public abstract class ServerRequestData
{
    public string ToJson() => RecordJson.Write(this);
}
