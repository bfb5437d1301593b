using Wardex.Platform;

/// <summary>
/// The registry and factory of props: it makes a prop with its view, keeps every prop fixed on the grid (room
/// props included) and those standing outside rooms (corridor props), answers what quests, patients and the
/// shop ask about them, and clears them when the hospital is emptied.
/// </summary>
public sealed class PropManager
{
    static PropManager? instance;

    public static PropManager Instance => instance ??= new PropManager();

    public static bool HasInstance => instance != null;

    readonly List<Prop> placedProps = new();
    readonly List<Prop> corridorProps = new();
    readonly List<Prop> stepCandidates = new();

    PropManager()
    {
        GridManager.ItemRegistry = PlacedItemRegistry.Instance;
    }

    /// <summary>Every prop fixed on the grid, room props included, in the order they were fixed. Read only.</summary>
    public IReadOnlyList<Prop> PlacedProps => placedProps;

    /// <summary>
    /// The placed props a step may find work for, in the order they were fixed: every bin, and every other prop
    /// once someone has queued for or used it. A prop never queued for nor used has nothing to step, so the
    /// catch-up walks this list instead of every placed prop.
    /// </summary>
    public IReadOnlyList<Prop> StepCandidates => stepCandidates;

    /// <summary>Goes up whenever <see cref="StepCandidates"/> changes.</summary>
    public int StepCandidatesVersion { get; private set; }

    /// <summary>The placed props that belong to no room, in the order they were fixed.</summary>
    public IReadOnlyList<Prop> GetCorridorProps() => corridorProps;

    /// <summary>A new prop of the type, look and level with its views attached; not yet on the grid nor registered.</summary>
    public Prop CreateNewProp(PropType propType, int modelVariation, int level)
    {
        var prop = new Prop();
        prop.Init(propType, modelVariation);
        prop.Level = level;
        AttachPropControllers(prop);
        return prop;
    }

    /// <summary>
    /// Puts a saved prop back: made at level 0 with its id, put on the cell, turned to the saved facing and fixed
    /// in place, so it is registered and its effects are applied.
    /// </summary>
    public Prop CreateProp(PropType propType, GridCell cell, ItemRotation rotation, int modelVariation, long id)
    {
        Prop prop = NewSavedProp(propType, cell, rotation, modelVariation, id);
        prop.FixPosition();
        return prop;
    }

    /// <summary>
    /// A saved prop made at level 0 with its id, put on the cell and turned to the saved facing, but not fixed:
    /// nothing on the grid has changed yet, so its place can be tested first.
    /// </summary>
    public Prop NewSavedProp(PropType propType, GridCell cell, ItemRotation rotation, int modelVariation, long id)
    {
        Prop prop = CreateNewProp(propType, modelVariation, 0);
        prop.ItemId = id;
        prop.SetItemPosition(cell);
        if (prop.CurrentItemRotation != rotation)
        {
            prop.SetRotation(rotation);
            prop.SetItemPosition(cell);
        }
        return prop;
    }

    /// <summary>
    /// Gives the prop its view and world UI: null stand-ins in testing mode (or when the pool has no base object),
    /// else a pooled base object with a fresh view component.
    /// </summary>
    public void AttachPropControllers(Prop? prop)
    {
        if (prop == null)
            return;
        SceneObject? baseObject = WardexSettings.IsTesting ? null : PooledResourceManager.Instance.GetPropBaseObject();
        if (baseObject == null)
        {
            if (!WardexSettings.IsTesting)
                Log.Error("No prop base object for " + prop.GetDebugDesc() + "; it is shown by no view");
            var dummy = new PropControllerDummy();
            prop.GridItemController = dummy;
            prop.PropController = dummy;
            var dummyUI = new PropUIControllerDummy();
            prop.GridItemUIController = dummyUI;
            prop.PropUIController = dummyUI;
            return;
        }

        // A reused base object still carries the view of its last prop: that view goes, a new one comes.
        if (baseObject.GetComponent<PropController>() is { } oldView)
            SceneObject.DestroyImmediate(oldView);
        PropController view = prop.PropType == PropType.LobbyDesk
            ? baseObject.AddComponent<LobbyDeskController>()
            : baseObject.AddComponent<PropController>();
        prop.GridItemController = view;
        prop.PropController = view;
        PropUIController ui = baseObject.GetComponent<PropUIController>() ?? baseObject.AddComponent<PropUIController>();
        prop.GridItemUIController = ui;
        prop.PropUIController = ui;
    }

