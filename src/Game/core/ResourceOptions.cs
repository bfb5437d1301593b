/// <summary>
/// Which art a patient uses: the folder, portrait and body model of each patient subclass, the art name
/// and body model of each regular illness, and the template folder of each body model. Names only;
/// <see cref="ResourcesManager"/> and <see cref="PooledResourceManager"/> turn them into art.
/// </summary>
public static class ResourceOptions
{
    /// <summary>
    /// One row of the subclass table. The fields are readonly and GetSubclassOptions hands out the
    /// stored instance itself, so callers share one object per subclass and cannot change it.
    /// </summary>
    public sealed class PatientSubclassOptions
    {
        /// <summary>
        /// Holds the whole path as the table gives it: "Illnesses/Flu" for an ordinary subclass but
        /// plain "Travik" for a VIP. The "Illnesses/" part is already in it, unlike
        /// IllnessOptions.ResourcesName, so the two kinds of name are not interchangeable.
        /// </summary>
        public readonly string ResourcesFolder;
        /// <summary>
        /// A bare sprite name without a folder. In each row it equals the last part of
        /// ResourcesFolder, but nothing enforces that, so a renamed picture needs both values
        /// changed.
        /// </summary>
        public readonly string PortraitSpriteName;
        /// <summary>
        /// Set separately from the model of the illness whose art is borrowed. RichFemale uses the
        /// FracturedRib folder with the RichAsianFemale model, while the illness FracturedRib
        /// itself has WhiteFemale.
        /// </summary>
        public readonly PatientModelType ModelType;

        /// <summary>
        /// Stores the values unchecked; a mistyped folder or sprite name is not noticed here, only
        /// where the art is looked up.
        /// </summary>
        public PatientSubclassOptions(string resourcesFolder, string portraitSpriteName, PatientModelType modelType)
        {
            ResourcesFolder = resourcesFolder;
            PortraitSpriteName = portraitSpriteName;
            ModelType = modelType;
        }
    }

    /// <summary>
    /// One row of the illness table, shared and unchangeable in the same way as the subclass rows.
    /// </summary>
    public sealed class IllnessOptions
    {
        /// <summary>The illness's art name: a folder name and a portrait sprite name at once.</summary>
        public readonly string ResourcesName;
        /// <summary>
        /// Many illnesses share a model: CommonCold, Flu and HighBloodSugar all use RegularMale.
        /// The template folder is therefore found in a second step, by passing this value to
        /// GetPatientModelFolder.
        /// </summary>
        public readonly PatientModelType ModelType;

        public IllnessOptions(string resourcesName, PatientModelType modelType)
        {
            ResourcesName = resourcesName;
            ModelType = modelType;
        }
    }

    /// <summary>
    /// Wraps the one folder name of a body model, so that the model table has the same shape as the
    /// other two.
    /// </summary>
    public sealed class PatientModelOptions
    {
        /// <summary>
        /// Written out by hand because it does not follow from the enum name: AsianSchoolgirl has
        /// "Rich asian schoolgirl" and WalkerGrandmaBun has "Walker grandma bun hair".
        /// </summary>
        public readonly string ResourcesFolder;

        public PatientModelOptions(string resourcesFolder)
        {
            ResourcesFolder = resourcesFolder;
        }
    }

