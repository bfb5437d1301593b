/// <summary>
/// Checks the fixed tables in ResourceOptions that turn patient subclasses, illnesses and model
/// types into folder, sprite and model names, and illness names back into illnesses. The methods
/// are static and need no host, so the class keeps no state and stays outside the "Game"
/// collection. The single-row tests pin chosen values and the fallbacks, while the last test walks
/// whole enums to catch a value that was added without a table entry.
/// </summary>
public sealed class ResourceOptionsTests
{
    [Theory]
    [InlineData(PatientSubClass.RegularMale, "Illnesses/Flu", "Flu", PatientModelType.RegularMale)]
    [InlineData(PatientSubClass.OldMale, "Illnesses/LungDisease", "LungDisease", PatientModelType.WheelchairGrandpa)]
    [InlineData(PatientSubClass.RichFemale, "Illnesses/FracturedRib", "FracturedRib", PatientModelType.RichAsianFemale)]
    [InlineData(PatientSubClass.VipMale, "Travik", "Travik", PatientModelType.Travik)]
    [InlineData(PatientSubClass.VipFemale, "Sirelle", "Sirelle", PatientModelType.Sirelle)]
    [InlineData(PatientSubClass.None, null, null, PatientModelType.RegularMale)]
    public void Subclass_art(PatientSubClass subclass, string? folder, string? sprite, PatientModelType model)
    {
        Assert.Equal(folder, ResourceOptions.GetPatientResourcesFolderName(subclass));
        Assert.Equal(sprite, ResourceOptions.GetPatientSpriteName(subclass));
        // A subclass without options has null names but still a model, RegularMale, so callers get
        // a usable model type in that case.
        Assert.Equal(model, ResourceOptions.GetSubclassModelType(subclass));
        // Folder name and options must be absent together; one without the other would mean two
        // tables out of step.
        Assert.Equal(folder == null, ResourceOptions.GetSubclassOptions(subclass) == null);
    }

    [Theory]
    [InlineData(IllnessType.CommonCold, "Common Cold", PatientModelType.RegularMale)]
    [InlineData(IllnessType.Glaucoma, "Glaucoma", PatientModelType.WheelchairGrandpaGlassesHair)]
    [InlineData(IllnessType.Thyroiditis, "Thyroiditis", PatientModelType.AsianSchoolgirl)]
    [InlineData(IllnessType.Thrombus, "Thrombus", PatientModelType.RichAsianFemaleShortHair)]
    [InlineData(IllnessType.Special_Flu, null, PatientModelType.RegularMale)]
    [InlineData(IllnessType.None, null, PatientModelType.RegularMale)]
    public void Illness_art(IllnessType illness, string? name, PatientModelType model)
    {
        Assert.Equal(name, ResourceOptions.GetIllnessResourcesFolderName(illness));
        // Illnesses without art, such as Special_Flu, fall back to RegularMale while their name
        // stays null.
        Assert.Equal(model, ResourceOptions.GetIllnessModelType(illness));
    }

    [Theory]
    [InlineData("Common Cold", IllnessType.CommonCold)]
    [InlineData("CommonCold", IllnessType.None)]
    [InlineData("KeloidScar", IllnessType.KeloidScar)]
    [InlineData("keloidscar", IllnessType.None)]
    [InlineData("", IllnessType.None)]
    public void Illness_by_resource_name(string name, IllnessType expected)
    {
        // The match is exact in spacing and case: "Common Cold" is found, "CommonCold" and
        // "keloidscar" are not. A miss gives None and not an exception.
        Assert.Equal(expected, ResourceOptions.GetIllnessByResourceName(name));
    }

    [Theory]
    [InlineData(PatientModelType.AsianSchoolgirl, "Rich asian schoolgirl")]
    [InlineData(PatientModelType.RichAsianFemaleShortHair, "Rich asian female shorthair")]
    [InlineData(PatientModelType.Travik, "Travik")]
    [InlineData(PatientModelType.None, null)]
    public void Model_folders(PatientModelType model, string? folder)
    {
        Assert.Equal(folder, ResourceOptions.GetPatientModelFolder(model));
    }

    [Fact]
    public void Every_regular_illness_has_art_and_the_names_map_back()
    {
        int regular = 0;
        foreach (IllnessType illness in EnumUtil.GetValues<IllnessType>())
        {
            string? name = ResourceOptions.GetIllnessResourcesFolderName(illness);
            // Regular illnesses are the values below 100 apart from None; those from 100 up must
            // have no art name.
            bool isRegular = illness != IllnessType.None && (int)illness < 100;
            Assert.Equal(isRegular, name != null);
            if (name == null)
                continue;
            regular++;
            // The way back must reach the same illness, which fails if two illnesses share a name.
            Assert.Equal(illness, ResourceOptions.GetIllnessByResourceName(name));
        }
        // Adding a regular illness means changing both counts. The second one also catches a
        // leftover name that no illness uses.
        Assert.Equal(39, regular);
        Assert.Equal(39, ResourceOptions.IllnessResourceNames.Count);
        foreach (PatientModelType model in EnumUtil.GetValues<PatientModelType>())
            Assert.Equal(model != PatientModelType.None, ResourceOptions.GetPatientModelFolder(model) != null);
    }
}
