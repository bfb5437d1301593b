/// <summary>
/// What holds a patient in the blocked state until something outside its own road happens. A blocker keeps
/// no patient of its own: every question names the patient, so one blocker may serve several.
/// </summary>
public abstract class PatientBlocker
{
    /// <summary>The reason the patient panels show.</summary>
    public abstract string GetReason(Patient? patient);

    /// <summary>The reason with colour markup.</summary>
    public virtual string GetRichReason(Patient? patient) => GetReason(patient);

    /// <summary>Whether the blocker manager's step should try to let the patient go now.</summary>
    public abstract bool CanUnblock(Patient? patient);

    /// <summary>Tries to let the patient go (and moves it on); whether it went.</summary>
    public abstract bool Unblock(Patient? patient);

    public abstract BlockerType GetBlockerType();
}
