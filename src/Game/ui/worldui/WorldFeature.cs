/// <summary>The features entered through a button standing in the hospital world.</summary>
public enum WorldFeature
{
    Ambulance = 0,
    BoosterLab = 1,
    PharmaFactory = 2,
    Helicopter = 3,
    PatientLibrary = 4,

    /// <summary>The warehouse shop, on its production view.</summary>
    MedicalStore = 5,
    PaintShop = 6,
    PatientOverview = 7,
    Research = 8,
    TimedBoosters = 9,
    Warehouse = 10,
}
