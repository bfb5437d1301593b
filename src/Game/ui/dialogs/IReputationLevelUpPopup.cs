/// <summary>The popup that celebrates a new reputation level with the patient needs it brings.</summary>
public interface IReputationLevelUpPopup
{
    /// <summary>Shows the new level and the needs whose expected quality changed, each with its new quality.</summary>
    void Refresh(PlayerReputationLevel newLevel, IReadOnlyDictionary<PatientNeedType, int> newExpectations);
}
