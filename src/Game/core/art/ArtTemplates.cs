using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The built-in object templates: grid pieces, world bars and bubbles, screen cards, particles, the
/// base objects of rooms, props and persons, person and prop models and the help panels. Each tree
/// carries the sub-elements the game looks up by name; markers that their controllers switch on start
/// hidden; every template that is pooled carries a <see cref="ScenePoolObject"/> on its root.
/// </summary>
public static class ArtTemplates
{
    /// <summary>The folder of every prop model.</summary>
    public const string PropModelFolder = "Props/";

    /// <summary>The folder of the patient body models.</summary>
    public const string PatientModelFolder = "Prefabs/People/Patients/Models/";

    /// <summary>The folder of the inbox's help panels.</summary>
    public const string HelpPanelFolder = "Prefabs/UI/Inbox/Tutorials";

    /// <summary>The looks a turning prop model shows, one per rotation.</summary>
    public const int PropModelRotations = 4;

    /// <summary>Side of the flat highlight meshes before their scale: a scale of 0.1 covers one cell.</summary>
    public const float FlatMeshSize = 10f;

    /// <summary>How far from the item's centre the movement arrows stand before their size scale (a 5-cell item's edge plus half a cell).</summary>
    public const float MovementArrowDistance = 3f;

    static readonly string[] worldParticles =
    [
        "Particles/World/HealMobile", "Particles/World/Poof_01", "Particles/World/StarPoof_01",
        "Particles/World/StarBlastGreen_Mobile", "Particles/World/StarPoof_Blue", "Particles/World/Patient_death",
        "Particles/World/PatientBoosterPositive", "Particles/World/PatientBoosterNegative",
        "Particles/World/SpriteParticlesUp", "Particles/World/FireworksLarge",
    ];

    static readonly string[] screenCards =
    [
        "Prefabs/UI/Hospital/leveup_unlocked_item_card", "Prefabs/UI/People/patient_need_card",
        "Prefabs/UI/Manual cure/manual_cure_decision_card", "Prefabs/UI/People/Staff/hiring_list_item",
        "Prefabs/UI/People/patient_card_list_item", "Prefabs/UI/Hospital/streak_reward_card_item",
        "Prefabs/UI/Warehouse/items/producable_wh_item", "Prefabs/UI/Warehouse/items/wh_stored_item",
        "Prefabs/UI/Warehouse/items/wh_overflow_item", "Prefabs/UI/Warehouse/items/small_crafting_item",
        "Prefabs/UI/Warehouse/items/medical_store_production_slot",
    ];

    internal static Dictionary<string, TemplateLibrary.Builder> CreateBuilders()
    {
        var builders = new Dictionary<string, TemplateLibrary.Builder>(StringComparer.Ordinal)
        {
            ["Prefabs/Grid/Block"] = BuildBlock,
            ["Prefabs/Grid/CellFilth"] = BuildCellFilth,
            ["Prefabs/World/HorizontalMovementBar"] = BuildMovementBar,
            ["Prefabs/World/FingerDownBar"] = BuildFingerHeldBar,
            ["Prefabs/World/ThoughtBubble"] = BuildThoughtBubble,
            ["Particles/World/TextParticlesUp"] = BuildTextParticle,
            ["Particles/Claim/ClaimFlyParticle"] = BuildClaimParticle,
            ["Prefabs/Hospital/Room"] = BuildRoomBase,
            ["Prefabs/Hospital/Prop"] = BuildPropBase,
            ["Prefabs/Hospital/TreatmentSlotDisplay"] = BuildTimeDisplay,
            ["Prefabs/People/PatientBase"] = BuildPatientBase,
            ["Prefabs/People/StaffBase"] = BuildStaffBase,
            ["Prefabs/People/Doctor male"] = BuildPersonModel,
            ["Prefabs/People/Doctor female"] = BuildPersonModel,
            ["Prefabs/People/Handyman"] = BuildPersonModel,
            ["Prefabs/People/Handyman glassless"] = BuildPersonModel,
        };
        foreach (string path in worldParticles)
            builders[path] = BuildWorldParticle;
        foreach (string path in screenCards)
            builders[path] = BuildCard;
        builders[SimpleItemDisplayCard.TemplatePath] = (root, art) => SimpleItemDisplayCard.BuildInto(root, art);
        foreach (PatientModelType model in EnumUtil.GetValues<PatientModelType>())
        {
            string? folder = ResourceOptions.GetPatientModelFolder(model);
            if (folder != null)
                builders[PatientModelFolder + folder] = BuildPersonModel;
        }
        // Named so that they sort in topic order: the k-th panel is the topic of value k.
        foreach (DetailedTutorialType topic in EnumUtil.GetValues<DetailedTutorialType>())
            if (topic != DetailedTutorialType.None)
                builders[HelpPanelFolder + "/" + ((int)topic).ToString("D2") + "_" + topic] = BuildHelpPanel;
        return builders;
    }

