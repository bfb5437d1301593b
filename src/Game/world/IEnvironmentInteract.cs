/// <summary>Something of the hospital's surroundings that answers a tap.</summary>
public interface IEnvironmentInteract
{
    void Tap();
}