    // Built in this order by the static initialiser; nothing writes them afterwards.
    static readonly Dictionary<PatientSubClass, PatientSubclassOptions> patientSubClassOptions = new()
    {
        { PatientSubClass.RegularMale, new PatientSubclassOptions("Illnesses/Flu", "Flu", PatientModelType.RegularMale) },
        { PatientSubClass.RegularFemale, new PatientSubclassOptions("Illnesses/EnlargedHeart", "EnlargedHeart", PatientModelType.BlackFemale) },
        { PatientSubClass.UpperMiddleMale, new PatientSubclassOptions("Illnesses/Allergy", "Allergy", PatientModelType.AsianHipster) },
        { PatientSubClass.UpperMiddleFemale, new PatientSubclassOptions("Illnesses/HeartValveProblem", "HeartValveProblem", PatientModelType.WhiteFemale) },
        { PatientSubClass.OldMale, new PatientSubclassOptions("Illnesses/LungDisease", "LungDisease", PatientModelType.WheelchairGrandpa) },
        { PatientSubClass.OldFemale, new PatientSubclassOptions("Illnesses/SinusDisease", "SinusDisease", PatientModelType.WalkerGrandma) },
        { PatientSubClass.RichMale, new PatientSubclassOptions("Illnesses/Pneumonia", "Pneumonia", PatientModelType.Arab) },
        { PatientSubClass.RichFemale, new PatientSubclassOptions("Illnesses/FracturedRib", "FracturedRib", PatientModelType.RichAsianFemale) },
        { PatientSubClass.VipMale, new PatientSubclassOptions("Travik", "Travik", PatientModelType.Travik) },
        { PatientSubClass.VipFemale, new PatientSubclassOptions("Sirelle", "Sirelle", PatientModelType.Sirelle) },
    };

    /// <summary>
    /// Must stay above IllnessResourceNames: static fields are initialised in text order, and the
    /// reverse map is built by walking this table. An illness listed twice would throw while the
    /// class initialises, because the initialiser calls Add. The art name is mostly the enum name,
    /// but not by rule: CommonCold has "Common Cold" with a space, so take it from here and do not
    /// build it with ToString.
    /// </summary>
    static readonly Dictionary<IllnessType, IllnessOptions> illnessOptions = new()
    {
        { IllnessType.CommonCold, new IllnessOptions("Common Cold", PatientModelType.RegularMale) },
        { IllnessType.SkinRash, new IllnessOptions("SkinRash", PatientModelType.BlackFemale) },
        { IllnessType.Flu, new IllnessOptions("Flu", PatientModelType.RegularMale) },
        { IllnessType.Anemia, new IllnessOptions("Anemia", PatientModelType.BlackFemale) },
        { IllnessType.HighBloodSugar, new IllnessOptions("HighBloodSugar", PatientModelType.RegularMale) },
        { IllnessType.Intoxication, new IllnessOptions("Intoxication", PatientModelType.RichAsianFemale) },
        { IllnessType.Laryngitis, new IllnessOptions("Laryngitis", PatientModelType.WhiteFemale) },
        { IllnessType.StrepThroat, new IllnessOptions("StrepThroat", PatientModelType.BlackFemale) },
        { IllnessType.FracturedNose, new IllnessOptions("FracturedNose", PatientModelType.AsianHipster) },
        { IllnessType.SinusDisease, new IllnessOptions("SinusDisease", PatientModelType.WalkerGrandma) },
        { IllnessType.SprainedWrist, new IllnessOptions("SprainedWrist", PatientModelType.WheelchairGrandpa) },
        { IllnessType.SprainedAnkle, new IllnessOptions("SprainedAnkle", PatientModelType.RegularMale) },
        { IllnessType.FracturedRib, new IllnessOptions("FracturedRib", PatientModelType.WhiteFemale) },
        { IllnessType.Allergy, new IllnessOptions("Allergy", PatientModelType.AsianHipster) },
        { IllnessType.Tuberculosis, new IllnessOptions("Tuberculosis", PatientModelType.WalkerGrandma) },
        { IllnessType.Pneumonia, new IllnessOptions("Pneumonia", PatientModelType.Arab) },
        { IllnessType.LungDisease, new IllnessOptions("LungDisease", PatientModelType.WheelchairGrandpa) },
        { IllnessType.Insomnia, new IllnessOptions("Insomnia", PatientModelType.RichAsianFemale) },
        { IllnessType.Anxiety, new IllnessOptions("Anxiety", PatientModelType.AsianHipster) },
        { IllnessType.Paranoia, new IllnessOptions("Paranoia", PatientModelType.WhiteFemale) },
        { IllnessType.Arrhythmia, new IllnessOptions("Arrhythmia", PatientModelType.WheelchairGrandpa) },
        { IllnessType.EnlargedHeart, new IllnessOptions("EnlargedHeart", PatientModelType.BlackFemale) },
        { IllnessType.Atherosclerosis, new IllnessOptions("Atherosclerosis", PatientModelType.Arab) },
        { IllnessType.HeartValveProblem, new IllnessOptions("HeartValveProblem", PatientModelType.WhiteFemale) },
        { IllnessType.Appendicitis, new IllnessOptions("Appendicitis", PatientModelType.Arab) },
        { IllnessType.Diarrhea, new IllnessOptions("Diarrhea", PatientModelType.AsianHipster) },
        { IllnessType.Gallstones, new IllnessOptions("Gallstones", PatientModelType.RichAsianFemale) },
        { IllnessType.Prinzmetal, new IllnessOptions("Prinzmetal", PatientModelType.AsianHipster) },
        { IllnessType.Astigmatism, new IllnessOptions("Astigmatism", PatientModelType.AsianHipsterSunglasses) },
        { IllnessType.Glaucoma, new IllnessOptions("Glaucoma", PatientModelType.WheelchairGrandpaGlassesHair) },
        { IllnessType.Dermatitis, new IllnessOptions("Dermatitis", PatientModelType.BlackFemaleGlasses) },
        { IllnessType.SkinInfection, new IllnessOptions("SkinInfection", PatientModelType.RegularMaleBuff) },
        { IllnessType.KidneyDisease, new IllnessOptions("KidneyDisease", PatientModelType.WalkerGrandmaBun) },
        { IllnessType.Thyroiditis, new IllnessOptions("Thyroiditis", PatientModelType.AsianSchoolgirl) },
        { IllnessType.CoronaryArtery, new IllnessOptions("CoronaryArtery", PatientModelType.Arab) },
        { IllnessType.PulmonaryFibrosis, new IllnessOptions("PulmonaryFibrosis", PatientModelType.AsianPsy) },
        { IllnessType.Cataract, new IllnessOptions("Cataract", PatientModelType.WheelchairGrandpaShortHair) },
        { IllnessType.KeloidScar, new IllnessOptions("KeloidScar", PatientModelType.RegularMaleHat) },
        { IllnessType.Thrombus, new IllnessOptions("Thrombus", PatientModelType.RichAsianFemaleShortHair) },
    };

