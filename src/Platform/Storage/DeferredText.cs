namespace Wardex.Platform;

/// <summary>
/// A text made the first time someone asks for it, on whichever thread asks first; whoever asks meanwhile waits
/// for it, and everyone gets the same text. What it is made from must not change once it is handed over.
/// </summary>
public sealed class DeferredText
{
    readonly object gate = new();
    Func<string>? make;
    string? text;
    Exception? failure;
    volatile bool made;

    public DeferredText(Func<string> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        this.make = make;
    }

    /// <summary>
    /// Whether the text has been made (or its making failed), so what it was made from is no longer read. Never
    /// waits: while the text is being made it is not made yet.
    /// </summary>
    public bool IsMade => made;

    /// <summary>
    /// Makes the text now when no one has (a worker starting it ahead of its readers); a failure is kept for the
    /// readers, never thrown here.
    /// </summary>
    public void MakeQuietly()
    {
        try
        {
            _ = Value;
        }
        catch (InvalidOperationException)
        {
            // Whoever reads the text gets the failure.
        }
    }

    /// <summary>The text; a making that failed throws the same error to everyone who asks.</summary>
    public string Value
    {
        get
        {
            lock (gate)
            {
                if (make != null)
                {
                    var making = make;
                    make = null;
                    try
                    {
                        text = making();
                    }
                    catch (Exception e)
                    {
                        failure = e;
                    }
                    made = true;
                }
                if (failure != null)
                    throw new InvalidOperationException("the text could not be made: " + failure.Message, failure);
                return text!;
            }
        }
    }
}
