/// <summary>A body that records, in order, the ids of the persons whose bodies were destroyed.</summary>
public sealed class DeletionCounter(Person person, List<long> deleted) : IPersonModelController
{
    /// <summary>
    /// Init is the one call passed on to the dummy; the other members answer for themselves, so no
    /// model is needed.
    /// </summary>
    readonly PersonModelControllerDummy inner = new();
    public void Init(Person? p) => inner.Init(p);
    public void SetName(string name) { }
    /// <summary>
    /// The id goes into the caller's list at the moment of the call and nothing filters repeats, so
    /// a body destroyed twice is listed twice.
    /// </summary>
    public void Destroy() => deleted.Add(person.PersonId);
    public Person? GetPerson() => person;
    public void SetRootPosition(System.Numerics.Vector3 position) { }
    public void RotateModelTowards(System.Numerics.Vector3 target) { }
    public void SetModelRotation(System.Numerics.Vector3 eulerAngles) { }
    public void SetModelRotation(System.Numerics.Quaternion rotation) { }
    public void SetModelPosition(System.Numerics.Vector3 position) { }
    public void ResetModelPosition() { }
    public void SetColliderLayer(int layer) { }
    /// <summary>
    /// A factor of 1 leaves a speed multiplied by it as it is.
    /// </summary>
    public float GetMovementSpeedModifier() => 1;
    public bool IsPlayingAnimation() => false;
    public bool ShouldPlayAnimation() => false;
    public void ReplaceModelMaterial() { }
    public Wardex.Platform.SceneObject? GetGameObj() => null;
}
