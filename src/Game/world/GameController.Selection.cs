// Selecting what the player taps for its details. The build mode's own selection rules (blocks, placement
// hand-over) grow here; the world markers over persons and items only need a tap to select their owner.
public sealed partial class GameController
{
    /// <summary>
    /// In the idle or a details state, deselects what is selected and selects the tapped thing's grid item, or
    /// else its person, opening its details as a tap would. In any other state, or for nothing, nothing.
    /// </summary>
    public void DetailsTapped(IInfoObject? attachedObject)
    {
        GameStateManager states = GameStateManager.Instance;
        if (attachedObject == null || states.CurrentGameState is not (GameState.Idle or GameState.RoomDetails
            or GameState.PropDetails or GameState.PersonDetails or GameState.BlockDetails))
            return;
        DeselectCurrent();
        switch (attachedObject.GetGridItem())
        {
            case Room room:
                if (room.DetailsSelected())
                {
                    CurrentRoom = room;
                    states.CurrentGameState = GameState.RoomDetails;
                }
                return;
            case Prop prop:
                if (prop.DetailsSelected())
                {
                    CurrentProp = prop;
                    states.CurrentGameState = GameState.PropDetails;
                }
                return;
        }
        if (attachedObject.GetPerson() is { } person && person.DetailsSelected())
        {
            CurrentPerson = person;
            states.CurrentGameState = GameState.PersonDetails;
        }
    }

    void DeselectCurrent()
    {
        CurrentRoom?.DetailsDeselected();
        CurrentProp?.DetailsDeselected();
        CurrentPerson?.DetailsDeselected();
        CurrentRoom = null;
        CurrentProp = null;
        CurrentPerson = null;
        GameStateManager.Instance.CurrentGameState = GameState.Idle;
    }
}
