using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A person's body in the scene, on the pooled base object: it places the root and the visible body, turns the
/// body, steps the person each frame and chooses the clip the body plays from the person's state. A tap on the
/// body acts on the person.
/// </summary>
public abstract class PersonModelController : Component, IPersonModelController, IInfoObject
{
    public const string ModelObjectName = "Model";
    public const string BaseObjectName = "Base";
    public static readonly Vector3 ModelScale = new(2.4f, 2.4f, 2.4f);

    public Person? Person { get; private set; }

    public SceneObject? PersonModel { get; private set; }

    SceneObject? baseModel;
    Collider? personCollider;

    public PersonAnimState CharAnimState { get; protected set; } = PersonAnimState.IDLE;

    public ClipAnimator? CharAnimation { get; private set; }

    double idleSittingDownAnimTimer;
    protected bool oneShotAnimDone;
    bool standUpEnqueued;

    // Scene model

    public virtual void Init(Person? person)
    {
        Person = person;
        facing = Vector3.Zero;
        if (person == null)
            return;
        SceneObject.LocalScale = ModelScale;
        InitModelComponents();
        SetRootPosition(person.Position);
        ResetModelPosition();
        SetColliderLayer(LayerManager.GetLayer(GameStateManager.IsVisitingHospital ? LayerManager.InactiveLayerName : LayerManager.ClickableLayerName));
    }

    protected virtual void InitModelComponents()
    {
        PersonModel = SceneObject.FindDeep(ModelObjectName);
        PersonSceneParts.Ensure(SceneObject, PersonModel, this is PatientModelController);
        baseModel = SceneObject.FindDeep(BaseObjectName);
        if (baseModel != null && PersonModel != null)
            baseModel.SetParent(PersonModel, true);
        LoadModelProps();
        personCollider = GetComponentInChildren<Collider>(true);
        CharAnimation = GetComponentInChildren<ClipAnimator>(true);
        selectionRing = SceneObject.FindChild(PersonSceneParts.SelectionRingName);
        figure = PersonModel?.GetComponent<PersonFigure>();
        ReplaceModelMaterial();
    }

    SceneObject? selectionRing;
    PersonFigure? figure;

    /// <summary>
    /// The ring under the selected person's body follows the selection: shown under the body of
    /// <paramref name="selected"/> and taken off the one that showed it (<paramref name="shown"/>), which is the
    /// only body a ring can be on. Called once a frame by the game controller, so the thousands of bodies are not
    /// each asked whether theirs is the selected one; returns the body showing the ring now.
    /// </summary>
    internal static PersonModelController? FollowSelection(PersonModelController? shown, Person? selected)
    {
        var body = selected?.ModelController as PersonModelController;
        if (body != null && !ReferenceEquals(body.Person, selected))
            body = null;
        if (shown != null && shown != body)
            shown.ShowSelectionRing(false);
        body?.ShowSelectionRing(true);
        return body;
    }

    void ShowSelectionRing(bool shown)
    {
        if (selectionRing != null && selectionRing.ActiveSelf != shown)
            selectionRing.SetActive(shown);
    }

    protected virtual void LoadModelProps() { }

    /// <summary>The body sits at its work (a doctor at his desk), whatever clip it plays.</summary>
    public virtual bool IsSeatedAtWork => false;

    public void SetName(string name)
    {
        if (name.Length > 0)
            SceneObject.Name = name;
    }

    public virtual void Destroy()
    {
        SceneObject.LocalScale = Vector3.One;
        if (PersonModel != null)
        {
            if (baseModel != null)
                baseModel.SetParent(SceneObject, true);
            PersonModel.GetComponent<ScenePoolObject>()?.ReturnToPool();
        }
        GetComponent<ScenePoolObject>()?.ReturnToPool();
        oneShotAnimDone = false;
        Person = null;
    }

    public Person? GetPerson() => Person;

    public void SetRootPosition(Vector3 position) => SceneObject.Position = position;

    public void RotateModelTowards(Vector3 target)
    {
        if (PersonModel == null || Person == null)
            return;
        Vector3 d = target - Person.Position;
        d.Y = 0;
        if (d.LengthSquared() < 1e-8f)
            return;
        if (StillFacing(d))
            return;
        PersonModel.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
        facing = Vector3.Normalize(d);
        facingTurn = PersonModel.LocalRotation;
        facingParentTurn = PersonModel.Parent?.LocalRotation ?? Quaternion.Identity;
    }

    // The way the body was last turned to face and the turns that gave it: a person walking on towards its next cell
    // keeps facing the same way step after step, so the turn is worked out again only when the way changes (or
    // something else turned the body or what carries it).
    Vector3 facing;
    Quaternion facingTurn, facingParentTurn;

    bool StillFacing(Vector3 d)
    {
        if (facing == Vector3.Zero || PersonModel!.LocalRotation != facingTurn
            || (PersonModel.Parent?.LocalRotation ?? Quaternion.Identity) != facingParentTurn)
            return false;
        // Within a hundred-thousandth of a radian of the same way (the sine of the angle between them, and ahead).
        float length = d.Length();
        return Vector3.Dot(d, facing) > 0 && MathF.Abs(d.X * facing.Z - d.Z * facing.X) <= 1e-5f * length;
    }

