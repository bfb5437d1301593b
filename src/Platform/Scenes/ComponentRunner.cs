namespace Wardex.Platform;

/// <summary>
/// The host's component lists: awake components waiting for Start, and started components that
/// get the per-frame calls, in start order. Destroyed entries are dropped at frame end, paused ones
/// before the next pass; a resumed component goes back into its place at once.
/// </summary>
internal sealed class ComponentRunner
{
    static readonly Predicate<Component> isDestroyed = static c => c.IsDestroyed;

    // Which of the per-frame calls a component type overrides, found once per type. Most components (visuals,
    // colliders, pooled views) override none, and a frame of a large hospital has thousands of them: calling
    // their empty bodies three times a frame is most of the engine's own cost.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FrameCalls> callsByType = new();

    [Flags]
    internal enum FrameCalls : byte
    {
        None = 0,
        Fixed = 1,
        Update = 2,
        Late = 4,
    }

    readonly List<Component> live = new();
    // Started components, in start order, split by the per-frame calls their type overrides.
    readonly List<Component> fixedUpdating = new();
    readonly List<Component> updating = new();
    readonly List<Component> lateUpdating = new();
    // Components that woke or were enabled since the last start pass and have not started. One that is disabled
    // when the pass looks at it leaves the list and comes back when it is enabled, so the thousands of pooled and
    // hidden components that wait for a first enable are never looked at frame after frame.
    List<Component> pendingStart = new();
    List<Component> startBuffer = new();
    // Components are destroyed only now and then, so the lists are swept only after one was.
    bool anyDestroyed;
    // Some started component paused its frame calls since the last sweep.
    bool anyPausing;
    int nextStartOrder;
    // The list a pass walks and where it is, so a component put back during the pass keeps the walk in step.
    List<Component>? running;
    int runIndex;

    public void Register(Component component)
    {
        // Looked up as the component wakes (where its type is met for the first time, with its own making),
        // so a start later in play adds it to the passes without a first lookup of its type.
        component.frameCalls = callsByType.GetOrAdd(component.GetType(), FindFrameCalls);
        live.Add(component);
        component.runner = this;
        component.queuedForStart = true;
        pendingStart.Add(component);
    }

    /// <summary>A component of this runner became active and enabled: one waiting to start starts at the next pass.</summary>
    public void NoteEnabled(Component component)
    {
        if (component.queuedForStart && !component.started)
            pendingStart.Add(component);
    }

    public void NoteDestroyed() => anyDestroyed = true;

    /// <summary>Starts every component that was awake when the frame began and is enabled.</summary>
    public void StartPending()
    {
        (pendingStart, startBuffer) = (startBuffer, pendingStart);
        for (int i = 0; i < startBuffer.Count; i++)
        {
            Component c = startBuffer[i];
            if (c.IsDestroyed || c.started)
                continue;
            if (!c.IsActiveAndEnabled)
                continue;
            c.started = true;
            c.queuedForStart = false;
            c.startOrder = nextStartOrder++;
            if (c.frameCallsPaused)
                c.outOfPasses = true;
            else
                AddToPasses(c, append: true);
            c.CallStart();
        }
        startBuffer.Clear();
    }

    void AddToPasses(Component c, bool append)
    {
        FrameCalls calls = c.frameCalls;
        if ((calls & FrameCalls.Fixed) != 0)
            AddInOrder(fixedUpdating, c, append);
        if ((calls & FrameCalls.Update) != 0)
            AddInOrder(updating, c, append);
        if ((calls & FrameCalls.Late) != 0)
            AddInOrder(lateUpdating, c, append);
    }

