using Wardex.Platform;

/// <summary>
/// How a person's figure looks: its shape from the body table for the patient body (by illness, or by subclass for
/// special and VIP patients) or the staff type, and its tint from the person's material in the art.
/// </summary>
public readonly record struct PersonBody(PersonBodyKind Kind, bool Glasses)
{
    static readonly Rgba Fallback = new(120, 150, 200);

    public static PersonBody Of(Person person) => person switch
    {
        Patient patient => OfModel(ModelTypeOf(patient)),
        // A female doctor wears the nurses' looks.
        Doctor { Gender: PersonGender.Female } => OfStaff(PersonType.Nurse, false),
        Handyman handyman => OfStaff(PersonType.Handyman, handyman.ModelVariation % 2 == 0),
        Staff member => OfStaff(member.PersonType, false),
        _ => new PersonBody(PersonBodyKind.Plain, false),
    };

    static PersonBody OfStaff(PersonType type, bool glasses) =>
        new(PersonBodyTable.TryGetStaff(type, out PersonBodyKind kind) ? kind : PersonBodyKind.Plain, glasses);

    /// <summary>Regular patients look like their illness; special and VIP ones like their subclass.</summary>
    public static PatientModelType ModelTypeOf(Patient patient) =>
        patient.IsIllnessSpecial || patient.PatientSubClass is PatientSubClass.VipMale or PatientSubClass.VipFemale
            ? ResourceOptions.GetSubclassModelType(patient.PatientSubClass)
            : ResourceOptions.GetIllnessModelType(patient.IllnessType);

    public static PersonBody OfModel(PatientModelType model) =>
        PersonBodyTable.TryGetPatient(model, out PersonBody figure) ? figure : new PersonBody(PersonBodyKind.Plain, false);

    /// <summary>The colour of the person's material: the illness's, the subclass's, or the staff variation's.</summary>
    public static Rgba TintOf(Person person)
    {
        ArtObject? material = person switch
        {
            Patient patient when patient.IsIllnessSpecial || patient.IsVip => PersonManager.GetMaterialForSubclass(patient.PatientSubClass),
            Patient patient => ResourcesManager.Instance.GetIllnessMaterial(patient.IllnessType),
            Staff staff => Pick(PersonManager.GetMaterialsForStaff(staff.PersonType, staff.Gender), staff.ModelVariation),
            _ => null,
        };
        if (material == null)
            return Fallback;
        ArtColour c = material.Colour;
        return new Rgba(c.R, c.G, c.B);
    }

    static ArtObject? Pick(ArtObject[]? materials, int variation) =>
        materials == null || materials.Length == 0 ? null : materials[ResourcesManager.Wrapped(variation, materials.Length)];
}