    public void SetModelRotation(Vector3 eulerAngles)
    {
        if (PersonModel != null)
            PersonModel.LocalEulerAngles = eulerAngles;
    }

    public void SetModelRotation(Quaternion rotation)
    {
        if (PersonModel != null)
            PersonModel.Rotation = rotation;
    }

    public void SetModelPosition(Vector3 position)
    {
        if (PersonModel != null)
            PersonModel.Position = position;
        if (personCollider != null && !ReferenceEquals(personCollider.SceneObject, SceneObject))
            personCollider.SceneObject.Position = position;
    }

    public void ResetModelPosition()
    {
        if (Person != null)
            SetModelPosition(Person.Position);
    }

    public void SetColliderLayer(int layer)
    {
        if (personCollider != null)
            personCollider.SceneObject.Layer = layer;
    }

    public virtual float GetMovementSpeedModifier() => 1f;

    public bool IsPlayingAnimation() => CharAnimation != null && CharAnimation.IsPlaying();

    public bool ShouldPlayAnimation() => CharAnimation != null && GameLoopController.ShouldRunUpdate();

    /// <summary>The look is drawn from the person's body row; a body of its own kind redraws it.</summary>
    public virtual void ReplaceModelMaterial() => PersonModel?.GetComponent<PersonFigure>()?.Dress(Person);

    public SceneObject GetGameObj() => SceneObject;

    // A tap on the body

    public string GetName() => Person?.GetName() ?? "";

    public string GetShortName() => Person?.GetShortName() ?? "";

    public string GetShortDescription() => Person?.GetShortDescription() ?? "";

    public string GetLongDescription() => Person?.GetLongDescription() ?? "";

    public string GetDebugDesc() => Person?.GetDebugDesc() ?? "";

    public Vector3 GetPosition() => Person?.GetPosition() ?? SceneObject.Position;

    public bool DetailsSelected() => Person != null && Person.DetailsSelected();

    public void DetailsDeselected() => Person?.DetailsDeselected();

    public GridItem? GetGridItem() => null;

    // Each frame

    // The body's clips advance after its step, as the animator's own frame call did, and the figure takes the
    // frame's pose from them, from here.
    protected override void Update()
    {
        if (GameLoopController.ShouldRunUpdate())
            UpdateStep(Time.DeltaTime);
        CharAnimation?.AdvanceAfter(this);
        figure?.PoseFor(this);
    }

