using Newtonsoft.Json;

/// <summary>What a member of a league enjoys, as fractions added (0.05 is five per cent more).</summary>
public sealed class LeagueBonusesContainer : DataContainer
{
    [JsonProperty("money_storage_bonus")]
    public float MoneyStorageBonus;

    [JsonProperty("patient_happiness_bonus")]
    public float PatientHappinessBonus;

    [JsonProperty("staff_energy_bonus")]
    public float StaffEnergyBonus;

    /// <summary>The level of the daily login reward table used in this league (0 the basic table).</summary>
    [JsonProperty("login_rewards_level")]
    public int LoginRewardLevel;
}
