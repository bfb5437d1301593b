/// <summary>
/// What rooms and props tell the people of the hospital. The people subsystem hands itself to
/// <see cref="GridItem.People"/>; until it does, nobody is told.
/// </summary>
public interface IGridItemPeople
{
    /// <summary>Every patient in the hospital, then every hired staff member, steps off the item.</summary>
    void ScatterFromItem(GridItem item);

    /// <summary>The person at the head of a vending machine's queue stops queuing and goes to use it.</summary>
    void FinishedQueuingForProp(Person person, Prop prop);

    /// <summary>The person's use of its prop has run its time: the person ends it (and the prop takes effect).</summary>
    void FinishPropInteraction(Person person);

    /// <summary>The prop the person targets has moved or turned.</summary>
    void CurrentPropMoved(Person person);

    /// <summary>The prop the person targets is gone.</summary>
    void CurrentPropRemoved(Person person);
}
