using Wardex.Platform;

/// <summary>The shop's room cards of one room kind, in the order rooms unlock (ties by kind).</summary>
public sealed class RoomListController : EnhancedListController
{
    bool listStarted;
    readonly List<ShopCardRoomData> visibleRooms = new();

    public IReadOnlyList<ShopCardRoomData> VisibleRooms => visibleRooms;

    // A list may be asked to reload before its first frame (the shop opens the moment it is made), so it
    // prepares on the first of the two.
    protected override void StartList()
    {
        if (listStarted)
            return;
        listStarted = true;
        base.StartList();
        CreateRoomListData();
    }

    void CreateRoomListData()
    {
        if (Data == null)
            return;
        var types = new List<RoomType>(Enum.GetValues<RoomType>());
        types.Sort(static (a, b) =>
        {
            int byLevel = RoomDefinition.GetRoomUnlockLevel(a).CompareTo(RoomDefinition.GetRoomUnlockLevel(b));
            return byLevel != 0 ? byLevel : ((int)a).CompareTo((int)b);
        });
        foreach (RoomType type in types)
            if (type != RoomType.None)
                Data.Add(new ShopCardRoomData(type));
    }

    public void ReloadData(ShopModeRooms mode)
    {
        StartList();
        visibleRooms.Clear();
        if (Data != null)
            foreach (object entry in Data)
                if (entry is ShopCardRoomData room && ShouldRoomCardBeShown(mode, room.RoomType))
                    visibleRooms.Add(room);
        ScrollView?.ReloadData(0);
    }

    /// <summary>The diagnostic tab also sells the reception, where every patient starts.</summary>
    public static bool ShouldRoomCardBeShown(ShopModeRooms mode, RoomType type) => mode switch
    {
        ShopModeRooms.Utility => RoomDefinition.IsRoomUtilityRoom(type),
        ShopModeRooms.Treatment => RoomDefinition.IsRoomTreatmentRoom(type),
        ShopModeRooms.Diagnostic => RoomDefinition.IsRoomDiagnosisRoom(type) || type == RoomType.Reception,
        _ => false,
    };

    public override int GetNumberOfCells(ListView view) => visibleRooms.Count;

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex) =>
        ((ShopCardRoom)cellView).Init(visibleRooms[dataIndex].RoomType);
}
