using System.Numerics;
using Wardex.Platform;

public sealed partial class MapSpecialPatientItem
{
    /// <summary>Offer places of one vehicle shown on the map.</summary>
    public const int OfferPlaces = 4;

    static readonly Vector2 MarkerSize = new(72, 72);
    static readonly Vector2 CardSize = new(300, 250);
    static readonly Colour AmbulancePinColour = Colour.FromBytes(229, 57, 53);
    static readonly Colour HelicopterPinColour = Colour.FromBytes(142, 68, 173);

    /// <summary>
    /// The ambulance's offers in a column on the map's left, the helicopter's on its right, outside the hospitals
    /// and the patient groups (map units, y up, from the map's centre). The column's height keeps an opened card
    /// on the screen once the map has scrolled towards its pin.
    /// </summary>
    static readonly Vector2[] AmbulancePlaces = [new(-48, 18), new(-48, 8), new(-48, -2), new(-48, -12)];
    static readonly Vector2[] HelicopterPlaces = [new(48, 18), new(48, 8), new(48, -2), new(48, -12)];

    /// <summary>The city map's special-patient pins: the four ambulance offers, then the four helicopter offers.</summary>
    public static IReadOnlyList<CityMapPin> BuildMapPins(SceneObject layer)
    {
        var pins = new List<CityMapPin>(2 * OfferPlaces);
        for (int i = 0; i < OfferPlaces; i++)
            pins.Add(Build(layer, PatientClass.Special, i, CityUIController.MapPixels(AmbulancePlaces[i])));
        for (int i = 0; i < OfferPlaces; i++)
            pins.Add(Build(layer, PatientClass.Vip, i, CityUIController.MapPixels(HelicopterPlaces[i])));
        return pins;
    }

    /// <summary>
    /// A pin under the map's pin holder for offer place <paramref name="index"/> (by default its place among the
    /// holder's children), standing at <paramref name="place"/> (pixels from the holder's centre, y down): the
    /// round marker with the patient's portrait, which a tap selects, and beside it (towards the map's middle: right
    /// of an ambulance pin, left of a helicopter pin) the card with the trip, the
    /// rewards and the send button, hidden until the marker is tapped. The pin starts hidden until an offer fills
    /// its place.
    /// </summary>
    public static MapSpecialPatientItem Build(SceneObject pinHolder, PatientClass generatorType, int? index = null, Vector2 place = default)
    {
        int offerPlace = index ?? pinHolder.ChildCount;
        bool vip = generatorType == PatientClass.Vip;
        UIElement root = UINodes.Element(pinHolder, vip ? "VipPatientPin" : "SpecialPatientPin",
            new Vector2(0.5f, 0.5f), place, MarkerSize);
        var item = root.SceneObject.AddComponent<MapSpecialPatientItem>();
        item.GeneratorType = generatorType;
        item.Index = offerPlace;
        SceneObject o = root.SceneObject;

        Image marker = UINodes.Box(o, vip ? "VipOfferPin" : "SpecialOfferPin", vip ? HelicopterPinColour : AmbulancePinColour, radius: 36);
        marker.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, MarkerSize);
        marker.SceneObject.AddComponent<Button>().OnClick.AddListener(item.OnMapPinClick);
        item.MapPatientPortrait = PanelLayout.Picture(marker.SceneObject, "MapPatientPortrait", new Vector2(6, 6), new Vector2(60, 60));
        item.MapPatientPortrait.RaycastTarget = false;
        item.MapPatientPin = marker.Element;

        Image card = UINodes.Box(o, "PatientCard", PanelLayout.CardColour, radius: 16);
        float side = 12 + CardSize.X;
        card.Element.Place(vip ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f), new Vector2(vip ? -side : side, 0), CardSize);
        item.DisplayCard = card.Element;
        SceneObject c = card.SceneObject;
        item.PatientPortrait = PanelLayout.Picture(c, "PatientPortrait", new Vector2(12, 12), new Vector2(64, 64));
        // Beside the portrait the name, and under it the trip's time after its title.
        SceneObject texts = UIStack.Column(c, "PatientTexts", new Vector2(86, 12), new Vector2(202, 60), 2).SceneObject;
        item.PatientName = PanelLayout.Text(texts, "PatientName", Vector2.Zero, new Vector2(202, 30), 20, bold: true);
        SceneObject trip = UIStack.Row(texts, "Trip", Vector2.Zero, new Vector2(202, 28), 0).SceneObject;
        item.TimeToCollectTitle = PanelLayout.Text(trip, "TimeToCollectTitle", Vector2.Zero, new Vector2(130, 28), 17);
        item.TimeToCollect = PanelLayout.Text(trip, "TimeToCollect", Vector2.Zero, new Vector2(72, 28), 18, bold: true);
        item.RewardsTitle = PanelLayout.Text(c, "RewardsTitle", new Vector2(12, 88), new Vector2(276, 26), 17);
        item.Rewards = RewardsPanel.Build(c, "Rewards", new Vector2(12, 116), 3);
        (_, Label send) = PanelLayout.Button(c, "SendButton", "", generatorType == PatientClass.Vip ? PanelLayout.DiamondButtonColour : PanelLayout.ButtonColour,
            new Vector2(40, 184), new Vector2(220, 50), item.OnRequestClick);
        item.SendButtonText = send;
        o.SetActive(false);
        return item;
    }
}