    /// <summary>
    /// Every model named in the two tables above has a row here, the VIP models included. A new
    /// model used there without a row would make GetPatientModelFolder return null for it.
    /// </summary>
    static readonly Dictionary<PatientModelType, PatientModelOptions> patientModelOptions = new()
    {
        { PatientModelType.RegularMale, new PatientModelOptions("Regular male") },
        { PatientModelType.BlackFemale, new PatientModelOptions("Black female") },
        { PatientModelType.AsianHipster, new PatientModelOptions("Asian hipster") },
        { PatientModelType.WhiteFemale, new PatientModelOptions("White female") },
        { PatientModelType.WheelchairGrandpa, new PatientModelOptions("Wheelchair grandpa") },
        { PatientModelType.WalkerGrandma, new PatientModelOptions("Walker grandma") },
        { PatientModelType.Arab, new PatientModelOptions("Arab") },
        { PatientModelType.RichAsianFemale, new PatientModelOptions("Rich asian female") },
        { PatientModelType.AsianPsy, new PatientModelOptions("Asian psy") },
        { PatientModelType.AsianHipsterSunglasses, new PatientModelOptions("Asian hipster sunglasses") },
        { PatientModelType.AsianSchoolgirl, new PatientModelOptions("Rich asian schoolgirl") },
        { PatientModelType.BlackFemaleGlasses, new PatientModelOptions("Black female glasses") },
        { PatientModelType.WalkerGrandmaBun, new PatientModelOptions("Walker grandma bun hair") },
        { PatientModelType.RegularMaleBuff, new PatientModelOptions("Regular male buff") },
        { PatientModelType.RegularMaleHat, new PatientModelOptions("Regular male hat") },
        { PatientModelType.WheelchairGrandpaShortHair, new PatientModelOptions("Wheelchair grandpa short hair") },
        { PatientModelType.WheelchairGrandpaGlassesHair, new PatientModelOptions("Wheelchair grandpa glasses hair") },
        { PatientModelType.RichAsianFemaleShortHair, new PatientModelOptions("Rich asian female shorthair") },
        { PatientModelType.Sirelle, new PatientModelOptions("Sirelle") },
        { PatientModelType.Travik, new PatientModelOptions("Travik") },
    };

