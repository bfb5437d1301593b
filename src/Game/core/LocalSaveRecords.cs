using System.Text;
using Wardex.Platform;

/// <summary>
/// The records of the local save as last stored, so that a save can compare progress with them without reading
/// the stored text back. They are read from the stored text only when it is not the text this game stored
/// last (the first save of a run, or a save stored by someone else). The hospital's text is not made here: the
/// record is a snapshot that shares nothing with the live game, and its text is made from it by the background
/// commit (or by whoever reads the stored text first).
/// </summary>
public sealed class LocalSaveRecords
{
    object? hospitalSource;
    HospitalContainer? hospital;
    string? playerSource;
    string? playerChecksumSource;
    PlayerContainer? player;
    // The buffer the hospital's text is built in, kept from one save to the next; taken by whoever makes a text,
    // so two texts made at once (a reader and the writer) never share it.
    StringBuilder? textBuffer = new(64 * 1024);

    /// <summary>
    /// The hospital record this game stored last, when its text has been made and it is still the stored one:
    /// nothing reads it any more but the comparison of progress (which counts its rooms), so a new save may fill
    /// its parts again. None otherwise.
    /// </summary>
    public HospitalContainer? Reusable() =>
        hospitalSource is DeferredText { IsMade: true } made && ReferenceEquals(made, StoredPrefsManager.GetSavedHospitalSource())
            && (alsoReadBy == null || alsoReadBy.IsMade) ? hospital : null;

    // Another text made behind the game from the kept hospital record (the server save's).
    DeferredText? alsoReadBy;

    /// <summary>The kept record is read by another text made behind the game: it is not filled again until that text is made.</summary>
    public void KeepWhileRead(HospitalContainer record, DeferredText text)
    {
        if (ReferenceEquals(record, hospital))
            alsoReadBy = text;
    }

    /// <summary>The stored hospital record; none when there is none or it cannot be read.</summary>
    public HospitalContainer? StoredHospital()
    {
        object? source = StoredPrefsManager.GetSavedHospitalSource();
        if (!ReferenceEquals(source, hospitalSource))
        {
            hospital = LoginController.GetLocalSavedHospital();
            hospitalSource = source;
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

    /// <summary>
    /// Stores both records (the player's text with its checksum) and keeps them as the stored ones. The hospital
    /// record is handed over: nothing may change it afterwards.
    /// </summary>
    public void Store(HospitalContainer newHospital, PlayerContainer newPlayer)
    {
        var text = new DeferredText(() => MakeText(newHospital));
        StoredPrefsManager.SetSavedHospitalDeferred(text);
        string playerText = newPlayer.ToJson();
        StoredPrefsManager.SetSavedPlayer(playerText, true);
        hospitalSource = text;
        hospital = newHospital;
        playerSource = StoredPrefsManager.GetSavedPlayer();
        playerChecksumSource = StoredPrefsManager.GetSavedPlayerChecksum();
        player = newPlayer;
    }

    string MakeText(HospitalContainer record)
    {
        StringBuilder buffer = Interlocked.Exchange(ref textBuffer, null) ?? new StringBuilder(64 * 1024);
        try
        {
            return record.ToJson(buffer);
        }
        finally
        {
            Volatile.Write(ref textBuffer, buffer);
        }
    }
}
