using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The markers every placed room and prop carries in the world above it: a coin to tap while money waits,
/// a warning while people cannot reach the item, and the ring of its range of effect. It only shows state;
/// the one thing it changes is the coins a tap on the money marker collects. It sits on the item's pooled
/// base object and looks its markers up by name below it, once.
/// </summary>
public abstract class GridItemUIController : Component, IGridItemUIController
{
    public const string UnreachableImageName = "ErrorImage";
    public const string MoneyImageName = "MoneyImage";
    public const string RangeImageName = "Range";

    /// <summary>Added to the range in cells to get the ring's scale: the ring art spans 2.5 cells, so a ten-cell range is scale 8.</summary>
    public static readonly int RangeIndicatorModifier = -2;

    bool elementsLoaded;

    public SceneObject? UnreachableIndicatorImage { get; protected set; }

    /// <summary>The coin marker; tapping the button in it collects the money.</summary>
    public SceneObject? MoneyNotificationIcon { get; protected set; }

    public SceneObject? RangeNotificationImage { get; protected set; }

    /// <summary>The item shown; none before <see cref="Init"/>.</summary>
    public GridItem? GridItem { get; private set; }

    protected override void Awake()
    {
        if (!elementsLoaded)
            LoadUIElements();
    }

    public virtual void Init(GridItem? gridItem)
    {
        GridItem = gridItem;
        InitUIElements();
    }

    /// <summary>Looks the markers up (once) and starts with all of them hidden.</summary>
    public virtual void InitUIElements()
    {
        if (!elementsLoaded)
            LoadUIElements();
        UnreachableIndicatorImage?.SetActive(false);
        MoneyNotificationIcon?.SetActive(false);
        RangeNotificationImage?.SetActive(false);
    }

    /// <summary>Finds the markers below the object and wires the money button (once, however often it runs).</summary>
    public virtual void LoadUIElements()
    {
        UnreachableIndicatorImage = SceneObject.FindDeep(UnreachableImageName);
        MoneyNotificationIcon = SceneObject.FindDeep(MoneyImageName);
        RangeNotificationImage = SceneObject.FindDeep(RangeImageName);
        if (MoneyNotificationIcon?.GetComponentInChildren<Button>(includeInactive: true) is { } button)
        {
            button.OnClick.RemoveListener(MoneyButtonClicked);
            button.OnClick.AddListener(MoneyButtonClicked);
        }
        elementsLoaded = true;
    }

    public virtual void ToggleUnreachableImage(bool flag)
    {
        UnreachableIndicatorImage?.SetActive(flag && !GameStateManager.IsVisitingHospital);
    }

    public virtual void ToggleMoneyImage(bool flag)
    {
        MoneyNotificationIcon?.SetActive(flag && !GameStateManager.IsVisitingHospital);
    }

    /// <summary>Shows the ring at the item's range, or hides it; an item without a range never shows one.</summary>
    public virtual void ToggleRangeImage(bool flag)
    {
        if (RangeNotificationImage == null)
            return;
        Vector3 scale = GetRangeIndicatorScale();
        if (GameStateManager.IsVisitingHospital || scale == Vector3.Zero)
        {
            RangeNotificationImage.SetActive(false);
            return;
        }
        RangeNotificationImage.SetActive(flag);
        if (flag)
            RangeNotificationImage.LocalScale = scale;
    }

    /// <summary>Where collected coins fly from: the money marker, else the item.</summary>
    public virtual Vector3 GetClaimMoneyMarkerPosition() => MoneyNotificationIcon?.Position ?? GridItem?.Position ?? SceneObject.Position;

    /// <summary>
    /// The range as a scale on all three axes; zero (no ring) for a range too small to draw: under 1, and also
    /// where the modifier leaves nothing or less (a range of 1 would otherwise give a mirrored ring of scale -1).
    /// </summary>
    public virtual Vector3 GetRangeIndicatorScale()
    {
        int size = GetRangeIndicatorSize();
        int scale = size + RangeIndicatorModifier;
        return size >= 1 && scale > 0 ? new Vector3(scale) : Vector3.Zero;
    }

    /// <summary>Cells the item reaches; below 1 for none.</summary>
    public virtual int GetRangeIndicatorSize() => -1;

    public void MoneyButtonClicked() => GridItem?.CollectMoney(true);

    protected override void Update() => UpdateStep(Time.DeltaTime);

    /// <summary>The money marker, once a frame while the game runs: it gives way to the alert markers in alerts mode.</summary>
    public virtual void UpdateStep(float deltaTime)
    {
        if (!GameLoopController.ShouldRunUpdate() || GridItem == null)
            return;
        ToggleMoneyImage(GridItem.ShouldDisplayMoneyNotification() && UIStateManager.DisplayMode == UIDisplayMode.None);
    }

}
