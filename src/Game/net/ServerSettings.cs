using System.Security.Cryptography;
using System.Text;
using Wardex.Platform;

/// <summary>
/// Where the game server is and who this device is to it. The address comes from the command line
/// ("--server http://127.0.0.1:PORT") or else from the stored preference "server_address"; without one the game
/// has no transports and plays locally. The HTTP endpoints are the address + "/wardex", the socket endpoint
/// ws://host:port/sockets (wss for an https address). The one address serves every HTTP transport of the
/// fall-over list, because there is one server behind it.
/// </summary>
public static class ServerSettings
{
    public const string ServerAddressKey = "server_address";
    public const string HttpPath = "/wardex";
    public const string SocketPath = "/sockets";

    /// <summary>The production list (socket then three HTTP transports) when true, the socket alone when false.</summary>
    public static bool UsingProductionServer = true;

    /// <summary>The address given on the command line; it wins over the stored preference.</summary>
    public static string? CommandLineAddress;

    // Keys of the outside SDKs are never kept in the repository; a build that has them sets them here.
    public static string AttributionDeveloperKey = "";
    public static string AdRevenueAppKey = "";
    public static string PublisherAnalyticsAppKey = "";
    public static string AdConfigGameId = "";

    static string? defaultDeviceId;
    static string? warnedAddress;

    /// <summary>The device's unique identifier, read once; it is the player's credential towards the server.</summary>
    public static string DefaultDeviceId => defaultDeviceId ??= GameHost.Current.App.DeviceUniqueIdentifier;

    public static string GetDeviceId() => DefaultDeviceId;

    public static bool UsingDefaultDeviceId => GetDeviceId() == DefaultDeviceId;

    /// <summary>What logs and reports show instead of the device id: the first 12 hex digits of its SHA-256.</summary>
    public static string GetDeviceIdHash() => HashDeviceId(GetDeviceId());

    public static string HashDeviceId(string deviceId) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)))[..12].ToLowerInvariant();

    /// <summary>The server's address, or none when the game plays without one.</summary>
    public static Uri? GetServerAddress()
    {
        string? text = CommandLineAddress;
        if (string.IsNullOrEmpty(text) && GameHost.HasCurrent && GameHost.Current.Prefs.HasKey(ServerAddressKey))
            text = GameHost.Current.Prefs.GetString(ServerAddressKey);
        if (string.IsNullOrEmpty(text))
            return null;
        if (TryParseAddress(text, out Uri? address))
            return address;
        if (warnedAddress != text)
            Log.Warning("The server address '" + text + "' is not an http:// or https:// address of a host; playing without a server");
        warnedAddress = text;
        return null;
    }

    public static bool HasServer => GetServerAddress() != null;

    /// <summary>An absolute http or https address of a host, with no path beyond "/", query or fragment.</summary>
    public static bool TryParseAddress(string? text, out Uri? address)
    {
        address = null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? uri))
            return false;
        if ((uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(uri.Host))
            return false;
        if (uri.AbsolutePath != "/" || uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
            return false;
        address = uri;
        return true;
    }

    static string Origin(Uri address) => address.GetLeftPart(UriPartial.Authority);

    /// <summary>The socket endpoint; on the testing server the loopback address at the server's port.</summary>
    public static string GetWsUrl()
    {
        Uri address = GetServerAddress() ?? throw new InvalidOperationException("no server address");
        string scheme = address.Scheme == Uri.UriSchemeHttps ? "wss" : "ws";
        string host = UsingProductionServer ? address.Authority : "127.0.0.1:" + address.Port;
        return scheme + "://" + host + SocketPath;
    }

    public static string GetHttpUrl() => Origin(GetServerAddress() ?? throw new InvalidOperationException("no server address")) + HttpPath;

    public static string GetDirectHttpGatekeeperUrl() => GetHttpUrl();

    public static string GetProxyHttpGatekeeperUrl() => GetHttpUrl();

    internal static void ResetStatics()
    {
        UsingProductionServer = true;
        CommandLineAddress = null;
        AttributionDeveloperKey = "";
        AdRevenueAppKey = "";
        PublisherAnalyticsAppKey = "";
        AdConfigGameId = "";
        defaultDeviceId = null;
        warnedAddress = null;
    }
}
