using Newtonsoft.Json;

/// <summary>
/// The record of a prop standing in a corridor. A current save packs kind, model variation, stored money and
/// stored filth into "prp"; the separate keys are read from saves of earlier builds. Levels are not kept: a
/// loaded prop starts at level 0. Props inside rooms are not saved; their rooms place them again.
/// </summary>
public sealed class PropContainer : GridItemContainer
{
    [JsonProperty("prop_type", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public PropType PropType;

    [JsonProperty("model_variation", NullValueHandling = NullValueHandling.Ignore)]
    public int? ModelVariation;

    [JsonProperty("stored_money", NullValueHandling = NullValueHandling.Ignore)]
    public int? StoredMoney;

    [JsonProperty("stored_filth", NullValueHandling = NullValueHandling.Ignore)]
    public int? StoredFilth;

    /// <summary>Prop kind, model variation, stored money, stored filth (the last may be missing).</summary>
    [JsonProperty("prp")]
    public int[]? Prp;

    public PropContainer() { }

    public PropContainer(Prop prop) : base(prop)
    {
        ItemId = prop.ItemId;
        PropType = 0;
        Prp = [(int)prop.PropType, prop.ModelVariation, prop.StoredMoney, prop.StoredFilth];
    }

    /// <summary>
    /// The record filled again from the prop, into its own arrays, as a new record of it would be; for a save
    /// that keeps its records from one save to the next. Nothing may still read the record's earlier values.
    /// </summary>
    public PropContainer Refill(Prop prop)
    {
        GridX = null;
        GridY = null;
        Rotation = null;
        var cell = prop.CenterCell;
        Coords = RecordLists.Filled(Coords, cell?.GridX ?? 0, cell?.GridY ?? 0, (int)prop.CurrentItemRotation);
        ItemId = prop.ItemId;
        PropType = 0;
        ModelVariation = null;
        StoredMoney = null;
        StoredFilth = null;
        Prp = RecordLists.Filled(Prp, (int)prop.PropType, prop.ModelVariation, prop.StoredMoney, prop.StoredFilth);
        return this;
    }

    public override void PrepareContainerForSave()
    {
        base.PrepareContainerForSave();
        PropType = 0;
        ModelVariation = null;
        StoredMoney = null;
        StoredFilth = null;
    }

    public override void UpdateLoadedContainer()
    {
        base.UpdateLoadedContainer();
        if (Prp == null)
        {
            Prp = [(int)PropType, ModelVariation ?? 0, StoredMoney ?? 0, StoredFilth ?? 0];
        }
        else if (Prp.Length >= 3)
        {
            PropType = (PropType)Prp[0];
            ModelVariation = Prp[1];
            StoredMoney = Prp[2];
            StoredFilth = Prp.Length > 3 ? Prp[3] : 0;
        }
        // A shorter array is left as it is: GetLoadProblem refuses it.
    }

    public override string? GetLoadProblem()
    {
        if (base.GetLoadProblem() is { } problem)
            return problem;
        if (Prp == null || Prp.Length < 3)
            return "\"prp\" must hold prop kind, model variation and stored money";
        if (!EnumUtil.IsDefined<PropType>(Prp[0]) || !PropDefinition.HasDefinition((PropType)Prp[0]))
            return "unknown prop kind " + Prp[0];
        // A room's centre prop, a construction site or the lobby desk is put up by its room; in a corridor it
        // would stand for a room that is not there.
        if (!PropDefinition.PurchasableProps.Contains((PropType)Prp[0]))
            return "a " + (PropType)Prp[0] + " stands only inside its room";
        return null;
    }

    /// <summary>The model variation is held to the kind's looks.</summary>
    public override void HoldToBounds(string what)
    {
        base.HoldToBounds(what);
        int looks = PropDefinition.PropDefinitions[PropType].Variations.Count;
        Prp![1] = RecordChecks.Held(what, "model variation", Prp[1], 0, looks - 1);
        ModelVariation = Prp[1];
    }

    /// <summary>
    /// Puts the prop back on the grid at its cell, with its coins and filth (each kept within the prop's limits);
    /// none, with a "HospitalLoading" report, when the record cannot be used, its cell is not there, or the prop
    /// may not stand there as the build mode would place it.
    /// </summary>
    public Prop? CreatePropFromContainer()
    {
        if (RecordChecks.LoadedProblem(this) is { } problem)
        {
            RecordChecks.ReportSkipped("prop " + ItemId, problem);
            return null;
        }
        HoldToBounds("prop " + ItemId);
        int x = GridX ?? 0, y = GridY ?? 0;
        GridCell? cell = GridManager.HasInstance ? GridManager.Instance.GetGridCell(x, y) : null;
        if (cell == null)
        {
            RecordChecks.ReportSkipped("prop " + ItemId, "no cell at " + x + ", " + y);
            return null;
        }
        Prop prop = PropManager.Instance.NewSavedProp(PropType, cell, ItemRotation, ModelVariation ?? 0, ItemId);
        if (!RecordChecks.MayStand(prop, "prop " + ItemId))
            return null;
        prop.FixPosition();
        prop.StoredMoney = StoredMoney ?? 0;
        prop.StoredFilth = StoredFilth ?? 0;
        return prop;
    }
}
