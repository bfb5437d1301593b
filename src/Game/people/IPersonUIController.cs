/// <summary>The markers a person carries over its head in the world (bubbles, timers); filled by the world interface.</summary>
public interface IPersonUIController
{
    void Init(Person? person);

    /// <summary>Shows or hides the person's markers (hidden while the player places or moves an item).</summary>
    void SetVisible(bool visible);

    void Destroy();
}
