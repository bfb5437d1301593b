using System.Numerics;
using Wardex.Platform;

/// <summary>Makes the timer display of a room's slot: a stand-in in testing mode, else one from the pool over the room.</summary>
public static class InstantTimeDisplays
{
    /// <summary>A display bound to the action, or none when the pool has none to give.</summary>
    public static IInstantTimeDisplay? Create(IInstantTimeAction action, Room? room, Vector3 position)
    {
        IInstantTimeDisplay display;
        if (WardexSettings.IsTesting)
        {
            display = new InstantTimeDisplayDummy();
        }
        else
        {
            ScenePoolObject? pooled = PooledResourceManager.Instance.GetTimeDisplayObject();
            if (pooled == null)
                return null;
            SceneObject? roomObject = room?.RoomController is IGridItemController view ? view.GetGameObject() : null;
            if (roomObject != null)
                pooled.SceneObject.SetParent(roomObject);
            pooled.SceneObject.Position = position;
            IInstantTimeDisplay? found = pooled.GetComponent<IInstantTimeDisplay>();
            if (found == null)
            {
                Log.Error("The timer display template carries no display; the slot shows no countdown");
                pooled.ReturnToPool();
                return null;
            }
            display = found;
        }
        display.Init(action);
        return display;
    }
}