    /// <summary>The builder for a path inside a folder whose every entry is made alike, or null.</summary>
    internal static TemplateLibrary.Builder? FolderBuilder(string path)
    {
        if (path.Length > PropModelFolder.Length && path.StartsWith(PropModelFolder, StringComparison.Ordinal) && !path.EndsWith('/'))
        {
            PropModelLayout layout = PropModelLayout.ForModel(path);
            return (root, art) => BuildPropModel(root, art, layout);
        }
        return null;
    }

    static void BuildBlock(SceneObject root, ArtLibrary art)
    {
        Picture(root, "Floor", art.Describe("floor_basic", ArtFamily.Material));
        Node(root, "Walls");
    }

    // A flat splash of dirt lying on the cell, a cell wide at full size.
    static void BuildCellFilth(SceneObject root, ArtLibrary art)
    {
        root.AddComponent<GridCellFilth>();
        var picture = Picture(root, GridCellFilth.SpriteObjectName, art.Describe("dirt", ArtFamily.Filth));
        var sprite = picture.AddComponent<SpriteVisual>();
        sprite.SortingOrder = WorldSortingOrders.Highlight - 1;
        picture.GetComponent<ArtView>()!.ApplyToVisual();
    }

    static void BuildMovementBar(SceneObject root, ArtLibrary art) => ItemMovementBar.BuildInto(root, art);

    static void BuildFingerHeldBar(SceneObject root, ArtLibrary art) => FingerHeldDownBar.BuildInto(root);

    static void BuildThoughtBubble(SceneObject root, ArtLibrary art) => WorldMarkers.BuildThoughtBubble(root, art);

    static void BuildWorldParticle(SceneObject root, ArtLibrary art)
    {
        Pooled(root);
        Picture(root, "particles", art.Describe(root.Name, ArtFamily.Particle));
    }

    static void BuildTextParticle(SceneObject root, ArtLibrary art)
    {
        Pooled(root);
        Node(root, "Text");
        Picture(root, "Icon", art.Describe("coin", ArtFamily.Icon));
    }

    static void BuildClaimParticle(SceneObject root, ArtLibrary art)
    {
        Pooled(root);
        Picture(root, "Icon", art.Describe("coin", ArtFamily.Icon));
    }

    static void BuildCard(SceneObject root, ArtLibrary art)
    {
        Picture(root, "Background", art.Describe(root.Name, ArtFamily.ItemTile));
        Picture(root, "Icon", art.Describe("items_unknown", ArtFamily.ItemTile));
        Node(root, "Title");
        Node(root, "Amount");
    }

    static void BuildRoomBase(SceneObject root, ArtLibrary art)
    {
        Pooled(root);
        AddGridItemView(root, art);
        WorldMarkers.BuildGridItemMarkers(root, art, WorldMarkers.RoomMarkerHeight);
        WorldMarkers.BuildRoomMarkers(root, art);
    }

    static void BuildPropBase(SceneObject root, ArtLibrary art)
    {
        Pooled(root);
        AddGridItemView(root, art);
        WorldMarkers.BuildGridItemMarkers(root, art, WorldMarkers.PropMarkerHeight);
        WorldMarkers.BuildPropMarkers(root, art);
    }

    // What the grid-item view of a room or prop looks up: the parent of the item's model, one movement arrow
    // per facing in the order of ItemRotation, the two flat meshes that colour the footprint and the user's
    // cell while the item is placed, and the box collider (on a node of its own, so that turning the collider
    // leaves the model alone).
    static void AddGridItemView(SceneObject root, ArtLibrary art)
    {
        Node(root, "Model");
        var arrows = Node(root, "MovementArrows", active: false);
        ArtObject arrow = art.Describe("movement_arrow", ArtFamily.Icon);
        for (int i = 0; i < EnumUtil.GetLength<ItemRotation>(); i++)
        {
            var rotation = (ItemRotation)i;
            Vector2 direction = GridItem.RotationDirectionVectors[rotation];
            var node = Picture(arrows, "Arrow_" + rotation, arrow);
            node.LocalPosition = new Vector3(direction.X, 0, direction.Y) * MovementArrowDistance;
            node.LocalEulerAngles = new Vector3(0, 90 * i, 0);
            ArrowShape(node);
        }
        var cell = new Vector3(1 / FlatMeshSize, 0, 1 / FlatMeshSize);
        FlatMesh(Picture(root, "HighlightMesh", art.Describe("valid_placement", ArtFamily.Material), active: false), cell);
        FlatMesh(Picture(root, "InteractionMesh", art.Describe("info_placement", ArtFamily.Material), active: false), cell);
        Node(root, "Collider").AddComponent<BoxCollider>();
    }

