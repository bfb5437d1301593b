/// <summary>
/// What the player's current league adds to its rooms. The league hands itself to <see cref="RoomServices.League"/>;
/// without it (or without a league) both bonuses are 0.
/// </summary>
public interface ILeagueRoomBonuses
{
    /// <summary>Fraction added to every room's money store.</summary>
    float GetMoneyStorageBonus();

    /// <summary>Fraction added to the happiness a treatment gives.</summary>
    float GetPatientTreatmentHappinessBonus();
}
