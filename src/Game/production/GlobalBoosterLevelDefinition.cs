/// <summary>What a global booster does at one research level.</summary>
public sealed class GlobalBoosterLevelDefinition
{
    /// <summary>Health points added at once to each targeted patient (instant boosters).</summary>
    public readonly float PatientHealthInstantBoost;

    /// <summary>Happiness points added at once to each targeted patient (instant boosters).</summary>
    public readonly float PatientHappinessInstantBoost;

    /// <summary>Share by which the health a doctor's treatment gives is raised while active (0.1 = 10 % more).</summary>
    public readonly float PatientHealthTimedBoost;

    /// <summary>Share by which the happiness a doctor's treatment gives is raised while active.</summary>
    public readonly float PatientHappinessTimedBoost;

    /// <summary>Seconds a timed booster stays active.</summary>
    public readonly float TimedBoosterDuration;

    public GlobalBoosterLevelDefinition(float patientHealthInstantBoost, float patientHappinessInstantBoost,
        float patientHealthTimedBoost, float patientHappinessTimedBoost, float timedBoosterDuration)
    {
        PatientHealthInstantBoost = patientHealthInstantBoost;
        PatientHappinessInstantBoost = patientHappinessInstantBoost;
        PatientHealthTimedBoost = patientHealthTimedBoost;
        PatientHappinessTimedBoost = patientHappinessTimedBoost;
        TimedBoosterDuration = timedBoosterDuration;
    }
}
