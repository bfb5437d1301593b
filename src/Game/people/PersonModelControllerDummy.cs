/*
 * Meets IPersonModelController with constant answers and empty methods, so the person stored by
 * Init is its only state and the remaining calls may come in any order.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The body of a person without a scene object (test mode, or no pooled model): holds the person, moves nothing.</summary>
public sealed class PersonModelControllerDummy : IPersonModelController
{
    public Person? Person { get; private set; }

    public void Init(Person? person) => Person = person;

    public Person? GetPerson() => Person;

    public float GetMovementSpeedModifier() => 1f;

    public bool IsPlayingAnimation() => false;

    public bool ShouldPlayAnimation() => false;

    /// <summary>
    /// Stays null even after Init, so callers must check the result before using it.
    /// </summary>
    public SceneObject? GetGameObj() => null;

    public PersonAnimState GetAnimationState() => PersonAnimState.NONE;

    public void SetName(string name) { }

    /// <summary>
    /// Person stays set here, whereas PersonModelController.Destroy clears it; only Init(null)
    /// drops the reference.
    /// </summary>
    public void Destroy() { }

    public void SetRootPosition(Vector3 position) { }

    public void RotateModelTowards(Vector3 target) { }

    public void SetModelRotation(Vector3 eulerAngles) { }

    public void SetModelRotation(Quaternion rotation) { }

    public void SetModelPosition(Vector3 position) { }

    public void ResetModelPosition() { }

    public void SetColliderLayer(int layer) { }

    public void ReplaceModelMaterial() { }
}
