/// <summary>
/// One way of holding a room or prop in hand: placing a new one or moving a placed one, for each kind of item.
/// <see cref="GameController"/> keeps the item and the interaction state and asks the mode of that state how the
/// item is set down, given up, removed and turned; the four modes are stateless and shared.
/// </summary>
public abstract class BuildMode
{
    public static readonly BuildMode RoomPlacement = new RoomPlacementMode();
    public static readonly BuildMode PropPlacement = new PropPlacementMode();
    public static readonly BuildMode RoomMovement = new RoomMovementMode();
    public static readonly BuildMode PropMovement = new PropMovementMode();

    /// <summary>The mode of an interaction state; none outside placing and moving.</summary>
    public static BuildMode? For(GameState state) => state switch
    {
        GameState.RoomPlacement => RoomPlacement,
        GameState.PropPlacement => PropPlacement,
        GameState.RoomMovement => RoomMovement,
        GameState.PropMovement => PropMovement,
        _ => null,
    };

    public abstract GameState State { get; }

    /// <summary>Rooms are in hand (else props).</summary>
    public abstract bool ForRooms { get; }

    /// <summary>A new, unpaid item is in hand (else a placed one being moved).</summary>
    public abstract bool IsNewItem { get; }

    /// <summary>The controller's item of this mode's kind.</summary>
    public GridItem? ItemIn(GameController controller) => ForRooms ? controller.CurrentRoom : controller.CurrentProp;

    /// <summary>Whether the item is of this mode's kind.</summary>
    public bool Holds(GridItem? item) => ForRooms ? item is Room : item is Prop;

    /// <summary>Sets the item down for good. False leaves it in hand with nothing changed.</summary>
    public abstract bool Place(GridItem item);

    /// <summary>
    /// Gives the item up: a new one is deleted unpaid, a moved one goes back where and as it stood. False when
    /// the tutorial keeps it in hand.
    /// </summary>
    public virtual bool Cancel(GameController controller, GridItem item)
    {
        if (IsNewItem)
            return DeleteUnpaid(controller, item);
        if (!TutorialActionManager.CanCancelItemMovement())
            return false;
        // An item that never left a place has nowhere to go back to; it is only let go.
        if (item.CanRevertRelocation())
        {
            item.CancelRelocation();
            PlaySound(item is Room ? AudioManager.SoundFXType.BenchPlacement : AudioManager.SoundFXType.MenuButtonClickSoft);
        }
        return true;
    }

    /// <summary>
    /// Takes the item out of the hospital: a new one is deleted unpaid, a moved room goes into storage, a moved
    /// prop is sold back. False (nothing changed) when that is refused.
    /// </summary>
    public virtual bool Delete(GameController controller, GridItem item) => IsNewItem && DeleteUnpaid(controller, item);

    /// <summary>One quarter turn on the same centre cell; a prop that does not turn stays as it is.</summary>
    public void Rotate(GridItem item)
    {
        if (item is Prop prop)
        {
            if (prop.IsRotatable)
                prop.RotateOnce();
        }
        else if (item is Room room)
        {
            room.RotateRoomOnce();
        }
    }

    static bool DeleteUnpaid(GameController controller, GridItem item)
    {
        if (!TutorialActionManager.CanCancelItemPlacement())
            return false;
        controller.DeleteItem(item);
        return true;
    }

    /// <summary>Pays the price in its currency and shows the loss on the counter; false, nothing paid, when the player cannot.</summary>
    protected static bool Pay(int price, Currency currency)
    {
        if (!PlayerProfile.CurrentPlayer.Pay(price, currency))
            return false;
        return true;
    }

    protected static void PlaySound(AudioManager.SoundFXType sound) =>
        AudioManager.Instance?.PlaySoundFX(sound, -1, System.Numerics.Vector3.Zero);

    protected static void SendPurchase(string subcategory, string item, string[] costs) =>
        AnalyticsManager.SendQuillfenBalanceChangeEvent(
            EventDefinitions.CreatePurchaseParams(EventDefinitions.CategoryConstruction, subcategory, item, costs));
}
