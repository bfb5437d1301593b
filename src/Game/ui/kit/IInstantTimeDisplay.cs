using Wardex.Platform;

/// <summary>The floating display of an <see cref="IInstantTimeAction"/>.</summary>
public interface IInstantTimeDisplay
{
    /// <summary>Binds the display to the action and takes its icon.</summary>
    void Init(IInstantTimeAction action);

    /// <summary>The display goes back to its pool; a second call does nothing.</summary>
    void Delete();

    void SetDisplayIcon(ArtObject? icon);
}
