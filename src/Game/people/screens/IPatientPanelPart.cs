using Wardex.Platform;

/// <summary>A part of the patient panel that one kind of patient gets (the special patient's diagnosis part), refreshed every step for it.</summary>
public interface IPatientPanelPart
{
    /// <summary>The part's object, switched on for the patients it is for.</summary>
    SceneObject? PartObject { get; }

    void Refresh(Patient patient);
}
