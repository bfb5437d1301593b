/// <summary>The groups special symptoms are examined in.</summary>
public enum SpecialSymptomGroup
{
    None = 0,
    Head = 1,
    Lab = 2,
    Chest = 3,
    General = 4,
    Abdomen = 5,
    Temperature = 6,
    Throat = 7,
}
