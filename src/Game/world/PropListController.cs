using Wardex.Platform;

/// <summary>
/// The build shop's prop cards: one entry per look of every purchasable prop, of which a tab shows its kind,
/// extra content only while the timed content offers it, extra content first, then by unlock level.
/// </summary>
public sealed class PropListController : EnhancedListController
{
    bool listStarted;
    readonly List<ShopCardPropData> visibleProps = new();

    public IReadOnlyList<ShopCardPropData> VisibleProps => visibleProps;

    // A list may be asked to reload before its first frame (the shop opens the moment it is made), so it
    // prepares on the first of the two.
    protected override void StartList()
    {
        if (listStarted)
            return;
        listStarted = true;
        base.StartList();
        CreatePropListData();
    }

    void CreatePropListData()
    {
        if (Data == null)
            return;
        foreach (PropType type in PropDefinition.PurchasableProps)
            for (int variation = 0; variation < PropDefinition.GetPropVariationsCount(type); variation++)
                Data.Add(new ShopCardPropData(type, variation));
    }

    public void ReloadData(ShopModeProps shopMode)
    {
        StartList();
        visibleProps.Clear();
        if (Data != null)
            foreach (object entry in Data)
                if (entry is ShopCardPropData prop && ShouldPropCardBeShown(shopMode, prop.PropType, prop.ModelVariation))
                    visibleProps.Add(prop);
        SortForDisplay(visibleProps);
        ScrollView?.ReloadData(0);
    }

    /// <summary>Extra content first, then ascending unlock level; entries alike keep their catalogue order.</summary>
    static void SortForDisplay(List<ShopCardPropData> props)
    {
        var ordered = new List<(ShopCardPropData Prop, int Index)>(props.Count);
        for (int i = 0; i < props.Count; i++)
            ordered.Add((props[i], i));
        ordered.Sort(static (a, b) =>
        {
            bool extraA = PropDefinition.GetIsPropExtraContent(a.Prop.PropType, a.Prop.ModelVariation);
            bool extraB = PropDefinition.GetIsPropExtraContent(b.Prop.PropType, b.Prop.ModelVariation);
            if (extraA != extraB)
                return extraA ? -1 : 1;
            int byLevel = PropDefinition.GetPropUnlockLevel(a.Prop.PropType, a.Prop.ModelVariation)
                .CompareTo(PropDefinition.GetPropUnlockLevel(b.Prop.PropType, b.Prop.ModelVariation));
            return byLevel != 0 ? byLevel : a.Index.CompareTo(b.Index);
        });
        for (int i = 0; i < ordered.Count; i++)
            props[i] = ordered[i].Prop;
    }

    public static bool ShouldPropCardBeShown(ShopModeProps shopMode, PropType propType, int propVariation)
    {
        if (PropDefinition.GetIsPropExtraContent(propType, propVariation) && !TimedContentManager.Instance.IsPropAvailable(propType, propVariation))
            return false;
        return shopMode switch
        {
            ShopModeProps.Statues => propType == PropType.Statue,
            ShopModeProps.Chairs => propType == PropType.WaitingBench,
            ShopModeProps.Plants => propType == PropType.Plant,
            ShopModeProps.VendingMachines => propType == PropType.VendingMachine,
            ShopModeProps.Bins => propType == PropType.Bin,
            _ => false,
        };
    }

    public override int GetNumberOfCells(ListView view) => listStarted ? visibleProps.Count : 0;

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex)
    {
        ShopCardPropData prop = visibleProps[dataIndex];
        ((ShopCardProp)cellView).Init(prop.PropType, prop.ModelVariation);
    }
}
