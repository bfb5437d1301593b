using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The world button standing over a region of the hospital that can still be bought: "Expand" on regions
/// offered for sale (none over a region that is not), gone within a quarter second of the region being bought
/// and whenever the player is not simply looking at the own hospital. Its click opens the purchase dialog for
/// the region.
/// </summary>
public sealed class BlockInfoButton : WorldUIButton
{
    public const string ObjectNamePrefix = "Block region ";
    public const string ParentName = "Block region buttons";

    /// <summary>The region the button stands for.</summary>
    public int RegionId { get; set; }

    public override void Init()
    {
        base.Init();
        SceneObject.Name = ObjectNamePrefix + RegionId.ToString(CultureInfo.InvariantCulture);
        Button? click = SceneObject.GetComponentInChildren<Button>(includeInactive: true);
        click?.OnClick.AddListener(OnClick);
    }

    public override string GetButtonLabel() =>
        BlockManager.Instance.IsRegionEnabled(RegionId) ? LocalizationManager.GetText(LocalizationKeys.BlockPurchaseUiExpandButton) : "";

    /// <summary>Shown over a region offered for sale and not bought yet; a region not for sale has no button at all.</summary>
    public override bool GetButtonVisibility() =>
        base.GetButtonVisibility() && BlockManager.Instance.IsRegionEnabled(RegionId) && !BlockManager.Instance.IsRegionPurchased(RegionId);

    public void OnClick()
    {
        PurchaseBlockPanel? panel = PurchaseBlockPanel.Instance;
        if (panel == null)
            return;
        panel.Refresh(RegionId);
        panel.ToggleVisibility(true);
    }

    /// <summary>One button per region of the map, over the middle of the region's blocks; the buttons in region order.</summary>
    public static List<BlockInfoButton> BuildAll(Scene scene, GridDefinition definition)
    {
        SceneObject parent = scene.CreateObject(ParentName);
        var buttons = new List<BlockInfoButton>();
        if (definition.BlockRegions == null)
            return buttons;
        foreach ((int id, GridRegionDefinition region) in definition.BlockRegions)
            buttons.Add(Build(parent, id, RegionCentre(definition, region)));
        return buttons;
    }

    /// <summary>The middle of the region's blocks on the floor, in world space.</summary>
    public static Vector3 RegionCentre(GridDefinition definition, GridRegionDefinition region)
    {
        Vector2 sum = Vector2.Zero;
        int count = 0;
        for (int i = 0; i < region.GridBlocks.Count; i++)
        {
            int block = region.GridBlocks[i];
            if (!definition.BlockLowerLeftCoords.TryGetValue(block, out Vector2 corner))
                continue;
            sum += corner + definition.GetBlockSize(block) / 2;
            count++;
        }
        Vector2 cell = count == 0 ? Vector2.Zero : sum / count;
        return WardexSettings.GridBottomLeft + new Vector3(cell.X * WardexSettings.PhysicalCellWidth, 0, cell.Y * WardexSettings.PhysicalCellHeight);
    }

    // A labelled pill on a world canvas standing over the point; hidden until its first check.
    static BlockInfoButton Build(SceneObject parent, int regionId, Vector3 position)
    {
        var node = SceneObject.Create(ObjectNamePrefix + regionId.ToString(CultureInfo.InvariantCulture), parent);
        node.Position = position + new Vector3(0, 1.2f, 0);
        var display = SceneObject.Create("Display", node);
        var canvas = display.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SetSize(170, 46);
        Image pill = UINodes.Box(display, "BlockInfoButton" + regionId.ToString(CultureInfo.InvariantCulture), Colour.FromBytes(76, 175, 80), radius: 23);
        pill.SceneObject.AddComponent<Button>();
        Label label = UINodes.Text(pill.SceneObject, "Label", "", 22, Alignment.MiddleCenter, Colour.White);
        label.Bold = true;
        label.RaycastTarget = false;
        // Hidden where it meets the HUD or a signpost, which stays.
        WorldLabel.Mark(display, WorldLabelFit.Hide, priority: 0);
        display.SetActive(false);
        var button = node.AddComponent<BlockInfoButton>();
        button.RegionId = regionId;
        button.DisplayObject = display;
        button.ButtonLabel = label;
        return button;
    }
}
