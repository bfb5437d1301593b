/// <summary>
/// Holds a special patient until the player acts on it by hand: the blocker's own step never lets it go, any
/// caller that asks does at once.
/// </summary>
public sealed class PatientSpecialIllnessBlocker : PatientBlocker
{
    public override string GetReason(Patient? patient) => "";

    public override bool CanUnblock(Patient? patient) => false;

    public override bool Unblock(Patient? patient) => true;

    public override BlockerType GetBlockerType() => BlockerType.SpecialIllness;
}
