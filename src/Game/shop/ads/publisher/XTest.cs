using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The publisher's test of its ad-configuration server: asks whether ads are enabled for this game and writes
/// the answer to the log. Off unless <see cref="IsTest"/> is set or <see cref="Test"/> is called, and inert
/// while the build names no server.
/// </summary>
public sealed class XTest : Component
{
    public const int Port = 8081;
    public const string Path = "/game/getAdEnable/";

    /// <summary>The game's id at the ad-configuration server.</summary>
    public const string GameId = "3f9c2a7d51e84b06a2d7c9e1f40b6a58";

    /// <summary>The ad-configuration server's host, a setting of the build; none in this one.</summary>
    public static string ServerHost { get; set; } = "";

    public bool IsTest { get; set; }

    /// <summary>The last answer read, or none.</summary>
    public long? LastAnswer { get; private set; }

    protected override void Update()
    {
        if (!IsTest)
            return;
        IsTest = false;
        Test();
    }

    public static string RequestUrl(string host) => "http://" + host + ":" + Port.ToString(CultureInfo.InvariantCulture) + Path + GameId;

    public void Test()
    {
        if (string.IsNullOrEmpty(ServerHost))
        {
            Log.Info("The ad-enable test is skipped: this build names no ad-configuration server");
            return;
        }
        GameHost.Current.Services.Http.Get(RequestUrl(ServerHost), Answered);
    }

    public void Answered(HttpAnswer answer)
    {
        if (answer.IsError)
        {
            Log.Error("The ad-enable request failed: " + answer.Error);
            return;
        }
        if (!long.TryParse(answer.Text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
        {
            Log.Error("The ad-enable answer is not a number");
            return;
        }
        LastAnswer = value;
        Log.Info("Ad-enable answer: " + value.ToString(CultureInfo.InvariantCulture));
    }
}
