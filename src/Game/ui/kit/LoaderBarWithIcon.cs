/*
 * Pulses a loader bar's icon and glow through one delayed routine, whose handle the start and stop
 * paths share. Starting cancels any pending routine first, so a second call restarts the delay.
 * Stopping cancels it too, then halts both tweens and hides the glow.
 */
using System.Collections;
using Wardex.Platform;

/// <summary>A loader bar with an icon that can pulse, with a glow behind it.</summary>
public sealed partial class LoaderBarWithIcon : LoaderBar
{
    Routine? iconAnimRoutine;

    public Image? BarIconGlow { get; set; }

    public Image? BarIcon { get; set; }

    public TweenAnimation? IconAnim { get; set; }

    public TweenAnimation? GlowAnim { get; set; }

    protected override void Awake()
    {
        // An animation assigned beforehand is kept; the lookup finds one only if the icon is
        // already set when this runs.
        if (IconAnim == null && BarIcon != null)
            IconAnim = BarIcon.GetComponent<TweenAnimation>();
        if (GlowAnim == null && BarIconGlow != null)
            GlowAnim = BarIconGlow.GetComponent<TweenAnimation>();
    }

    public void ChangeIcon(ArtObject? newIcon)
    {
        // Null leaves the present picture in place, so this cannot clear the icon.
        if (BarIcon != null && newIcon != null)
            BarIcon.Sprite = newIcon;
    }

    /// <summary>Starts the icon's pulse and the glow after <paramref name="delay"/> seconds (none for 0 or less).</summary>
    public void StartIconAnimation(float delay)
    {
        if (WardexSettings.IsTesting)
            return;
        StopIconRoutine();
        // An inactive bar starts nothing, though its earlier routine has already been cancelled.
        if (IsActiveAndEnabled)
            iconAnimRoutine = StartRoutine(IconAnimation(delay));
    }

    public void StopIconAnimation()
    {
        if (WardexSettings.IsTesting)
            return;
        // Cancelled first, or a start still waiting out its delay would bring the pulse back after
        // this stop.
        StopIconRoutine();
        if (BarIcon != null)
            UIUtil.StartStopTweenAnim(IconAnim, false);
        if (BarIconGlow != null)
        {
            UIUtil.StartStopTweenAnim(GlowAnim, false);
            BarIconGlow.SceneObject.SetActive(false);
        }
    }

    IEnumerator IconAnimation(float delay)
    {
        if (delay > 0)
            yield return new WaitForSecondsRealtime(delay);
        if (BarIcon != null)
            UIUtil.StartStopTweenAnim(IconAnim, true);
        if (BarIconGlow != null)
        {
            BarIconGlow.SceneObject.SetActive(true);
            UIUtil.StartStopTweenAnim(GlowAnim, true);
        }
        iconAnimRoutine = null;
    }

    void StopIconRoutine()
    {
        if (iconAnimRoutine != null)
            StopRoutine(iconAnimRoutine);
        iconAnimRoutine = null;
    }
}
