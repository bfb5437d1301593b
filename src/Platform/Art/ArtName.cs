namespace Wardex.Platform;

/// <summary>
/// An art name as a table asks for it: the sheet or sprite folder that holds it, and its name there.
/// An empty container stands for a shared look that pictures inside templates take.
/// </summary>
public readonly record struct ArtName(string Container, string Name)
{
    public override string ToString() => Container.Length == 0 ? Name : Container + "/" + Name;
}
