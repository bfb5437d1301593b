using Wardex.Platform;

/// <summary>The headless stand-in for a timer display (testing mode): it remembers its action and shows nothing.</summary>
public sealed class InstantTimeDisplayDummy : IInstantTimeDisplay
{
    public IInstantTimeAction? Action { get; private set; }

    public ArtObject? Icon { get; private set; }

    public bool IsDeleted { get; private set; }

    public void Init(IInstantTimeAction action)
    {
        Action = action;
        Icon = action.GetDisplayIcon();
        IsDeleted = false;
    }

    public void Delete() => IsDeleted = true;

    public void SetDisplayIcon(ArtObject? icon) => Icon = icon;
}