    public void AddProp(Prop prop)
    {
        if (!placedProps.Contains(prop))
        {
            placedProps.Add(prop);
            // Appended to both lists, so the candidates keep the placed order.
            if (prop.IsStepCandidate)
            {
                stepCandidates.Add(prop);
                StepCandidatesVersion++;
            }
        }
        if (!prop.IsRoomOwned && !corridorProps.Contains(prop))
            corridorProps.Add(prop);
    }

    public void RemoveProp(Prop prop)
    {
        placedProps.Remove(prop);
        corridorProps.Remove(prop);
        if (stepCandidates.Remove(prop))
            StepCandidatesVersion++;
    }

    /// <summary>A placed prop that was no candidate has just become one: the candidates are listed again in placed order.</summary>
    internal void StepCandidateAdded(Prop prop)
    {
        if (!placedProps.Contains(prop) || stepCandidates.Contains(prop))
            return;
        // In a step of play (the prop's first user): the list is refilled in place, nothing made.
        stepCandidates.Clear();
        for (int i = 0; i < placedProps.Count; i++)
            if (placedProps[i].IsStepCandidate)
                stepCandidates.Add(placedProps[i]);
        StepCandidatesVersion++;
    }

    /// <summary>Takes every placed prop off the grid (last first) and hands its view back, then empties both lists.</summary>
    public void ClearProps()
    {
        for (int i = placedProps.Count - 1; i >= 0; i--)
        {
            if (i >= placedProps.Count)
                continue;
            Prop prop = placedProps[i];
            prop.RemoveItem();
            prop.GridItemController?.Destroy();
        }
        placedProps.Clear();
        corridorProps.Clear();
        stepCandidates.Clear();
        StepCandidatesVersion++;
    }

    /// <summary>The placed corridor props of the type: of any look for a variation below 0, else of exactly that look.</summary>
    public int GetPlacedPropsCount(PropType propType, int modelVariation)
    {
        int count = 0;
        for (int i = 0; i < placedProps.Count; i++)
        {
            Prop prop = placedProps[i];
            if (prop == null || prop.IsRoomOwned || prop.PropType != propType)
                continue;
            if (modelVariation < 0 || prop.ModelVariation == modelVariation)
                count++;
        }
        return count;
    }

    /// <summary>A new list of the placed corridor props of the type, in list order.</summary>
    public List<Prop> GetPlacedPropsOfType(PropType propType)
    {
        var props = new List<Prop>();
        for (int i = 0; i < placedProps.Count; i++)
        {
            Prop prop = placedProps[i];
            if (prop != null && !prop.IsRoomOwned && prop.PropType == propType)
                props.Add(prop);
        }
        return props;
    }

    /// <summary>The first placed prop with the id, room props included; none when there is none.</summary>
    public Prop? GetPropById(long id)
    {
        for (int i = 0; i < placedProps.Count; i++)
            if (placedProps[i].ItemId == id)
                return placedProps[i];
        return null;
    }

    /// <summary>The current player can pay the look's price in its currency.</summary>
    public bool CanAffordProp(PropType propType, int modelVariation) =>
        PlayerProfile.CurrentPlayer.CanPay(PropDefinition.GetPropPrice(propType, modelVariation), PropDefinition.GetPropCurrency(propType, modelVariation));

    /// <summary>Affordable, and the player's level has reached the look's unlock level.</summary>
    public bool CanPurchaseProp(PropType propType, int modelVariation) =>
        CanAffordProp(propType, modelVariation) && PlayerProfile.CurrentPlayer.Level >= PropDefinition.GetPropUnlockLevel(propType, modelVariation);

    /// <summary>Shows or hides the range marker of every placed prop.</summary>
    public void ToggleAllPropRangeIndicators(bool flag)
    {
        for (int i = 0; i < placedProps.Count; i++)
            placedProps[i].GridItemUIController?.ToggleRangeImage(flag);
    }

    internal static void ResetStatics() => instance = null;
}
