using System.Text;
using Wardex.Platform;

/// <summary>
/// The records of the local save as last stored, so that a save can compare progress with them without reading
/// the stored text back. They are read from the stored text only when it is not the text this game stored
/// last (the first save of a run, or a save stored by someone else). The texts are not made here: the records
/// are snapshots that share nothing with the live game, and their texts are made from them by the background
/// commit (or by whoever reads a stored text first). Two hospital records take turns, each filled again in
/// place once nothing reads it, so a save after the last one has landed makes next to nothing.
/// </summary>
public sealed class LocalSaveRecords
{
    object? hospitalSource;
    HospitalContainer? hospital;
    // Whether the stored record is one this game built (not one read back from the stored text).
    bool hospitalBuiltHere;
    // Another text made behind the game from the stored hospital record (the server save's).
    DeferredText? alsoReadBy;
    // The record this game stored before the stored one, with its text and the other text made from it: once
    // both are made nothing reads it, and the next save fills it again in place of a new one. Two records take
    // turns, so the stored one stays as it was stored for the comparison of progress.
    HospitalContainer? spare;
    DeferredText? spareText;
    DeferredText? spareAlsoReadBy;
    object? playerSource;
    object? playerChecksumSource;
    PlayerContainer? player;
    // The buffer the hospital's text is built in, kept from one save to the next; taken by whoever makes a text,
    // so two texts made at once (a reader and the writer) never share it.
    StringBuilder? textBuffer = new(64 * 1024);

    /// <summary>
    /// A hospital record this game stored before the stored one, when nothing reads it any more (its texts are
    /// made), so that a new save may fill it again; none otherwise.
    /// </summary>
    public HospitalContainer? Reusable() =>
        spare != null && spareText is { IsMade: true } && (spareAlsoReadBy == null || spareAlsoReadBy.IsMade) ? spare : null;

    /// <summary>The record is read by another text made behind the game: it is not filled again until that text is made.</summary>
    public void KeepWhileRead(HospitalContainer record, DeferredText text)
    {
        if (ReferenceEquals(record, hospital))
            alsoReadBy = text;
        else if (ReferenceEquals(record, spare))
            spareAlsoReadBy = text;
    }

    /// <summary>The stored hospital record; none when there is none or it cannot be read.</summary>
    public HospitalContainer? StoredHospital()
    {
        object? source = StoredPrefsManager.GetSavedHospitalSource();
        if (!ReferenceEquals(source, hospitalSource))
        {
            // Someone else stored a hospital: the record this game stored waits as the spare.
            SpareTheStored();
            hospital = LoginController.GetLocalSavedHospital();
            hospitalSource = source;
            hospitalBuiltHere = false;
            alsoReadBy = null;
        }
        return hospital;
    }

    // The stored record, when this game built it, becomes the spare (the spare before it is let go).
    void SpareTheStored()
    {
        if (!hospitalBuiltHere || hospitalSource is not DeferredText text || hospital == null)
            return;
        spare = hospital;
        spareText = text;
        spareAlsoReadBy = alsoReadBy;
    }

    /// <summary>The stored player record; none when there is none, it cannot be read or its checksum does not match.</summary>
    public PlayerContainer? StoredPlayer()
    {
        object? text = StoredPrefsManager.GetSavedPlayerSource();
        object? checksum = StoredPrefsManager.GetSavedPlayerChecksumSource();
        if (!ReferenceEquals(text, playerSource) || !ReferenceEquals(checksum, playerChecksumSource))
        {
            player = LoginController.GetLocalSavedPlayer();
            playerSource = text;
            playerChecksumSource = checksum;
        }
        return player;
    }

    /// <summary>
    /// Stores both records (the player's text with its checksum) and keeps them as the stored ones. Both are
    /// handed over, nothing may change them afterwards: their texts, and the player's checksum, are made behind
    /// the game.
    /// </summary>
    public void Store(HospitalContainer newHospital, PlayerContainer newPlayer)
    {
        var text = new DeferredText(() => MakeText(newHospital));
        StoredPrefsManager.SetSavedHospitalDeferred(text);
        if (ReferenceEquals(newHospital, spare))
            spare = null;
        if (!ReferenceEquals(newHospital, hospital))
            SpareTheStored();
        alsoReadBy = null;
        StoredPrefsManager.SetSavedPlayerDeferred(newPlayer);
        hospitalSource = text;
        hospital = newHospital;
        hospitalBuiltHere = true;
        playerSource = StoredPrefsManager.GetSavedPlayerSource();
        playerChecksumSource = StoredPrefsManager.GetSavedPlayerChecksumSource();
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
