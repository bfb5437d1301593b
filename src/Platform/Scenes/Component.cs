using System.Collections;

namespace Wardex.Platform;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Calls, in order: Awake (once its object is
/// active in a scene), OnEnable, Start (before its first update; components added during a frame
/// start the next frame), FixedUpdate/Update/LateUpdate each frame, OnDisable, OnDestroy.
/// An exception thrown by a call is logged and the game goes on.
/// </summary>
public abstract partial class Component
{
    internal SceneObject? owner;
    internal bool pendingDestroy;
    internal bool started;
    internal bool queuedForStart;
    // The host's runner, once the component woke; told when it is enabled or destroyed.
    internal ComponentRunner? runner;
    // Place in the runner's start order, and whether the frame calls are paused and the runner has taken it out.
    internal int startOrder;
    internal bool frameCallsPaused;
    internal bool outOfPasses;
    // Which frame calls the component's type overrides, found by the runner when the component wakes.
    internal ComponentRunner.FrameCalls frameCalls;
    bool enabled = true;
    bool awoken;
    bool enabledState;
    bool destroyed;
    bool dying;
    bool destroyCalled;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException(GetType().Name + " is not attached to an object");

    /// <summary>Same as <see cref="SceneObject"/>.</summary>
    public SceneObject Owner => SceneObject;

    /// <summary>OnEnable/OnDisable run when this changes while the object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            OnEnabledChanged();
            if (value)
                Activate();
            else if (enabledState)
                CallDisable();
        }
    }

    /// <summary>Enabled on an active object: OnEnable has run and OnDisable has not.</summary>
    public bool IsActiveAndEnabled => enabledState;

    public bool IsDestroyed => destroyed;

    internal bool IsAwake => awoken;

    internal GameHost? Host => owner?.Host;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// Runs when the component joins an object, whether or not the object is active; for a copy made by
    /// <see cref="SceneObject.Instantiate"/> it runs once the whole tree is copied, with
    /// <paramref name="copied"/> true, so the copy can make its own lists and caches.
    /// </summary>
    internal virtual void OnAttached(bool copied) { }

    /// <summary>Runs once when the component is destroyed, whether or not it ever woke.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>Called when <see cref="Enabled"/> changes, before OnEnable or OnDisable.</summary>
    internal virtual void OnEnabledChanged() { }

    /// <summary>The frame calls are paused (see <see cref="PauseFrameCalls"/>).</summary>
    public bool FrameCallsPaused => frameCallsPaused;

    /// <summary>
    /// The component's FixedUpdate, Update and LateUpdate have nothing to do until <see cref="ResumeFrameCalls"/>:
    /// the runner leaves it out of its passes from the next one on, so thousands of idle components
    /// cost nothing a frame. Only for a component whose calls would change nothing while paused.
    /// </summary>
    protected void PauseFrameCalls()
    {
        if (frameCallsPaused)
            return;
        frameCallsPaused = true;
        runner?.NotePaused(this);
    }

    /// <summary>
    /// The frame calls run again from its place in the start order among the others: resumed during a pass that
    /// has not reached that place yet, it is called in that pass, as if it had never paused.
    /// </summary>
    protected void ResumeFrameCalls()
    {
        if (!frameCallsPaused)
            return;
        frameCallsPaused = false;
        runner?.NoteResumed(this);
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => GetType().Name + (owner != null ? " on " + owner.Name : "");

    /// <summary>Brings the component up to date with a live object: Awake once, then OnEnable if enabled.</summary>
    internal void Activate()
    {
        if (destroyed || dying || owner == null || !owner.IsLive)
            return;
        if (!awoken)
        {
            awoken = true;
            GameHost host = owner.Host!;
            host.Runner.Register(this);
            Call(CallbackKind.Awake);
            if (destroyed || dying || !owner.IsLive)
                return;
        }
        if (enabled && !enabledState)
        {
            enabledState = true;
            runner?.NoteEnabled(this);
            Call(CallbackKind.OnEnable);
        }
    }

    /// <summary>The object stopped being live: OnDisable, and its routines and tasks stop.</summary>
    internal void Deactivate()
    {
        if (enabledState)
            CallDisable();
        StopAllRoutines();
        CancelAllTasks();
    }

    internal void DestroyNow()
    {
        if (destroyed || dying)
            return;
        dying = true;
        Deactivate();
        CallDestroy();
        owner?.components.Remove(this);
        MarkDestroyed();
    }

    internal void CallDestroy()
    {
        if (awoken && !destroyed && !destroyCalled)
        {
            destroyCalled = true;
            Call(CallbackKind.OnDestroy);
        }
    }

    internal void MarkDestroyed()
    {
        if (!destroyed)
        {
            try
            {
                OnRemoved();
            }
            catch (Exception e)
            {
                Report("OnRemoved", e);
            }
        }
        destroyed = true;
        enabledState = false;
        runner?.NoteDestroyed();
        StopAllRoutines();
        CancelAllTasks();
        ReleaseOwned();
        DisposeKept();
    }

    internal Component CloneForCopy()
    {
        var clone = (Component)MemberwiseClone();
        clone.owner = null;
        clone.pendingDestroy = false;
        clone.started = false;
        clone.queuedForStart = false;
        clone.runner = null;
        clone.frameCallsPaused = false;
        clone.outOfPasses = false;
        clone.awoken = false;
        clone.enabledState = false;
        clone.destroyed = false;
        clone.dying = false;
        clone.destroyCalled = false;
        clone.routines = null;
        clone.tasks = null;
        clone.owned = null;
        return clone;
    }

    internal void CallStart() => Call(CallbackKind.Start);

    internal void CallAttached(bool copied)
    {
        try
        {
            OnAttached(copied);
        }
        catch (Exception e)
        {
            Report("OnAttached", e);
        }
    }

    // The per-frame calls without a guard each: the runner guards a whole pass and reports the call that threw, so
    // a frame of thousands of components pays for one guard, not one per component.
    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void CallApplicationFocus(bool hasFocus)
    {
        try
        {
            OnApplicationFocus(hasFocus);
        }
        catch (Exception e)
        {
            Report("OnApplicationFocus", e);
        }
    }

    internal void CallApplicationQuit() => Call(CallbackKind.OnApplicationQuit);

    void CallDisable()
    {
        enabledState = false;
        Call(CallbackKind.OnDisable);
        ReleaseOwned();
    }

    void Call(CallbackKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallbackKind.Awake: Awake(); break;
                case CallbackKind.OnEnable: OnEnable(); break;
                case CallbackKind.Start: Start(); break;
                case CallbackKind.OnDisable: OnDisable(); break;
                case CallbackKind.OnDestroy: OnDestroy(); break;
                case CallbackKind.OnApplicationQuit: OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Report(kind.ToString(), e);
        }
    }

    internal void Report(string callback, Exception e) => Log.Exception(GetType().Name + "." + callback + " on '" + owner?.Name + "' failed", e);

    enum CallbackKind
    {
        Awake,
        OnEnable,
        Start,
        OnDisable,
        OnDestroy,
        OnApplicationQuit,
    }
}
