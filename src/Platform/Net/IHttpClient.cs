namespace Wardex.Platform;

public interface IHttpClient
{
    /// <summary>
    /// Posts the bytes with the headers and returns at once. <paramref name="onDone"/> runs once, on the main
    /// thread, with the body and/or the error; a failure never throws out of here.
    /// </summary>
    void Post(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers, Action<HttpAnswer> onDone);

    /// <summary>A plain GET with the same promises as <see cref="Post"/>; a client that cannot send one answers with an error.</summary>
    void Get(string url, Action<HttpAnswer> onDone) => onDone(new HttpAnswer(0, null, "this client sends no GET requests"));

    /// <summary>
    /// Blocks until every request started so far has been answered or has failed, for at most
    /// <paramref name="timeout"/>; true when none is left. Only for the quit, whose main thread has no next frame:
    /// the answers' <c>onDone</c> calls still wait for the main thread. A client with nothing in the background
    /// has nothing to wait for.
    /// </summary>
    bool WaitForRequests(TimeSpan timeout) => true;
}
