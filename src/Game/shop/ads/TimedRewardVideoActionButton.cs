/// <summary>
/// A video button that takes time off a timer: its label shows how much and is refreshed every step, rebuilt only
/// when the seconds change.
/// </summary>
public abstract class TimedRewardVideoActionButton : RewardVideoActionButton
{
    int labelSeconds = int.MinValue;

    /// <summary>Seconds a watched video takes off; 0 when there is nothing to speed up.</summary>
    public abstract int GetSpeedUpSeconds();

    protected string DurationText() => StringUtil.GetTimeString(GetSpeedUpSeconds(), false);

    public override void RefreshButtonLabel()
    {
        int seconds = GetSpeedUpSeconds();
        if (seconds == labelSeconds)
            return;
        labelSeconds = seconds;
        base.RefreshButtonLabel();
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshButtonLabel();
    }
}