    // A see-through square of FlatMeshSize a side in the colour of the node's material, over the floor's lines.
    static void FlatMesh(SceneObject node, Vector3 scale)
    {
        node.LocalScale = scale;
        var plane = node.AddComponent<PlaneVisual>();
        plane.Size = new Vector2(FlatMeshSize, FlatMeshSize);
        plane.Material = MaterialKind.Transparent;
        plane.SortingOrder = WorldSortingOrders.Highlight;
        node.GetComponent<ArtView>()!.ApplyToVisual();
    }

    // A flat white arrow pointing along the node's +z: a shaft and a three-sided head.
    static void ArrowShape(SceneObject node)
    {
        VisualParts.Box(node, "Shaft", new Vector3(0.34f, 0.05f, 0.7f), new Vector3(0, 0.03f, -0.3f), WorldPalette.Arrow);
        var head = VisualParts.Cylinder(node, "Head", 0.5f, 0.5f, 0.05f, new Vector3(0, 0.03f, 0.1f), WorldPalette.Arrow, sides: 3);
        head.StartAngle = 90;
    }

    static void BuildTimeDisplay(SceneObject root, ArtLibrary art)
    {
        Pooled(root);
        InstantTimeDisplay display = InstantTimeDisplay.BuildInto(root, art.Describe("loader_fill", ArtFamily.Icon));
        display.SmallDisplayBar!.BarIcon!.Sprite = art.Describe("capsule", ArtFamily.Icon);
        display.LargeDisplayBar!.BarIcon!.Sprite = art.Describe("capsule", ArtFamily.Icon);
    }

    static void BuildPatientBase(SceneObject root, ArtLibrary art)
    {
        Pooled(root);
        WorldMarkers.BuildPatientMarkers(root, art);
    }

    static void BuildStaffBase(SceneObject root, ArtLibrary art)
    {
        Pooled(root);
        WorldMarkers.BuildStaffMarkers(root, art);
    }

    static void BuildPersonModel(SceneObject root, ArtLibrary art)
    {
        Pooled(root);
        Picture(root, "Body", art.Describe(root.Name, ArtFamily.Portrait));
    }

    // A prop model is the view's first model child. Its own children are the displays, one per facing for a
    // prop that shows its facing, one for a prop that always looks the same (a bin, whose fill models sit in
    // it, and a room's furniture, whose displays all show), besides the two marker containers.
    static void BuildPropModel(SceneObject root, ArtLibrary art, PropModelLayout layout)
    {
        Pooled(root);
        ArtObject look = art.Describe(root.Name, ArtFamily.PropIcon);
        if (layout.Type == PropModelType.Bin)
        {
            var body = Node(root, "Body");
            Picture(body, "empty", look);
            Picture(body, "mid", art.Describe("dirt", ArtFamily.Filth), active: false);
            Picture(body, "full", art.Describe("dirt", ArtFamily.Filth), active: false);
        }
        else if (layout.Displays == 1)
            Picture(root, "Body", look);
        else
            for (int rotation = 0; rotation < layout.Displays; rotation++)
                Picture(root, "Rotation_" + rotation, look, active: rotation == (int)ItemRotation.LEFT);

        var patients = Node(root, "PatientHelpers");
        for (int i = 0; i < layout.PatientMarkers; i++)
            Node(patients, "PatientHelper_" + i);
        var staff = Node(root, "StaffHelpers");
        for (int i = 0; i < layout.StaffMarkers; i++)
        {
            var marker = Node(staff, "StaffHelper_" + i);
            // The desk has one staff place per facing, behind the desk.
            if (layout.Type == PropModelType.LobbyDesk)
            {
                Vector2 behind = -GridItem.RotationDirectionVectors[(ItemRotation)(i % PropModelRotations)] * 0.6f;
                marker.LocalPosition = new Vector3(behind.X, 0, behind.Y);
            }
        }
    }

    static void BuildHelpPanel(SceneObject root, ArtLibrary art) => HelpTopicLayout.BuildInto(root, art);

    static SceneObject Node(SceneObject parent, string name, bool active = true)
    {
        var node = SceneObject.Create(name, parent);
        if (!active)
            node.SetActive(false);
        return node;
    }

    static SceneObject Picture(SceneObject parent, string name, ArtObject art, bool active = true)
    {
        var node = Node(parent, name, active);
        ArtView.Show(node, art);
        return node;
    }

    static void Pooled(SceneObject root) => root.AddComponent<ScenePoolObject>();
}
