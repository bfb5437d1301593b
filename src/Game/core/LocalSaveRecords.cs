using System.Text;

/// <summary>
/// The records of the local save as last stored, so that a save can compare progress with them without reading
/// the stored text back. They are read from the stored text only when it is not the text this game stored
/// last (the first save of a run, or a save stored by someone else); the hospital's text is built in a buffer
/// kept from one save to the next.
/// </summary>
public sealed class LocalSaveRecords
{
    StringBuilder hospitalText = new();
    string? hospitalSource;
    HospitalContainer? hospital;
    string? playerSource;
    string? playerChecksumSource;
    PlayerContainer? player;

    /// <summary>The stored hospital record; none when there is none or it cannot be read.</summary>
    public HospitalContainer? StoredHospital()
    {
        string? text = StoredPrefsManager.GetSavedHospital();
        if (!ReferenceEquals(text, hospitalSource))
        {
            hospital = LoginController.GetLocalSavedHospital();
            hospitalSource = text;
        }
        return hospital;
    }

    /// <summary>The stored player record; none when there is none, it cannot be read or its checksum does not match.</summary>
    public PlayerContainer? StoredPlayer()
    {
        string? text = StoredPrefsManager.GetSavedPlayer();
        string? checksum = StoredPrefsManager.GetSavedPlayerChecksum();
        if (!ReferenceEquals(text, playerSource) || !ReferenceEquals(checksum, playerChecksumSource))
        {
            player = LoginController.GetLocalSavedPlayer();
            playerSource = text;
            playerChecksumSource = checksum;
        }
        return player;
    }

    /// <summary>Stores both records' texts (the player's with its checksum) and keeps the records as the stored ones.</summary>
    public void Store(HospitalContainer newHospital, PlayerContainer newPlayer)
    {
        string text = newHospital.ToJson(hospitalText);
        // Kept as one block with room to grow: a buffer that had to grow is copied into one block again when it
        // is next cleared, which costs as much as the text itself.
        if (text.Length > hospitalText.Capacity - text.Length / 8)
            hospitalText = new StringBuilder(text.Length + text.Length / 4);
        StoredPrefsManager.SetSavedHospital(text);
        string playerText = newPlayer.ToJson();
        StoredPrefsManager.SetSavedPlayer(playerText, true);
        hospitalSource = StoredPrefsManager.GetSavedHospital();
        hospital = newHospital;
        playerSource = StoredPrefsManager.GetSavedPlayer();
        playerChecksumSource = StoredPrefsManager.GetSavedPlayerChecksum();
        player = newPlayer;
    }
}
