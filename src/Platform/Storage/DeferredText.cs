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

    public DeferredText(Func<string> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        this.make = make;
    }

    /// <summary>Whether the text has been made (or its making failed).</summary>
    public bool IsMade
    {
        get
        {
            lock (gate)
                return make == null;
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
                }
                if (failure != null)
                    throw new InvalidOperationException("the text could not be made: " + failure.Message, failure);
                return text!;
            }
        }
    }
}
