/// <summary>
/// The checks a record read from a save passes before it touches the live hospital. A save may come from the
/// server or from another player's hospital, so nothing in it is trusted: an entry that fails is reported
/// under "HospitalLoading" and skipped, and the rest of the hospital still loads.
/// </summary>
public static class RecordChecks
{
    public const string Category = "HospitalLoading";

    public static void ReportSkipped(string what, string problem) =>
        CrashManager.LogException(Category, "Skipped " + what + " of the saved hospital: " + problem);

    /// <summary>Runs the record's after-load hook, then says what is wrong with it, or none.</summary>
    public static string? LoadedProblem(HospitalItemContainer record)
    {
        record.UpdateLoadedContainer();
        return record.GetLoadProblem();
    }

    /// <summary>What is wrong with a patient record that is kept as it is (a passenger or an offer); the record itself is not touched.</summary>
    public static string? PatientProblem(PatientContainer record) =>
        LoadedProblem(DataContainer.ContainerFromJson<PatientContainer>(record.ToJson()));

    /// <summary>
    /// A saved Unix time as a date. A value the calendar cannot hold (past the year 9999, say a time written in
    /// milliseconds, or not a number) is reported and taken as now, so its timer is simply due; before, the
    /// conversion threw and every start of the game stopped at the same place.
    /// </summary>
    public static DateTime SavedTime(double unixSeconds, string key)
    {
        if (TimeManager.IsRepresentableUnixTime(unixSeconds))
            return TimeManager.UnixTimeStampToDateTime(unixSeconds);
        CrashManager.LogException(Category, "The saved time \"" + key + "\" (" + unixSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ") is outside the calendar; taken as now");
        return TimeManager.Now;
    }

    public static bool IsDefined<T>(int value) where T : struct, Enum => EnumUtil.IsDefined<T>(value);

    /// <summary>Items that are none or unknown to this build are not stored.</summary>
    public static bool IsStorableItem(WarehouseItemType itemType) =>
        itemType != WarehouseItemType.NONE && IsDefined<WarehouseItemType>((int)itemType);
}
