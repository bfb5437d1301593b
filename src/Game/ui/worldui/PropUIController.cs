using Wardex.Platform;

/// <summary>
/// The markers over a prop: besides those of every grid item, for a rubbish bin the bar that fills while a
/// handyman empties it and the marker of a bin no handyman can reach. Both are optional in the template.
/// </summary>
public class PropUIController : GridItemUIController, IPropUIController
{
    public const string InteractionBarName = "PropInteractionBar";
    public const string BinUnreachableImageName = "BinUnreachableImage";

    Prop? prop;

    /// <summary>The prop shown; none when the item given is not a prop.</summary>
    public Prop? Prop => prop;

    /// <summary>The bin-emptying bar.</summary>
    public LoaderBarWithIcon? PropInteractionIndicator { get; private set; }

    public SceneObject? BinUnreachableIndicator { get; private set; }

    public override void Init(GridItem? gridItem)
    {
        prop = gridItem as Prop;
        // A pooled marker set taken for another prop looks at it again.
        ResumeFrameCalls();
        base.Init(gridItem);
    }

    public override void LoadUIElements()
    {
        base.LoadUIElements();
        PropInteractionIndicator = SceneObject.FindDeep(InteractionBarName)?.GetComponent<LoaderBarWithIcon>();
        PropInteractionIndicator?.ChangeIcon(ResourcesManager.Instance.BinEmptyingSprite);
        BinUnreachableIndicator = SceneObject.FindDeep(BinUnreachableImageName);
    }

    public override void InitUIElements()
    {
        base.InitUIElements();
        if (PropInteractionIndicator != null)
            PropInteractionIndicator.SceneObject.SetActive(false);
    }

    /// <summary>
    /// How far the prop's effects reach: its beauty range when it changes what walking past does, else how far
    /// patients look for a vending machine; 0 for other props.
    /// </summary>
    public override int GetRangeIndicatorSize()
    {
        if (prop == null)
            return 0;
        if (prop.HappinessWalkModifier > 0 || prop.HealthLossWalkModifier > 0 || prop.FilthWalkModifier > 0)
            return PropDefinition.GetPropBeautyRange(prop.PropType, prop.ModelVariation);
        return prop.IsVendingMachine ? WardexSettings.MaxNeedPropSeekDistance : 0;
    }

    /// <summary>The bin marker gives way to the alert markers in alerts mode.</summary>
    public virtual void UpdateBinReachability(bool unreachable) =>
        BinUnreachableIndicator?.SetActive(unreachable && UIStateManager.DisplayMode != UIDisplayMode.Alerts);

    public override void UpdateStep(float deltaTime)
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        base.UpdateStep(deltaTime);
        if (PropInteractionIndicator != null && prop is { IsBin: true })
        {
            bool emptying = prop.CleaningTimerActive();
            TogglePropInteractionIndicator(emptying);
            if (emptying)
                PropInteractionIndicator.ChangeBarFill(prop.TimerElapsedRatio());
        }
        if (prop != null && MarkersStand(prop))
            PauseFrameCalls();
    }

    /// <summary>Someone has begun to use the prop (a handyman walks to empty the bin): its markers follow the use again.</summary>
    public void StepWorkArrived() => ResumeFrameCalls();

    public void CoinsChanged() => ResumeFrameCalls();

    // A prop holding fewer coins than its coin marker shows for, and no bin or a bin nobody empties: the coin marker
    // stays hidden whatever the display mode until coins come (a use that earns, told by CoinsChanged), and the bar,
    // if any, is hidden, so its markers change only through calls from outside (the ring, the warnings) until then.
    static bool MarkersStand(Prop prop) =>
        (!prop.IsBin || prop.InteractingPerson == null) && prop.StoredMoney < WardexSettings.PropMoneyDisplayThreshold;

    public void TogglePropInteractionIndicator(bool flag)
    {
        if (PropInteractionIndicator == null)
            return;
        SceneObject bar = PropInteractionIndicator.SceneObject;
        if (GameStateManager.IsVisitingHospital)
        {
            bar.SetActive(false);
            return;
        }
        if (bar.ActiveSelf == flag)
            return;
        bar.SetActive(flag);
        PropInteractionIndicator.ChangeText("");
    }
}