    /// <summary>Art name to illness: the reverse of the illness table.</summary>
    public static readonly IReadOnlyDictionary<string, IllnessType> IllnessResourceNames = BuildIllnessResourceNames();

    /// <summary>
    /// Turns the illness table round, so GetIllnessByResourceName needs one lookup instead of a
    /// search through all rows.
    /// </summary>
    static Dictionary<string, IllnessType> BuildIllnessResourceNames()
    {
        // Ordinal comparison makes the match exact in case and spacing: "Common Cold" is found,
        // "common cold" and "CommonCold" are not.
        var names = new Dictionary<string, IllnessType>(StringComparer.Ordinal);
        // The indexer overwrites where Add would throw, so two illnesses sharing an art name would
        // leave only the one walked later. The names are all different now, and a new row should
        // keep that so the reverse lookup stays exact.
        foreach (var pair in illnessOptions)
            names[pair.Value.ResourcesName] = pair.Key;
        return names;
    }

    /// <summary>
    /// A subclass without a row gives null, not an exception. The other subclass getters go through
    /// here and pass that null on or replace it.
    /// </summary>
    public static PatientSubclassOptions? GetSubclassOptions(PatientSubClass subclass) =>
        patientSubClassOptions.TryGetValue(subclass, out var options) ? options : null;

    /// <summary>
    /// The path includes "Illnesses/" where the row has it, as in "Illnesses/Allergy" for
    /// UpperMiddleMale; null when the subclass has no row.
    /// </summary>
    public static string? GetPatientResourcesFolderName(PatientSubClass subclass) => GetSubclassOptions(subclass)?.ResourcesFolder;

    /// <summary>
    /// Null when the subclass has no row. The art catalogue skips such a subclass, and also skips a
    /// name that an illness has already added.
    /// </summary>
    public static string? GetPatientSpriteName(PatientSubClass subclass) => GetSubclassOptions(subclass)?.PortraitSpriteName;

    /// <summary>
    /// Falls back to RegularMale for a subclass without a row, so the result cannot tell a missing
    /// row from a real RegularMale one. Use GetSubclassOptions where that matters.
    /// </summary>
    public static PatientModelType GetSubclassModelType(PatientSubClass subclass) =>
        GetSubclassOptions(subclass)?.ModelType ?? PatientModelType.RegularMale;

    /// <summary>
    /// Null for an illness without a row, which includes IllnessType.None.
    /// </summary>
    public static IllnessOptions? GetIllnessOptions(IllnessType illness) =>
        illnessOptions.TryGetValue(illness, out var options) ? options : null;

    /// <summary>
    /// Returns the bare art name, such as "Flu", with no "Illnesses/" before it, although the
    /// subclass getter of similar name returns the full path. The catalogue uses the same value as
    /// a portrait name.
    /// </summary>
    public static string? GetIllnessResourcesFolderName(IllnessType illness) => GetIllnessOptions(illness)?.ResourcesName;

    /// <summary>
    /// Has the same RegularMale fallback as the subclass getter, so IllnessType.None also yields a
    /// usable model and not an error.
    /// </summary>
    public static PatientModelType GetIllnessModelType(IllnessType illnessType) =>
        GetIllnessOptions(illnessType)?.ModelType ?? PatientModelType.RegularMale;

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key. A null or
    /// unknown name gives None, so "Flu" returns IllnessType.Flu while "Travik", which is only a
    /// subclass name, returns None.
    /// </summary>
    public static IllnessType GetIllnessByResourceName(string resourceName) =>
        resourceName != null && IllnessResourceNames.TryGetValue(resourceName, out var illness) ? illness : IllnessType.None;

    /// <summary>
    /// Unlike the model getters this has no fallback: a model without a row gives null, and the
    /// caller has to handle it.
    /// </summary>
    public static string? GetPatientModelFolder(PatientModelType modelType) =>
        patientModelOptions.TryGetValue(modelType, out var options) ? options.ResourcesFolder : null;
}
