/// <summary>
/// A staff member's body until the doctors' and handymen's own bodies (with their work clips and hand-held
/// items) exist: it walks, stands and sits like every person.
/// </summary>
public sealed class StaffModelController : PersonModelController
{
}
