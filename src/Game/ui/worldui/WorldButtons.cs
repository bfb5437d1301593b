using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Stands the hospital's world buttons on the grass outside the starting building, two rows of signposts
/// along its entrance side, and binds each one's click to the feature it names. Until a feature's building
/// stands in the world, its signpost is where the player finds it.
/// </summary>
public static class WorldButtons
{
    public const string ParentName = "World buttons";

    /// <summary>Grid column of the row nearer the building, and of the row beyond it.</summary>
    public const float NearRowX = -1.5f, FarRowX = -5f;

    /// <summary>Grid rows of the signposts, one per button in the order of <see cref="Signposts"/>; the two rows alternate.</summary>
    public const float FirstRowY = 15, RowSpacing = 2;

    static readonly Colour PillColour = new(0.13f, 0.38f, 0.52f, 0.94f);
    static readonly Rgba PoleColour = new(140, 148, 153);

    /// <summary>Each signpost: the button it carries and the feature its click opens.</summary>
    public static readonly (Func<SceneObject, WorldUIButton> Add, WorldFeature Feature)[] Signposts =
    [
        (o => o.AddComponent<WorldAmbulanceButton>(), WorldFeature.Ambulance),
        (o => o.AddComponent<WorldHelicopterButton>(), WorldFeature.Helicopter),
        (o => o.AddComponent<WorldWarehouseButton>(), WorldFeature.Warehouse),
        (o => o.AddComponent<WorldMedicalStoreButton>(), WorldFeature.MedicalStore),
        (o => o.AddComponent<WorldCraftingButton>(), WorldFeature.BoosterLab),
        (o => Instant(o.AddComponent<WorldCraftingButton>()), WorldFeature.PharmaFactory),
        (o => o.AddComponent<WorldResearchBUtton>(), WorldFeature.Research),
        (o => o.AddComponent<WorldTimedBoostersButton>(), WorldFeature.TimedBoosters),
        (o => o.AddComponent<WorldLibraryButton>(), WorldFeature.PatientLibrary),
        (o => o.AddComponent<WorldPatientOverviewButton>(), WorldFeature.PatientOverview),
        (o => o.AddComponent<WorldPaintShopButton>(), WorldFeature.PaintShop),
    ];

    static WorldUIButton Instant(WorldCraftingButton button)
    {
        button.Instant = true;
        return button;
    }

    /// <summary>The signposts under one parent of the scene; the buttons in the order of <see cref="Signposts"/>.</summary>
    public static List<WorldUIButton> Build(Scene scene)
    {
        SceneObject parent = scene.CreateObject(ParentName);
        var buttons = new List<WorldUIButton>(Signposts.Length);
        for (int i = 0; i < Signposts.Length; i++)
        {
            float gridX = i % 2 == 0 ? NearRowX : FarRowX;
            float gridY = FirstRowY + i * RowSpacing;
            // Where signposts meet on the screen (zoomed out), the ones nearer the top of the list stay.
            buttons.Add(Signpost(parent, Signposts[i].Add, Signposts[i].Feature, new Vector3(
                WardexSettings.GridBottomLeft.X + gridX * WardexSettings.PhysicalCellWidth, 0,
                WardexSettings.GridBottomLeft.Z + gridY * WardexSettings.PhysicalCellHeight), Signposts.Length - i));
        }
        return buttons;
    }

    /// <summary>The name of a signpost's pill, after its feature, so a tutorial can point at one signpost.</summary>
    public static string PillName(WorldFeature feature) => "Pill" + feature;

    // A pole with a labelled pill on top; the pill is the button's shown part and takes the click. The pole stands
    // only while the pill is shown: hidden (build mode, a panel open) or kept from under the HUD, both go.
    static WorldUIButton Signpost(SceneObject parent, Func<SceneObject, WorldUIButton> add, WorldFeature feature, Vector3 position, int priority)
    {
        var post = SceneObject.Create("Signpost " + feature, parent);
        post.Position = position;
        SceneObject pole = VisualParts.Cylinder(post, "Pole", 0.06f, 0.06f, 0.9f, Vector3.Zero, PoleColour).SceneObject;
        pole.SetActive(false);

        var display = SceneObject.Create("Display", post);
        display.LocalPosition = new Vector3(0, 0.9f, 0);
        var canvas = display.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SetSize(144, 34);
        canvas.Element.Pivot = new Vector2(0.5f, 1);
        Image pill = UINodes.Box(display, PillName(feature), PillColour, radius: 17);
        Button click = pill.SceneObject.AddComponent<Button>();
        Label label = UINodes.Text(pill.SceneObject, "Label", "", 16, Alignment.MiddleCenter, Colour.White);
        label.Bold = true;
        label.RaycastTarget = false;

        WorldLabel.Mark(display, WorldLabelFit.Hide, priority).Companion = pole;

        // Hidden until the first check, so a visit never flashes the own hospital's signposts.
        display.SetActive(false);
        WorldUIButton button = add(post);
        button.DisplayObject = display;
        button.ButtonLabel = label;
        switch (button)
        {
            case WorldLibraryButton library:
                click.OnClick.AddListener(library.OnClick);
                break;
            case WorldWarehouseButton warehouse:
                click.OnClick.AddListener(warehouse.OnClick);
                break;
            default:
                click.OnClick.AddListener(() => UIController.Instance?.OpenWorldFeature(feature));
                break;
        }
        return button;
    }
}
