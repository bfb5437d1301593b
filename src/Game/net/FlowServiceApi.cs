using System.Globalization;
using System.Net;
using System.Text;
using Wardex.Platform;

namespace FlowIn;

/// <summary>
/// Posts the player's ratings to the survey service: a flow rating (how challenging and how skilled play felt)
/// and a net-promoter score with a free answer. Both go as form posts through the platform's HTTP client, so
/// the caller's thread never waits for the service; the answer, or the failure, is only written to the log.
/// Without a host set (the default) a post is a logged no-op.
/// </summary>
public static class FlowServiceApi
{
    public const string FlowPath = "/api.php/flow";
    public const string NpsPath = "/api.php/nps";
    public const string ContentType = "application/x-www-form-urlencoded";

    static readonly KeyValuePair<string, string>[] headers = [new("Content-Type", ContentType)];

    /// <summary>The survey service, scheme, host and port (e.g. http://127.0.0.1:8080); none sends nothing.</summary>
    public static Uri? ServiceHost { get; set; }

    public static void PostFlow(int appId, int userId, int categoryId, int challenge, int skill) =>
        Post(FlowPath, FlowBody(appId, userId, categoryId, challenge, skill));

    public static void PostNps(int appId, int userId, int categoryId, int score, string answer) =>
        Post(NpsPath, NpsBody(appId, userId, categoryId, score, answer));

    /// <summary>The flow form's fields in the service's order.</summary>
    public static string FlowBody(int appId, int userId, int categoryId, int challenge, int skill) =>
        Form(("app_id", Number(appId)), ("user_id", Number(userId)), ("category_id", Number(categoryId)), ("challenge", Number(challenge)), ("skill", Number(skill)));

    /// <summary>The score form's fields in the service's order; the answer percent-encoded as UTF-8, so the body is plain ASCII.</summary>
    public static string NpsBody(int appId, int userId, int categoryId, int score, string answer) =>
        Form(("app_id", Number(appId)), ("user_id", Number(userId)), ("category_id", Number(categoryId)), ("score", Number(score)), ("answer", answer ?? ""));

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Form(params (string Name, string Value)[] fields)
    {
        var body = new StringBuilder();
        foreach (var (name, value) in fields)
        {
            if (body.Length > 0)
                body.Append('&');
            body.Append(name).Append('=').Append(WebUtility.UrlEncode(value));
        }
        return body.ToString();
    }

    static void Post(string path, string body)
    {
        if (ServiceHost is not { } host)
        {
            Log.Info("Survey service: no host set, " + path + " not sent");
            return;
        }
        string url = new Uri(host, path).ToString();
        try
        {
            GameHost.Current.Services.Http.Post(url, Encoding.ASCII.GetBytes(body), headers, answer => Answered(path, answer));
        }
        catch (InvalidOperationException e)
        {
            // No host running: nothing to post through, and a rating is never worth a crash.
            Log.Warning("Survey service: " + path + " not sent: " + e.Message);
        }
    }

    static void Answered(string path, HttpAnswer answer)
    {
        if (answer.IsError)
            Log.Warning("Survey service: " + path + " failed: " + answer.Error);
        else
            Log.Info("Survey service: " + path + " answered: " + (answer.Text ?? ""));
    }

    internal static void ResetStatics() => ServiceHost = null;
}
