using System.Numerics;
using Wardex.Platform;

/// <summary>What a person asks of its body in the scene: placement, turning, animation and looks.</summary>
public interface IPersonModelController
{
    void Init(Person? person);

    void SetName(string name);

    void Destroy();

    Person? GetPerson();

    void SetRootPosition(Vector3 position);

    void RotateModelTowards(Vector3 target);

    void SetModelRotation(Vector3 eulerAngles);

    void SetModelRotation(Quaternion rotation);

    void SetModelPosition(Vector3 position);

    void ResetModelPosition();

    void SetColliderLayer(int layer);

    /// <summary>Factor on the walking speed; 1 except while a patient walks disgusted.</summary>
    float GetMovementSpeedModifier();

    bool IsPlayingAnimation();

    bool ShouldPlayAnimation();

    void ReplaceModelMaterial();

    SceneObject? GetGameObj();
}
