/// <summary>An interface element that the update manager steps on each fixed step of the running game.</summary>
public interface IUpdateableUIElement
{
    void UpdateStep(float timeDelta);
}
