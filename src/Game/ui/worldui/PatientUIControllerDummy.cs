/// <summary>The markers of a person in test mode, or of one without a scene object: none.</summary>
public sealed class PatientUIControllerDummy : IPersonUIController
{
    public void Init(Person? person) { }

    public void Destroy() { }

    public void ShowThoughtBubble(bool positive, ArtObject? thoughtImage) { }

    public void ShowCommentBubble() { }
}
