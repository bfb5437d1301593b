using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A marker in the hospital world for one slot of one production: its place among its siblings is the slot's
/// index. It shows whether the slot exists and carries a box while the slot's item is ready; a tap claims it.
/// </summary>
public sealed class ProductionSlotWorldItem : Component
{
    public const string LockedName = "locked", UnlockedName = "unlocked", BoxName = "item_box";

    public SceneObject? LockedSlotDisplay { get; set; }
    public SceneObject? UnlockedSlotDisplay { get; set; }
    public SceneObject? BoxDisplay { get; set; }
    public WarehouseProductionType ProductionType { get; set; }

    protected override void Awake()
    {
        LockedSlotDisplay ??= SceneObject.FindDeep(LockedName);
        UnlockedSlotDisplay ??= SceneObject.FindDeep(UnlockedName);
        BoxDisplay ??= SceneObject.FindDeep(BoxName);
    }

    protected override void Start() => GetComponentInChildren<Button>()?.OnClick.AddListener(OnClick);

    /// <summary>The marker's production, found by its kind; none when it does not exist.</summary>
    public WarehouseProductionComponent? Production => ProductionType switch
    {
        WarehouseProductionType.Regular => Warehouse.HasPlayerWarehouse ? Warehouse.PlayerWarehouse.Production : null,
        WarehouseProductionType.InstantBoosters => ResearchCraftManager.Instance.InstantProduction,
        WarehouseProductionType.TimedBoosters => ResearchCraftManager.Instance.TimedProduction,
        _ => null,
    };

    public WarehouseProductionSlot? Slot => Production?.GetSlot(SceneObject.SiblingIndex);

    protected override void FixedUpdate() => Refresh(Slot);

    public void Refresh(WarehouseProductionSlot? slot)
    {
        bool locked = slot == null;
        Toggle(LockedSlotDisplay, locked);
        Toggle(UnlockedSlotDisplay, !locked);
        Toggle(BoxDisplay, slot != null && slot.CanClaimItem() && !GameStateManager.IsVisitingHospital);
    }

    static void Toggle(SceneObject? node, bool show)
    {
        if (node != null && node.ActiveSelf != show)
            node.SetActive(show);
    }

    /// <summary>Claims the ready item with its effects; nothing while visiting or when nothing is ready.</summary>
    public void OnClick()
    {
        WarehouseProductionSlot? slot = Slot;
        if (GameStateManager.IsVisitingHospital || slot == null || !slot.CanClaimItem())
            return;
        ArtObject? sprite = WarehouseItemDefinition.GetItemSprite(slot.ItemType);
        if (!WarehouseProductionSlotUIItem.ClaimSlot(slot))
            return;
        Vector3 at = SceneObject.Position;
        VFXManager.Instance?.CreateWorldSpriteUpParticle(at, sprite, ProductionType == WarehouseProductionType.Regular ? 1 : 2.5f);
        VFXManager.Instance?.CreateWorldParticles(at + Vector3.UnitY, WorldVFXType.StarBlueBlast);
        Refresh(slot);
    }
}
