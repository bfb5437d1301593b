/// <summary>The shapes a person's figure is built in.</summary>
public enum PersonBodyKind
{
    Plain = 0,
    Broad = 1,
    Hat = 2,
    Wheelchair = 3,
    Walker = 4,
    Bun = 5,
    Vip = 6,
    Doctor = 7,
    Nurse = 8,
    Handyman = 9,
}
