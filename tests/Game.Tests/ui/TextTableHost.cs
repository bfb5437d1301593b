using Wardex.Platform;

/// <summary>
/// A headless host for tests of the text table: the table's statics cleared before and after, and every log line
/// written while the host lives. Disposing it also clears every game static.
/// </summary>
public sealed class TextTableHost : IDisposable
{
    public readonly HeadlessHost Headless;
    public readonly List<(LogLevel Level, string Text)> Lines = [];

    public TextTableHost(double frameDelta = 1 / 64.0, string? contentRoot = null)
    {
        LocalizationManager.ResetStatics();
        Headless = new HeadlessHost(frameDelta, contentRoot: contentRoot);
        Log.LineWritten += OnLine;
    }

    void OnLine(LogLevel level, string text) => Lines.Add((level, text));

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        Headless.Dispose();
        LocalizationManager.ResetStatics();
        GameStatics.Reset();
    }
}