    // Into its place by start order; a pass walking the list and already past that place goes on where it was.
    void AddInOrder(List<Component> list, Component c, bool append)
    {
        if (append)
        {
            list.Add(c);
            return;
        }
        int low = 0, high = list.Count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (list[mid].startOrder < c.startOrder)
                low = mid + 1;
            else
                high = mid;
        }
        list.Insert(low, c);
        if (ReferenceEquals(list, running) && low <= runIndex)
            runIndex++;
    }

    /// <summary>A component paused its frame calls: it leaves the passes before the next one runs.</summary>
    public void NotePaused(Component component)
    {
        if (component.started && !component.outOfPasses)
            anyPausing = true;
    }

    /// <summary>A paused component resumed: back into its place in every pass it takes part in, if it had left them.</summary>
    public void NoteResumed(Component component)
    {
        if (!component.outOfPasses || component.IsDestroyed)
            return;
        component.outOfPasses = false;
        AddToPasses(component, append: false);
    }

    static readonly Predicate<Component> leavesPasses = static c =>
    {
        if (!c.frameCallsPaused)
            return false;
        c.outOfPasses = true;
        return true;
    };

    void SweepPaused()
    {
        anyPausing = false;
        fixedUpdating.RemoveAll(leavesPasses);
        updating.RemoveAll(leavesPasses);
        lateUpdating.RemoveAll(leavesPasses);
    }

    static FrameCalls FindFrameCalls(Type type)
    {
        FrameCalls calls = FrameCalls.None;
        if (Overrides(type, "FixedUpdate"))
            calls |= FrameCalls.Fixed;
        if (Overrides(type, "Update"))
            calls |= FrameCalls.Update;
        if (Overrides(type, "LateUpdate"))
            calls |= FrameCalls.Late;
        return calls;
    }

    // Whether some class between the type and Component overrides the call (a method that only hides it by name
    // is never called by the runner, so it does not count).
    static bool Overrides(Type type, string name)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly;
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            System.Reflection.MethodInfo? method = t.GetMethod(name, flags, Type.EmptyTypes);
            if (method != null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }
        return false;
    }

    public void FixedUpdate() => RunPass<FixedCall>(fixedUpdating);

    public void Update() => RunPass<UpdateCall>(updating);

    public void LateUpdate() => RunPass<LateCall>(lateUpdating);

    // How many entries ahead a pass asks for the next component's memory: far enough that it has come in by then,
    // near enough that it is still there.
    const int PrefetchAhead = 4;

    // Calls every active component of the list in order. A call that throws is reported with its component and
    // the pass goes on with the next one, as if each call had its own guard. Components that paused since the
    // last pass leave the lists first.
    void RunPass<TCall>(List<Component> list) where TCall : struct, IFrameCall
    {
        if (anyPausing)
            SweepPaused();
        running = list;
        runIndex = 0;
        while (runIndex < list.Count)
        {
            try
            {
                for (; runIndex < list.Count; runIndex++)
                {
                    if (runIndex + PrefetchAhead < list.Count)
                        CachePrefetch.Object(list[runIndex + PrefetchAhead], 1);
                    Component c = list[runIndex];
                    if (c.IsActiveAndEnabled)
                        default(TCall).Run(c);
                }
            }
            catch (Exception e)
            {
                list[runIndex].Report(default(TCall).Name, e);
                runIndex++;
            }
        }
        running = null;
    }

    interface IFrameCall
    {
        string Name { get; }

        void Run(Component c);
    }

    readonly struct FixedCall : IFrameCall
    {
        public string Name => "FixedUpdate";

        public void Run(Component c) => c.RunFixedUpdate();
    }

    readonly struct UpdateCall : IFrameCall
    {
        public string Name => "Update";

        public void Run(Component c) => c.RunUpdate();
    }

    readonly struct LateCall : IFrameCall
    {
        public string Name => "LateUpdate";

        public void Run(Component c) => c.RunLateUpdate();
    }

    /// <summary>Every component that has woken and is not destroyed, copied (not for per-frame use).</summary>
    public Component[] SnapshotLive()
    {
        var result = new List<Component>(live.Count);
        for (int i = 0; i < live.Count; i++)
            if (!live[i].IsDestroyed)
                result.Add(live[i]);
        return result.ToArray();
    }

    /// <summary>
    /// Room ahead in the lists of components and of the frame calls: each gets room for a quarter more than it
    /// holds (64 at least) before it must grow, so the components made or first started in the frames that follow
    /// grow none of them there. Nothing shrinks.
    /// </summary>
    public void KeepRoomAhead()
    {
        KeepRoom(live);
        KeepRoom(fixedUpdating);
        KeepRoom(updating);
        KeepRoom(lateUpdating);
    }

    static void KeepRoom(List<Component> list) => list.EnsureCapacity(RoomAhead.For(list.Count, 64));

    public void Compact()
    {
        if (!anyDestroyed)
            return;
        anyDestroyed = false;
        live.RemoveAll(isDestroyed);
        fixedUpdating.RemoveAll(isDestroyed);
        updating.RemoveAll(isDestroyed);
        lateUpdating.RemoveAll(isDestroyed);
        pendingStart.RemoveAll(isDestroyed);
    }
}
