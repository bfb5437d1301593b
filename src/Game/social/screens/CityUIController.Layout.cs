using System.Numerics;
using Wardex.Platform;

// The city map's tree: a scroll view over a map larger than the screen, with roads, the own hospital in the
// middle, the neighbours' hospitals around it, each with its card, and the patient-group pins between them.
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
    static readonly Vector2 GroupCardSize = new(300, 236);

    static readonly Colour MapGrass = Colour.FromBytes(122, 168, 104);
    static readonly Colour RoadColour = Colour.FromBytes(150, 150, 146);
    static readonly Colour OwnWallColour = Colour.FromBytes(240, 236, 226);
    static readonly Colour NeighbourWallColour = Colour.FromBytes(226, 214, 196);
    static readonly Colour OwnRoofColour = Colour.FromBytes(41, 128, 185);
    static readonly Colour NeighbourRoofColour = Colour.FromBytes(176, 98, 74);
    static readonly Colour CrossColour = Colour.FromBytes(229, 57, 53);
    static readonly Colour PinColour = Colour.FromBytes(255, 152, 0);
    static readonly Colour TreeColour = Colour.FromBytes(76, 134, 72);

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

        BuildScenery(map.SceneObject);
        SceneObject buildings = UINodes.Element(map.SceneObject, "Buildings").SceneObject;
        SceneObject cards = UINodes.Element(map.SceneObject, "HospitalCards").SceneObject;
        Building(buildings, "OwnHospitalBuilding", OwnHospitalPlace, OwnWallColour, OwnRoofColour, 1.2f);
        city.CurrentPlayerHospitalItem = CityPlayerDetailsPanel.Build(cards, OwnHospitalCardName, CardPlace(OwnHospitalPlace, 1.2f), own: true);
        city.NeighbourHospitalItems = new List<CityPlayerDetailsPanel>();
        for (int i = 0; i < NeighbourPlaces.Length; i++)
        {
            SceneObject building = Building(buildings, "NeighbourBuilding" + i, NeighbourPlaces[i], NeighbourWallColour, NeighbourRoofColour, 1f);
            building.SetActive(false);
            city.NeighbourBuildings.Add(building);
            city.NeighbourHospitalItems.Add(CityPlayerDetailsPanel.Build(cards, NeighbourCardName + i, CardPlace(NeighbourPlaces[i], 1f), own: false));
        }

        SceneObject groups = UINodes.Element(map.SceneObject, "PatientGroupPins").SceneObject;
        foreach (Vector2 place in GroupPinPlaces)
            city.PatientGroupItems.Add(BuildGroupPin(groups, place, city));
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

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static void BuildScenery(SceneObject map)
    {
        SceneObject roads = UINodes.Element(map, "Roads").SceneObject;
        foreach (float y in new[] { 17f, -19.5f, 31f })
            Road(roads, new Vector2(0, y), new Vector2(MapSize.X, 34));
        foreach (float x in new[] { -11f, 11f, -36f, 36f })
            Road(roads, new Vector2(x, 0), new Vector2(34, MapSize.Y));
        SceneObject trees = UINodes.Element(map, "Trees").SceneObject;
        Vector2[] treePlaces = [new(-22, 21), new(-5, 21), new(6, 21), new(22, 21), new(-30, 0), new(30, 0), new(-22, -23), new(22, -23),
            new(-6, -16), new(6, -16), new(-44, 12), new(44, 12), new(-44, -12), new(44, -12), new(-30, 26), new(30, 26)];
        for (int i = 0; i < treePlaces.Length; i++)
        {
            Image tree = UINodes.Box(trees, "Tree" + i, TreeColour, radius: 22);
            tree.Element.Place(Centre, MapPixels(treePlaces[i]), new Vector2(44, 44));
            tree.RaycastTarget = false;
        }
    }

    static void Road(SceneObject parent, Vector2 place, Vector2 size)
    {
        Image road = UINodes.Box(parent, "Road", RoadColour);
        road.Element.Place(Centre, MapPixels(place), size);
        road.RaycastTarget = false;
    }

    // A hospital: walls, a roof and a red cross on the front.
    static SceneObject Building(SceneObject parent, string name, Vector2 place, Colour walls, Colour roof, float scale)
    {
        Vector2 size = BuildingSize * scale;
        UIElement building = UINodes.Element(parent, name, Centre, MapPixels(place), size);
        Image body = UINodes.Box(building.SceneObject, "Walls", walls, radius: 6);
        body.Element.Stretch(0, size.Y * 0.3f, 0, 0);
        body.RaycastTarget = false;
        Image top = UINodes.Box(building.SceneObject, "Roof", roof, radius: 8);
        top.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(size.X + 16, size.Y * 0.34f));
        top.RaycastTarget = false;
        Image bar = UINodes.Box(building.SceneObject, "CrossBar", CrossColour);
        bar.Element.Place(Centre, new Vector2(0, size.Y * 0.16f), new Vector2(size.X * 0.26f, size.Y * 0.11f));
        bar.RaycastTarget = false;
        Image post = UINodes.Box(building.SceneObject, "CrossPost", CrossColour);
        post.Element.Place(Centre, new Vector2(0, size.Y * 0.16f), new Vector2(size.Y * 0.11f, size.X * 0.26f));
        post.RaycastTarget = false;
        return building.SceneObject;
    }

    static MapPatientGroupItem BuildGroupPin(SceneObject parent, Vector2 place, CityUIController city)
    {
        UIElement holder = UINodes.Element(parent, PatientGroupPinName, Centre, MapPixels(place), new Vector2(72, 72));
        var pin = holder.SceneObject.AddComponent<MapPatientGroupItem>();
        pin.CityUI = city;
        UIElement shown = UINodes.Element(holder.SceneObject, "DisplayObject");
        pin.DisplayObject = shown.SceneObject;

        Image marker = UINodes.Box(shown.SceneObject, "MapPatientPin", PinColour, radius: 36);
        marker.SceneObject.AddComponent<Button>().OnClick.AddListener(pin.OnMapPinClick);
        pin.MapPatientPin = marker.Element;
        pin.CountText = PanelLayout.Text(marker.SceneObject, "CountText", new Vector2(0, 0), new Vector2(72, 72), 30, Alignment.MiddleCenter, bold: true);

        // The card opens beside the pin, to its right.
        Image card = PanelLayout.Card(shown.SceneObject, "DisplayCard", new Vector2(1, 0.5f), new Vector2(12 + GroupCardSize.X, 0), GroupCardSize);
        pin.DisplayCard = card.Element;
        pin.GroupPortrait = PanelLayout.Picture(card.SceneObject, "GroupPortrait", new Vector2(16, 16), new Vector2(80, 80));
        pin.GroupName = PanelLayout.Text(card.SceneObject, "GroupName", new Vector2(108, 14), new Vector2(180, 34), 22, bold: true);
        pin.CountDescText = PanelLayout.Text(card.SceneObject, "CountDescText", new Vector2(108, 50), new Vector2(180, 28), 20);
        pin.PriceText = PanelLayout.Text(card.SceneObject, "PriceText", new Vector2(108, 80), new Vector2(180, 28), 20, bold: true);
        Label title = PanelLayout.Text(card.SceneObject, "ArrivesInTitle", new Vector2(16, 110), new Vector2(150, 28), 18);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCitySpecialPatientTimerTitleText;
        pin.ArrivesInText = PanelLayout.Text(card.SceneObject, "ArrivesInText", new Vector2(170, 110), new Vector2(114, 28), 18, Alignment.MiddleRight, bold: true);
        (_, Label caption) = PanelLayout.Button(card.SceneObject, "SendButton", "", PanelLayout.ButtonColour, new Vector2(16, 150), new Vector2(GroupCardSize.X - 32, 64), pin.OnSendButtonClick);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCitySpecialPatientSendButtonText;
        shown.SceneObject.SetActive(false);
        return pin;
    }
}
