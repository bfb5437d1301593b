using Wardex.Platform;

/// <summary>
/// How a person's figure looks: its shape from the patient body (by illness, or by subclass for special and VIP
/// patients) or the staff type, and its tint from the person's material in the art.
/// </summary>
public readonly record struct PersonBody(PersonBodyKind Kind, bool Glasses)
{
    static readonly Rgba Fallback = new(120, 150, 200);

    public static PersonBody Of(Person person) => person switch
    {
        Patient patient => OfModel(ModelTypeOf(patient)),
        Doctor { IsNurse: true } or Doctor { Gender: PersonGender.Female } => new PersonBody(PersonBodyKind.Nurse, false),
        Doctor => new PersonBody(PersonBodyKind.Doctor, false),
        Handyman handyman => new PersonBody(PersonBodyKind.Handyman, handyman.ModelVariation % 2 == 0),
        _ => new PersonBody(PersonBodyKind.Plain, false),
    };

    /// <summary>Regular patients look like their illness; special and VIP ones like their subclass.</summary>
    public static PatientModelType ModelTypeOf(Patient patient) =>
        patient.IsIllnessSpecial || patient.PatientSubClass is PatientSubClass.VipMale or PatientSubClass.VipFemale
            ? ResourceOptions.GetSubclassModelType(patient.PatientSubClass)
            : ResourceOptions.GetIllnessModelType(patient.IllnessType);

    public static PersonBody OfModel(PatientModelType model) => model switch
    {
        PatientModelType.RegularMaleBuff => new(PersonBodyKind.Broad, false),
        PatientModelType.RegularMaleHat => new(PersonBodyKind.Hat, false),
        PatientModelType.WheelchairGrandpa or PatientModelType.WheelchairGrandpaShortHair => new(PersonBodyKind.Wheelchair, false),
        PatientModelType.WheelchairGrandpaGlassesHair => new(PersonBodyKind.Wheelchair, true),
        PatientModelType.WalkerGrandma => new(PersonBodyKind.Walker, false),
        PatientModelType.WalkerGrandmaBun => new(PersonBodyKind.Bun, false),
        PatientModelType.AsianHipsterSunglasses or PatientModelType.BlackFemaleGlasses or PatientModelType.AsianPsy => new(PersonBodyKind.Plain, true),
        PatientModelType.Sirelle or PatientModelType.Travik => new(PersonBodyKind.Vip, false),
        _ => new(PersonBodyKind.Plain, false),
    };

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
