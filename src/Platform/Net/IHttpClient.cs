namespace Wardex.Platform;

public interface IHttpClient
{
    /// <summary>
    /// Posts the bytes with the headers and returns at once. <paramref name="onDone"/> runs once, on the main
    /// thread, with the body and/or the error; a failure never throws out of here.
    /// </summary>
    void Post(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers, Action<HttpAnswer> onDone);
}
