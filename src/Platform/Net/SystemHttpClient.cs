/*
 * Turns a POST or GET into a task that runs off the main thread and hands its outcome back as a
 * callback on the main-thread queue. Post and Get build the request, SendAsync sends it and turns
 * transport failures into an answer with status 0, and ReadAnswerAsync reads the body under the
 * size limit. Track keeps unfinished tasks in a locked set, which WaitForRequests copies to wait
 * on before a quit.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Wardex.Platform;

/// <summary>
/// Posts and gets through the runtime's HTTP client. Completions go to the main-thread queue in the order they finish.
/// Cookies are only what the caller puts in its headers (the handler keeps none of its own), redirects are not
/// followed, and an answer body over <see cref="NetLimits.MaxAnswerBytes"/> is refused without being read whole.
/// Nothing here logs headers: they carry the player's credential.
/// </summary>
public sealed class SystemHttpClient : IHttpClient
{
    // One client for the whole process, so connections to the server are reused between requests.
    static readonly HttpClient shared = new(new SocketsHttpHandler
    {
        UseCookies = false,
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    });

    readonly MainThreadQueue mainThread;
    readonly int maxAnswerBytes;

    // The requests started and not yet ended, for a quit that waits for them.
    readonly HashSet<Task> running = new();

    public SystemHttpClient(MainThreadQueue mainThread, int maxAnswerBytes = NetLimits.MaxAnswerBytes)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
        this.maxAnswerBytes = maxAnswerBytes;
    }

    /// <summary>
    /// A request that cannot be built is answered through the queue too, so onDone never runs
    /// inside this call. A null body is sent as an empty one.
    /// </summary>
    public void Post(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers, Action<HttpAnswer> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        HttpRequestMessage request;
        try
        {
            request = BuildRequest(url, body, headers);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or UriFormatException or InvalidOperationException)
        {
            mainThread.Post(() => onDone(new HttpAnswer(0, null, "the request could not be made: " + e.Message)));
            return;
        }
        Track(SendAsync(request, onDone));
    }

    public void Get(string url, Action<HttpAnswer> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        HttpRequestMessage request;
        try
        {
            request = new HttpRequestMessage(HttpMethod.Get, url);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or UriFormatException or InvalidOperationException)
        {
            mainThread.Post(() => onDone(new HttpAnswer(0, null, "the request could not be made: " + e.Message)));
            return;
        }
        Track(SendAsync(request, onDone));
    }

    /// <summary>
    /// Blocks the caller until the requests running at this moment end, or returns false on
    /// timeout. True means their answers have been queued, not that the callbacks have run: those
    /// still need the main-thread queue to be worked through. Requests started after the copy is
    /// taken are not waited for.
    /// </summary>
    public bool WaitForRequests(TimeSpan timeout)
    {
        Task[] started;
        lock (running)
            started = [.. running];
        if (started.Length == 0)
            return true;
        try
        {
            return Task.WaitAll(started, timeout);
        }
        catch (AggregateException)
        {
            // A request that ended in an error has ended all the same.
            return started.All(t => t.IsCompleted);
        }
    }

    void Track(Task sending)
    {
        if (sending.IsCompleted)
            return;
        lock (running)
            running.Add(sending);
        // Attached only after the add, so the removal cannot come first: a task that ended since
        // the check above still finds itself in the set and leaves it.
        _ = sending.ContinueWith(done =>
        {
            lock (running)
                running.Remove(done);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, System.Threading.Tasks.TaskScheduler.Default);
    }

    static HttpRequestMessage BuildRequest(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body ?? []) };
        foreach (KeyValuePair<string, string> header in headers)
        {
            // The runtime keeps Content-Type with the content and refuses content headers among
            // the request's own, so it is set apart here. Another refused header throws, which
            // Post reports as status 0.
            if (string.Equals(header.Key, "Content-Type", StringComparison.OrdinalIgnoreCase))
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(header.Value);
            else if (!request.Headers.TryAddWithoutValidation(header.Key, header.Value))
                throw new ArgumentException("header " + header.Key + " cannot be sent");
        }
        return request;
    }

    async Task SendAsync(HttpRequestMessage request, Action<HttpAnswer> onDone)
    {
        HttpAnswer answer;
        try
        {
            // Returning once the headers are in lets the declared length be checked before the
            // body is downloaded. A failure while reading the body also ends below with status 0,
            // even though a status had arrived.
            using (request)
            using (HttpResponseMessage response = await shared.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false))
                answer = await ReadAnswerAsync(response).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException)
        {
            answer = new HttpAnswer(0, null, e.Message);
        }
        mainThread.Post(() => onDone(answer));
    }

    async Task<HttpAnswer> ReadAnswerAsync(HttpResponseMessage response)
    {
        int status = (int)response.StatusCode;
        string? statusError = response.IsSuccessStatusCode ? null : "HTTP " + status + " " + response.ReasonPhrase;
        long? declared = response.Content.Headers.ContentLength;
        // A body sent without a declared length gives null here, which compares as false, so the
        // loop below has to count the bytes itself.
        if (declared > maxAnswerBytes)
            return new HttpAnswer(status, null, "answer of " + declared + " bytes refused: over " + maxAnswerBytes);

        using Stream stream = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the limit: with 4194304, a body
            // of exactly that size passes and one byte more is refused.
            if (buffer.Length + read > maxAnswerBytes)
                return new HttpAnswer(status, null, "answer refused: over " + maxAnswerBytes + " bytes");
            buffer.Write(chunk, 0, read);
        }
        string? text = buffer.Length == 0 ? null : Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        // An error status keeps its body: a 404 with text gives status 404, that text and "HTTP
        // 404 Not Found" together. An empty body gives null text.
        return new HttpAnswer(status, text, statusError);
    }
}
