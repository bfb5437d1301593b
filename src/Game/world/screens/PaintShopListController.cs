using Wardex.Platform;

/// <summary>
/// The paint shop's sideways list of cards: one card model per paint of each surface (made once), of which
/// a tab shows its surface's, without the limited-time paints that are neither owned nor on offer now.
/// </summary>
public sealed class PaintShopListController : EnhancedListController
{
    readonly List<PaintShopCardData> floorPaintShopCards = new();
    readonly List<PaintShopCardData> outerWallPaintShopCards = new();
    readonly List<PaintShopCardData> innerWallPaintShopCards = new();
    readonly List<PaintShopCardData> visibleCards = new();
    bool listStarted;

    public PaintShopMode CurrentPaintShopMode { get; private set; }

    public bool Initialized { get; private set; }

    public IReadOnlyList<PaintShopCardData> VisibleCards => visibleCards;

    // The panel reloads the list the moment it is made, before the list's first frame.
    protected override void StartList()
    {
        if (listStarted)
            return;
        listStarted = true;
        base.StartList();
    }

    /// <summary>The three surfaces' cards, each in ascending paint value: 10 floors, 6 outer walls, 6 inner walls.</summary>
    public void CreateFloorPaintListData()
    {
        floorPaintShopCards.Clear();
        outerWallPaintShopCards.Clear();
        innerWallPaintShopCards.Clear();
        foreach (FloorPaintType paint in EnumUtil.GetValues<FloorPaintType>())
            if (paint != FloorPaintType.None)
                floorPaintShopCards.Add(new FloorPaintShopCardData(paint));
        foreach (OuterWallPaintType paint in EnumUtil.GetValues<OuterWallPaintType>())
            if (paint != OuterWallPaintType.None)
                outerWallPaintShopCards.Add(new OuterWallPaintShopCardData(paint));
        foreach (InnerWallPaintType paint in EnumUtil.GetValues<InnerWallPaintType>())
            if (paint != InnerWallPaintType.None)
                innerWallPaintShopCards.Add(new InnerWallPaintShopCardData(paint));
        visibleCards.Clear();
        Initialized = true;
    }

    public void ReloadData(PaintShopMode paintShopMode)
    {
        StartList();
        if (!Initialized)
            CreateFloorPaintListData();
        CurrentPaintShopMode = paintShopMode;
        UpdateVisibleCards();
        ScrollView?.ReloadData(0);
    }

    public void UpdateVisibleCards()
    {
        visibleCards.Clear();
        List<PaintShopCardData>? cards = CurrentPaintShopMode switch
        {
            PaintShopMode.Floors => floorPaintShopCards,
            PaintShopMode.OuterWalls => outerWallPaintShopCards,
            PaintShopMode.InnerWalls => innerWallPaintShopCards,
            _ => null,
        };
        if (cards != null)
            visibleCards.AddRange(cards);
        for (int i = visibleCards.Count - 1; i >= 0; i--)
            if (!visibleCards[i].IsAvailable())
                visibleCards.RemoveAt(i);
    }

    public override int GetNumberOfCells(ListView view) => Initialized ? visibleCards.Count : 0;

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex) =>
        ((PaintShopCard)cellView).Init(visibleCards[dataIndex]);
}
