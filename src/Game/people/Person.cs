/// <summary>Base of patients and staff.</summary>
public abstract class Person
{
    /// <summary>Source of person identifiers.</summary>
    public static readonly IdGenerator IdGenerator = new();
}
