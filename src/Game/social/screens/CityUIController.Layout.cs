using System.Numerics;
using Wardex.Platform;

// The city map's tree: a scroll view over a map larger than the screen, with a town of roads and blocks, the own
// hospital in the middle, the neighbours' hospitals around it, each with its card, and the patient-group pins
// between them.
// Places are given in map units (y up, from the map's centre), as the pins read them back.
public sealed partial class CityUIController
{
    public const string PanelElementName = "CityUIPanel";
    public const string ScrollViewName = "CityMapScrollView";
    public const string OwnHospitalCardName = "CurrentPlayerHospitalItem";
    public const string NeighbourCardName = "NeighbourHospitalItem";
    public const string PatientGroupPinName = "MapPatientGroupItem";

    /// <summary>The map's size in pixels.</summary>
    public static readonly Vector2 MapSize = new(2400, 1440);

    // The own hospital and the neighbours fit the first view of the map, which opens on its middle.
    static readonly Vector2 OwnHospitalPlace = new(0, 1);

    /// <summary>The neighbours' places, in card order.</summary>
    static readonly Vector2[] NeighbourPlaces = [new(-22, 9), new(22, 9), new(-22, -7.5f), new(22, -7.5f)];

    /// <summary>The patient groups' places, in group order.</summary>
    static readonly Vector2[] GroupPinPlaces = [new(-8, -14), new(11, -3), new(-11, 4), new(8, 15)];

    static readonly Vector2 BuildingSize = new(220, 170);

    static readonly Colour MapGrass = CityMapScenery.Lawn;

    /// <summary>Builds the map, hidden, under the interface root and below the HUD, and plugs it in as the city panel.</summary>
    public static CityUIController Build(UIController ui)
    {
        UIElement root = UINodes.Element(ui.SceneObject, nameof(CityUIController));
        // Drawn under the HUD, whose city and leagues buttons close the map again.
        root.SceneObject.SetAsFirstSibling();
        var city = root.SceneObject.AddComponent<CityUIController>();

        Image panel = UINodes.Box(root.SceneObject, PanelElementName, MapGrass);
        panel.Element.ShowAnimation = ShowAnimation.Fade;
        panel.Element.ShowHideSeconds = 0.2f;
        city.CityUIPanel = panel.Element;

        UIElement viewport = UINodes.Element(panel.SceneObject, ScrollViewName);
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = true;
        scroll.Movement = ScrollMovement.Clamped;
        // The map's own ground takes the presses, so a drag anywhere on it moves the map.
        Image ground = UINodes.Box(viewport.SceneObject, "CityMap", MapGrass);
        UIElement map = ground.Element;
        map.Place(new Vector2(0, 0), Vector2.Zero, MapSize);
        scroll.Content = map;
        city.ScrollRect = scroll;
        viewport.SceneObject.AddComponent<ScrollRectItem>().CityUI = city;

        var grounds = new List<Rect> { HospitalGround(OwnHospitalPlace, 1.2f) };
        grounds.AddRange(NeighbourPlaces.Select(p => HospitalGround(p, 1f)));
        CityMapScenery.Build(map.SceneObject, MapSize, grounds);
        SceneObject buildings = UINodes.Element(map.SceneObject, "Buildings").SceneObject;
        SceneObject cards = UINodes.Element(map.SceneObject, "HospitalCards").SceneObject;
        city.OwnHospitalBuilding = Building(buildings, "OwnHospitalBuilding", OwnHospitalPlace, 1.2f, own: true).GetComponent<CityHospitalBuilding>();
        city.CurrentPlayerHospitalItem = CityPlayerDetailsPanel.Build(cards, OwnHospitalCardName, CardPlace(OwnHospitalPlace, 1.2f), own: true);
        city.NeighbourHospitalItems = new List<CityPlayerDetailsPanel>();
        for (int i = 0; i < NeighbourPlaces.Length; i++)
        {
            SceneObject building = Building(buildings, "NeighbourBuilding" + i, NeighbourPlaces[i], 1f, own: false);
            building.SetActive(false);
            city.NeighbourBuildings.Add(building);
            city.NeighbourHospitalItems.Add(CityPlayerDetailsPanel.Build(cards, NeighbourCardName + i, CardPlace(NeighbourPlaces[i], 1f), own: false));
        }

        SceneObject groups = UINodes.Element(map.SceneObject, "PatientGroupPins").SceneObject;
        foreach (Vector2 place in GroupPinPlaces)
            city.PatientGroupItems.Add(MapPatientGroupItem.Build(groups, MapPixels(place), city));
        for (int i = 0; i < city.PatientGroupItems.Count; i++)
            city.PatientGroupItems[i].GroupIndex = i;
        city.SpecialPatientPinLayer = UINodes.Element(map.SceneObject, "SpecialPatientPins").SceneObject;

        Button close = UINodes.Button(panel.SceneObject, "CityCloseButton", "X", DialogLayout.CancelColour, () => city.ToggleVisibility(false));
        close.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(64, 64));
        city.LocalLeaderboard = LocalLeaderboardPanel.Build(panel.SceneObject, ui.SceneObject);

        panel.SceneObject.SetActive(false);
        city.Rankings = ui.LeaguePanel;
        ui.CityUIController = city;
        ui.RegisterPanel(city, hideForIdle: false);
        return city;
    }

    /// <summary>Where an element centred on a map place stands among the map's children, in pixels from the map's centre, y down.</summary>
    internal static Vector2 MapPixels(Vector2 place) => new(place.X * CityMapPin.MapUnit, -place.Y * CityMapPin.MapUnit);

    // A card's middle, so that its top stands just below the building.
    static Vector2 CardPlace(Vector2 place, float scale) => MapPixels(place) + new Vector2(0, BuildingSize.Y * scale / 2 + 8 + CityPlayerDetailsPanel.LargeCardSize.Y / 2);

    internal static readonly Vector2 Centre = new(0.5f, 0.5f);

    // The ground a hospital's building and its open card take, with a margin round them, in pixels from the map's centre.
    static Rect HospitalGround(Vector2 place, float scale)
    {
        Vector2 building = BuildingSize * scale, card = CityPlayerDetailsPanel.LargeCardSize;
        Vector2 top = MapPixels(place) - building / 2, cardBottom = CardPlace(place, scale) + card / 2;
        float halfWidth = MathF.Max(building.X, card.X) / 2 + 24;
        return Rect.FromMinMax(new Vector2(MapPixels(place).X - halfWidth, top.Y - 24), new Vector2(MapPixels(place).X + halfWidth, cardBottom.Y + 16));
    }

    // A hospital's building: its look follows the player it is shown for.
    static SceneObject Building(SceneObject parent, string name, Vector2 place, float scale, bool own)
    {
        UIElement building = UINodes.Element(parent, name, Centre, MapPixels(place), BuildingSize * scale);
        var look = building.SceneObject.AddComponent<CityHospitalBuilding>();
        look.IsOwnHospital = own;
        look.ShowFor(null);
        return building.SceneObject;
    }
}
