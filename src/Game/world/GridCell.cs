/// <summary>A floor cell of the hospital grid.</summary>
public class GridCell
{
    /// <summary>Source of cell identifiers; restarts at 1 with every hospital.</summary>
    public static int IdGenerator = 1;
}
