/// <summary>The world interface of a person without a scene object (test mode): holds the person, shows nothing.</summary>
public sealed class PatientUIControllerDummy : IPersonUIController
{
    public Person? Person { get; private set; }

    public bool IsVisible { get; private set; } = true;

    public void Init(Person? person) => Person = person;

    public void SetVisible(bool visible) => IsVisible = visible;

    public void Destroy() { }
}
