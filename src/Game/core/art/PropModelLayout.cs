/// <summary>
/// How a prop model is laid out: how many displays it has and how many patient and staff markers. The layout
/// follows from the prop type whose look the model is, as the art definitions tell it; a model no type
/// names is laid out as a turning prop.
/// </summary>
public readonly record struct PropModelLayout(PropModelType Type, int Displays, int PatientMarkers, int StaffMarkers)
{
    /// <summary>Markers a room's furniture carries: more than any room serves at once.</summary>
    public const int RoomMarkers = 4;

    public static PropModelLayout For(PropModelType type) => type switch
    {
        PropModelType.Bench => new(type, ArtTemplates.PropModelRotations, ArtTemplates.PropModelRotations, 0),
        PropModelType.Bin => new(type, 1, 0, 0),
        PropModelType.LobbyDesk => new(type, ArtTemplates.PropModelRotations, 1, ArtTemplates.PropModelRotations),
        PropModelType.RoomFurniture => new(type, 1, RoomMarkers, RoomMarkers),
        _ => new(PropModelType.Turning, ArtTemplates.PropModelRotations, 0, 0),
    };

    /// <summary>The layout of the model at the resource path.</summary>
    public static PropModelLayout ForModel(string modelPath) =>
        For(FindPropType(modelPath) is { } type ? TypeOf(type) : PropModelType.Turning);

    public static PropModelType TypeOf(PropType propType) => propType switch
    {
        PropType.Plant or PropType.Statue or PropType.VendingMachine => PropModelType.Turning,
        PropType.WaitingBench => PropModelType.Bench,
        PropType.Bin => PropModelType.Bin,
        PropType.LobbyDesk => PropModelType.LobbyDesk,
        _ => PropModelType.RoomFurniture,
    };

    /// <summary>The prop type one of whose looks uses the model, or null.</summary>
    public static PropType? FindPropType(string modelPath)
    {
        IArtDefinitions definitions = ResourcesManager.Definitions;
        foreach (PropType type in EnumUtil.GetValues<PropType>())
        {
            int looks = definitions.GetPropVariationsCount(type);
            for (int variation = 0; variation < looks; variation++)
                if (string.Equals(definitions.GetPropModelName(type, variation), modelPath, StringComparison.Ordinal))
                    return type;
        }
        return null;
    }
}
