using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A handyman's body: on a filthy cell he starts cleaning with his mop and keeps mopping until the cell is
/// clean; in a broken room he plays the repair clip. The mop is shown only while he cleans.
/// </summary>
public sealed class HandymanModelController : PersonModelController
{
    public const string MopName = "Jogger";
    public const string CleaningClip = "HandymanCleaning";
    public const string CleaningLoopClip = "HandymanCleaningLoop";
    public const string FixingClip = "HandymanFixing";

    // The mop stands by the right hand, its head on the floor in front of him, in the base's units (scaled by 2.4);
    // the handle's foot is given.
    const float S = 1f / 2.4f;
    static readonly Vector3 HandleAt = new(0.17f * S, 0.05f * S, 0.3f * S);
    static readonly Rgba Handle = new(150, 110, 70);
    static readonly Rgba MopHead = new(120, 190, 235);

    bool cleanStartAnimDone;
    SceneObject? handymanJoggerObj;

    /// <summary>The cleaning start clip has played for the cell he is on.</summary>
    public bool CleanStartAnimDone => cleanStartAnimDone;

    public bool IsMopShown => handymanJoggerObj?.ActiveSelf ?? false;

    bool IsCleaning => Person is Handyman { CurrentHandymanState: Handyman.HandymanState.CleaningCell };

    public override void Init(Person? person)
    {
        base.Init(person);
        cleanStartAnimDone = false;
    }

    /// <summary>The mop, looked up by name anywhere below the body; the figure gets its own when the art has none.</summary>
    protected override void LoadModelProps()
    {
        base.LoadModelProps();
        if (PersonModel != null && PersonModel.FindDeep(MopName) == null)
        {
            var mop = VisualParts.Box(PersonModel, MopName, new Vector3(0.03f, 1f, 0.03f) * S, HandleAt, Handle).SceneObject;
            VisualParts.Box(mop, "MopHead", new Vector3(0.34f, 0.08f, 0.22f) * S, HandleAt with { Y = 0 }, MopHead);
            mop.SetActive(false);
        }
        handymanJoggerObj = SceneObject.FindDeep(MopName);
    }

    /// <summary>The cleaning and repair clips join the persons' clips; the mop shows exactly for the cleaning states.</summary>
    protected override void InitModelComponents()
    {
        base.InitModelComponents();
        if (CharAnimation != null && CharAnimation.GetClip(CleaningClip) == null)
        {
            CharAnimation.AddClip(new AnimationClip(CleaningClip, 1f, loop: false));
            CharAnimation.AddClip(new AnimationClip(CleaningLoopClip, 1.2f, loop: true));
            CharAnimation.AddClip(new AnimationClip(FixingClip, 3f, loop: false));
        }
        ShowMop(CharAnimState is PersonAnimState.HANDYMAN_CLEANING or PersonAnimState.HANDYMAN_CLEANING_LOOP);
    }

    void ShowMop(bool shown)
    {
        if (handymanJoggerObj != null && handymanJoggerObj.ActiveSelf != shown)
            handymanJoggerObj.SetActive(shown);
    }

    // The mopping loop gives way as soon as the cell is clean.
    protected override bool ShouldUpdateAnimState()
    {
        if (CharAnimState == PersonAnimState.HANDYMAN_CLEANING_LOOP)
            return !IsCleaning || !IsPlayingAnimation();
        return base.ShouldUpdateAnimState();
    }

    protected override void StandingIdle()
    {
        if (!IsCleaning)
        {
            base.StandingIdle();
            return;
        }
        if (!cleanStartAnimDone)
        {
            CharAnimState = PersonAnimState.HANDYMAN_CLEANING;
            PlayAnimation(CleaningClip);
            cleanStartAnimDone = true;
        }
        else
        {
            CharAnimState = PersonAnimState.HANDYMAN_CLEANING_LOOP;
            PlayAnimation(CleaningLoopClip);
        }
        ShowMop(true);
        oneShotAnimDone = false;
    }

    protected override void InteractWithRoom()
    {
        if (Person is Handyman { CurrentHandymanState: Handyman.HandymanState.Fixing })
        {
            CharAnimState = PersonAnimState.HANDYMAN_FIXING;
            PlayAnimation(FixingClip);
        }
        else
        {
            StandingIdle();
        }
        oneShotAnimDone = true;
    }

    protected override void InteractWithRoomLoop()
    {
        StandingIdleLoop();
        oneShotAnimDone = true;
    }

    /// <summary>A cleaning clip has ended: the mop goes away, and the start clip plays again on the next cell.</summary>
    protected override void ApplyAnimationEnd()
    {
        base.ApplyAnimationEnd();
        if (CharAnimState is not (PersonAnimState.HANDYMAN_CLEANING or PersonAnimState.HANDYMAN_CLEANING_LOOP))
            return;
        ShowMop(false);
        if (!IsCleaning)
            cleanStartAnimDone = false;
    }
}
