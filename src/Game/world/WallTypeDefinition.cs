/// <summary>Each kind of wall piece: the name of the template it is drawn from and how many its pool makes at once.</summary>
public sealed class WallTypeDefinition
{
    public required WallType Type { get; init; }

    /// <summary>The template's name in the folder of wall templates.</summary>
    public required string TemplateName { get; init; }

    /// <summary>Pieces the pool makes at set-up; it grows on demand beyond that.</summary>
    public required int InitialPoolSize { get; init; }

    static readonly WallTypeDefinition[] rows =
    [
        new() { Type = WallType.RegularLU, TemplateName = "RoundedPanelLU", InitialPoolSize = 10 },
        new() { Type = WallType.RegularRD, TemplateName = "RoundedPanelRD", InitialPoolSize = 10 },
        new() { Type = WallType.CornerLR, TemplateName = "RoundedCornerLR", InitialPoolSize = 10 },
        new() { Type = WallType.CornerUD, TemplateName = "RoundedCornerUD", InitialPoolSize = 10 },
        new() { Type = WallType.T, TemplateName = "TInter", InitialPoolSize = 2 },
        new() { Type = WallType.TFlip, TemplateName = "TInterFlip", InitialPoolSize = 2 },
        new() { Type = WallType.TDark, TemplateName = "TInterDark", InitialPoolSize = 2 },
        new() { Type = WallType.TDarkFlip, TemplateName = "TInterDarkFlip", InitialPoolSize = 2 },
        new() { Type = WallType.Cross, TemplateName = "Cross", InitialPoolSize = 2 },
        new() { Type = WallType.CrossDark, TemplateName = "CrossDark", InitialPoolSize = 2 },
        new() { Type = WallType.Door, TemplateName = "Door", InitialPoolSize = 10 },
    ];

    /// <summary>Every kind's row, in the order of the kinds.</summary>
    public static IReadOnlyList<WallTypeDefinition> All => rows;

    public static bool TryGet(WallType type, out WallTypeDefinition definition)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i].Type == type)
            {
                definition = rows[i];
                return true;
            }
        }
        definition = null!;
        return false;
    }
}
