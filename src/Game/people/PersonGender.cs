/// <summary>A person's gender; the value is the third entry of a person record's "info".</summary>
public enum PersonGender
{
    NONE = 0,
    Male = 1,
    Female = 2,
}
