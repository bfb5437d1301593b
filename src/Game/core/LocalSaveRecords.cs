using System.Text;

/// <summary>Stores the records of a local save as texts; the hospital's text is built in a buffer kept from one save to the next.</summary>
public sealed class LocalSaveRecords
{
    readonly StringBuilder hospitalText = new();

    /// <summary>Stores both records' texts, the player's with its checksum.</summary>
    public void Store(HospitalContainer newHospital, PlayerContainer newPlayer)
    {
        StoredPrefsManager.SetSavedHospital(newHospital.ToJson(hospitalText));
        StoredPrefsManager.SetSavedPlayer(newPlayer.ToJson(), true);
    }
}
