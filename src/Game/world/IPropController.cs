using System.Numerics;
using Wardex.Platform;

/// <summary>What a prop asks of its view.</summary>
public interface IPropController
{
    void Init(GridItem? gridItem);

    /// <summary>Binds a room's centre prop to its room.</summary>
    void InitRoomProp(Room? room);

    /// <summary>The prop's level changed: the model is built again.</summary>
    void PropUpgraded();

    void SetModelRotation();

    void RotateRoomPropModel(ItemRotation rotation);

    /// <summary>Where a patient stands or sits; the model object for an index out of range.</summary>
    SceneObject? GetPatientHelper(int index);

    /// <summary>Where a staff member stands; none for an index out of range.</summary>
    SceneObject? GetStaffHelper(int index);

    /// <summary>0 empty, 1 half full, 2 full.</summary>
    void UpdateBinState(int binState);

    /// <summary>Facing of a person using the prop, as angles in degrees.</summary>
    Vector3 GetInteractionDirection();

    void UpdateModelRenderer();

    /// <summary>Someone queued for or took the prop, or it started or stopped moving: its step has work again.</summary>
    void StepWorkArrived() { }
}
