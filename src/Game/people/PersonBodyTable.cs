/*
 * Maps patient bodies and staff types to the figure shapes PersonBody uses. The first lookup of
 * either kind loads both tables through EnsureLoaded, which passes the content text to Read; later
 * lookups only consult the dictionaries. A lookup without a row returns false, and PersonBody then
 * picks the plain shape itself. ResetStatics drops both tables, so the next lookup loads again.
 */
using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>
/// The figure shape of every patient body and staff type, read once from "person_bodies" in the content. A row
/// naming an unknown body, type or shape is logged and skipped; a body without a row is drawn plain.
/// </summary>
public static class PersonBodyTable
{
    public const string ResourceName = "person_bodies";

    static Dictionary<PatientModelType, PersonBody>? patients;
    static Dictionary<PersonType, PersonBodyKind>? staff;

    public static bool TryGetPatient(PatientModelType body, out PersonBody figure)
    {
        EnsureLoaded();
        return patients!.TryGetValue(body, out figure);
    }

    public static bool TryGetStaff(PersonType type, out PersonBodyKind kind)
    {
        EnsureLoaded();
        return staff!.TryGetValue(type, out kind);
    }

    static void EnsureLoaded()
    {
        // The patient table stands for both, since the two are created and dropped together.
        if (patients != null)
            return;
        // Set before the text is read, so missing or malformed content leaves empty tables and is
        // logged once, not on every lookup.
        patients = new();
        staff = new();
        string? text = GameHost.HasCurrent ? GameHost.Current.Resources.LoadText(ResourceName) : null;
        if (text == null)
        {
            Log.Error("No person body table '" + ResourceName + "': every person is drawn plain");
            return;
        }
        Read(text, patients, staff);
    }

    /// <summary>Fills the tables from the JSON text; returns how many rows were skipped.</summary>
    public static int Read(string text, Dictionary<PatientModelType, PersonBody> patientRows, Dictionary<PersonType, PersonBodyKind> staffRows)
    {
        JObject root;
        try
        {
            root = JObject.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Error("Person body table is not JSON: " + e.Message);
            // The whole unreadable text counts as one, and the tables passed in stay unchanged.
            return 1;
        }
        int skipped = 0;
        // A missing or non-array section gives no rows and adds nothing to the count.
        foreach (JToken row in root["patients"] as JArray ?? [])
        {
            // TryParse also accepts numbers: a shape of "12" parses, and only IsDefined rejects
            // it, as the shapes end at 9. A later row for the same body replaces the earlier one.
            if (Enum.TryParse((string?)row["body"], out PatientModelType body) && Enum.IsDefined(body)
                && Enum.TryParse((string?)row["shape"], out PersonBodyKind kind) && Enum.IsDefined(kind))
                patientRows[body] = new PersonBody(kind, (bool?)row["glasses"] ?? false);
            else
                Skip(row, ref skipped);
        }
        foreach (JToken row in root["staff"] as JArray ?? [])
        {
            if (Enum.TryParse((string?)row["type"], out PersonType type) && Enum.IsDefined(type)
                && Enum.TryParse((string?)row["shape"], out PersonBodyKind kind) && Enum.IsDefined(kind))
                staffRows[type] = kind;
            else
                Skip(row, ref skipped);
        }
        return skipped;
    }

    static void Skip(JToken row, ref int skipped)
    {
        skipped++;
        Log.Error("Skipped person body row " + row.ToString(Newtonsoft.Json.Formatting.None));
    }

    internal static void ResetStatics()
    {
        patients = null;
        staff = null;
    }
}