    /// <summary>Steps the person by the frame's seconds, then lets the body follow its state.</summary>
    public virtual void UpdateStep(float seconds)
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        Person?.UpdateStep(seconds);
        AnimationStep();
    }

    void AnimationStep()
    {
        if (!ShouldPlayAnimation() || !ShouldUpdateAnimState())
            return;
        ApplyAnimationEnd();
        CharAnimState = GetAnimationStateFromPerson();
        oneShotAnimDone = false;
        switch (CharAnimState)
        {
            case PersonAnimState.IDLE: StandingIdle(); break;
            case PersonAnimState.WALK: Walk(); break;
            case PersonAnimState.SITDOWN: SitDown(); break;
            case PersonAnimState.STANDUP: StandUp(); break;
            case PersonAnimState.SITTING_IDLE_LOOP: SittingDownLoop(); break;
            case PersonAnimState.ROOM_INTERACTING: InteractWithRoom(); break;
            case PersonAnimState.ROOM_INTERACTING_LOOP: InteractWithRoomLoop(); break;
            case PersonAnimState.PUSHBUTTON: PushButton(); break;
            case PersonAnimState.STANDING_IDLE_LOOP: StandingIdleLoop(); break;
        }
    }

    /// <summary>Whether to choose a clip again this frame: loops give way at once, entry clips play to their end.</summary>
    protected virtual bool ShouldUpdateAnimState()
    {
        if (!IsPlayingAnimation())
            return true;
        if (GetAnimationStateFromPerson() == PersonAnimState.WALK)
            return CharAnimState != PersonAnimState.PATIENT_DISGUSTED_WALK;
        return CharAnimState is PersonAnimState.WALK or PersonAnimState.SITTING_IDLE_LOOP or PersonAnimState.ROOM_INTERACTING
            or PersonAnimState.ROOM_INTERACTING_LOOP or PersonAnimState.STANDING_IDLE_LOOP;
    }

    /// <summary>The stand-up clip has ended: the person may walk again and the body returns to its root.</summary>
    protected virtual void ApplyAnimationEnd()
    {
        if (CharAnimState != PersonAnimState.STANDUP || Person == null)
            return;
        Person.IsStandingUp = false;
        standUpEnqueued = false;
        ResetModelPosition();
    }

    protected PersonAnimState GetAnimationStateFromPerson()
    {
        if (Person is not { } person)
            return PersonAnimState.IDLE;
        if (person.IsStandingUp)
            return PersonAnimState.STANDUP;
        switch (person.CurrentPersonState)
        {
            case Person.PersonState.Idle:
                return oneShotAnimDone ? PersonAnimState.STANDING_IDLE_LOOP : PersonAnimState.IDLE;
            case Person.PersonState.Walking:
                return PersonAnimState.WALK;
            case Person.PersonState.PropInteracting:
                if (person.CurrentTargetProp == null)
                    return PersonAnimState.IDLE;
                if (person.CurrentTargetProp.IsBench)
                    return oneShotAnimDone ? PersonAnimState.SITTING_IDLE_LOOP : PersonAnimState.SITDOWN;
                return oneShotAnimDone ? PersonAnimState.IDLE : PersonAnimState.PUSHBUTTON;
            case Person.PersonState.RoomInteracting:
                return oneShotAnimDone ? PersonAnimState.ROOM_INTERACTING_LOOP : PersonAnimState.ROOM_INTERACTING;
            default:
                return PersonAnimState.IDLE;
        }
    }

    // A wheelchair patient sits all the time.
    protected bool IsInWheelchair => Person is Patient { PatientSubClass: PatientSubClass.OldMale };

    protected virtual void Walk() => PlayAnimation(PersonClips.Walk);

    protected virtual void StandingIdle()
    {
        if (IsInWheelchair && !oneShotAnimDone)
        {
            PlayAnimation(PersonClips.SittingTransition);
        }
        else if (CharAnimation != null)
        {
            AnimationClip? walk = CharAnimation.FindClipContaining(PersonClips.Walk);
            CharAnimation.Stop();
            if (walk != null)
                CharAnimation.SampleFirstFrame(walk.Name);
        }
        oneShotAnimDone = true;
    }

    protected virtual void StandingIdleLoop()
    {
        if (IsInWheelchair)
            SittingDownLoop();
        else if (CharAnimation?.FindClipContaining(PersonClips.StandingIdle) != null)
            PlayAnimation(PersonClips.StandingIdle);
        oneShotAnimDone = true;
    }

    protected void SitDown()
    {
        if (IsInWheelchair)
        {
            PlayAnimation(PersonClips.SittingTransition);
        }
        else
        {
            SeatOnBench();
            PlayAnimation(PersonClips.SittingDown);
        }
        oneShotAnimDone = true;
    }

    void SeatOnBench()
    {
        if (Person?.CurrentTargetProp is not { IsBench: true } bench || PersonModel == null)
            return;
        if (bench.PropController is { } view)
        {
            if (view.GetPatientHelper((int)bench.CurrentItemRotation) is { } helper)
                PersonModel.Position = helper.Position;
            PersonModel.LocalEulerAngles = view.GetInteractionDirection();
        }
    }

    protected void StandUp()
    {
        oneShotAnimDone = true;
        if (IsInWheelchair || CharAnimation == null)
            return;
        AnimationClip? sitting = CharAnimation.FindClipContaining(PersonClips.SittingDown);
        if (sitting == null || !CharAnimation.IsPlaying(sitting.Name))
        {
            PlayAnimation(PersonClips.StandUp);
        }
        else if (!standUpEnqueued)
        {
            PlayQueuedAnimation(PersonClips.StandUp);
            standUpEnqueued = true;
        }
    }

    protected void SittingDownLoop()
    {
        oneShotAnimDone = true;
        if (!ShouldPlayAnimation() || IsPlayingAnimation() || Time.GameTime <= idleSittingDownAnimTimer)
            return;
        float spacing = WardexSettings.SittingDownIdleAnimationsSpacing;
        idleSittingDownAnimTimer = Time.GameTime + spacing + ListExtensions.Rng.NextSingle() * spacing;
        PlayQueuedAnimation(ListExtensions.Rng.NextSingle() > 0.5f ? PersonClips.SittingIdle1 : PersonClips.SittingIdle2);
    }

    protected void PushButton()
    {
        oneShotAnimDone = true;
        if (Person?.CurrentTargetProp is { } prop && PersonModel != null)
        {
            if (Person.PersonType == PersonType.Handyman && prop.IsBin)
                RotateModelTowards(prop.Position);
            else if (prop.PropController is { } view)
                PersonModel.LocalEulerAngles = view.GetInteractionDirection();
        }
        PlayAnimation(PersonClips.PushButton);
    }

    protected virtual void InteractWithRoom() { }

    protected virtual void InteractWithRoomLoop() { }

    /// <summary>The name of the first clip whose name holds the text, else the text itself.</summary>
    protected string GetRealAnimName(string name) => CharAnimation?.FindClipContaining(name)?.Name ?? name;

    protected void PlayAnimation(string name)
    {
        if (CharAnimation == null || !CharAnimation.Play(GetRealAnimName(name)))
            Log.Error("Couldn't find animation with name `" + name + "`");
    }

    protected void PlayQueuedAnimation(string name)
    {
        if (CharAnimation == null || !CharAnimation.PlayQueued(GetRealAnimName(name)))
            Log.Error("Couldn't find animation with name `" + name + "`");
    }
}
