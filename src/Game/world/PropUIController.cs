using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The world-space markers over a prop: cut off from the corridors, coins to collect, the range of its effects,
/// how far a use has come, and a bin no handyman can reach. It sits on the prop's pooled base object.
/// </summary>
public sealed class PropUIController : Component, IGridItemUIController, IPropUIController
{
    public const string UnreachableImageName = "ErrorImage";
    public const string MoneyImageName = "MoneyImage";
    public const string RangeImageName = "Range";
    public const string InteractionBarName = "PropInteractionBar";
    public const string BinUnreachableImageName = "BinUnreachableImage";

    Prop? prop;
    SceneObject? unreachableImage;
    SceneObject? moneyImage;
    SceneObject? rangeImage;
    SceneObject? interactionBar;
    SceneObject? binUnreachableImage;
    bool markersFound;

    /// <summary>The prop shown; none when given something that is not a prop.</summary>
    public Prop? Prop => prop;

    /// <summary>Share of the current use shown by the use bar, 0 to 1.</summary>
    public float InteractionProgress { get; private set; }

    public void Init(GridItem? gridItem)
    {
        prop = gridItem as Prop;
        FindMarkers();
        Toggle(unreachableImage, false);
        Toggle(moneyImage, false);
        Toggle(rangeImage, false);
        Toggle(interactionBar, false);
        Toggle(binUnreachableImage, false);
    }

    void FindMarkers()
    {
        if (markersFound)
            return;
        markersFound = true;
        unreachableImage = SceneObject.FindDeepChild(UnreachableImageName);
        moneyImage = SceneObject.FindDeepChild(MoneyImageName);
        rangeImage = SceneObject.FindDeepChild(RangeImageName);
        interactionBar = SceneObject.FindDeepChild(InteractionBarName);
        binUnreachableImage = SceneObject.FindDeepChild(BinUnreachableImageName);
    }

    public void ToggleUnreachableImage(bool flag) => Toggle(unreachableImage, flag);

    public void ToggleMoneyImage(bool flag) => Toggle(moneyImage, flag);

    /// <summary>Shows the range ring, sized to what the prop reaches: its effects' range, or how far patients seek a vending machine.</summary>
    public void ToggleRangeImage(bool flag)
    {
        if (rangeImage == null)
            return;
        float range = GetRange();
        rangeImage.LocalScale = new Vector3(range * 2, 1, range * 2);
        Toggle(rangeImage, flag && range > 0);
    }

    public float GetRange()
    {
        if (prop == null)
            return 0;
        if (prop.HappinessWalkModifier > 0 || prop.HealthLossWalkModifier > 0 || prop.FilthWalkModifier > 0)
            return PropDefinition.GetPropBeautyRange(prop.PropType, prop.ModelVariation);
        return prop.IsVendingMachine ? WardexSettings.MaxNeedPropSeekDistance : 0;
    }

    public Vector3 GetClaimMoneyMarkerPosition() => moneyImage?.Position ?? SceneObject.Position;

    public void UpdateBinReachability(bool unreachable) => Toggle(binUnreachableImage, unreachable);

    protected override void Update()
    {
        if (prop == null)
            return;
        Toggle(moneyImage, prop.ShouldDisplayMoneyNotification());
        bool inUse = prop.CleaningTimerActive();
        Toggle(interactionBar, inUse);
        InteractionProgress = inUse ? prop.TimerElapsedRatio() : 0;
    }

    static void Toggle(SceneObject? marker, bool show)
    {
        if (marker != null && marker.ActiveSelf != show)
            marker.SetActive(show);
    }
}
