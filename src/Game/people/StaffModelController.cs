/// <summary>
/// A handyman's body until his own (with his work clips and tools) exists: it walks, stands and sits like every
/// person. Doctors and nurses have theirs.
/// </summary>
public sealed class StaffModelController : PersonModelController
{
}
