using Wardex.Platform;

/// <summary>The markers of a person in test mode, or of one without a scene object: none, but it keeps the person
/// and whether markers would show.</summary>
public sealed class PatientUIControllerDummy : IPersonUIController
{
    public Person? Person { get; private set; }

    public bool IsVisible { get; private set; } = true;

    public void Init(Person? person) => Person = person;

    public void Destroy() { }

    public void SetVisible(bool visible) => IsVisible = visible;

    public void ShowThoughtBubble(bool positive, ArtObject? thoughtImage) { }

    public void ShowCommentBubble() { }
}
