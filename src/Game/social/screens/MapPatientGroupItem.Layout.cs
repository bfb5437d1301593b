using System.Numerics;
using Wardex.Platform;

public sealed partial class MapPatientGroupItem
{
    static readonly Vector2 GroupCardSize = new(300, 236);
    static readonly Colour PinColour = Colour.FromBytes(255, 152, 0);

    /// <summary>
    /// The pin at <paramref name="at"/> (pixels from the map's centre), hidden until a group waits there: the
    /// round marker with the group's size and, beside it to its right, the card with the group, its price, the
    /// ambulance's time and the send button.
    /// </summary>
    internal static MapPatientGroupItem Build(SceneObject parent, Vector2 at, CityUIController city)
    {
        UIElement holder = UINodes.Element(parent, CityUIController.PatientGroupPinName, CityUIController.Centre, at, new Vector2(72, 72));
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
        (pin.GroupPortrait, Label[] lines) = UIStack.PortraitHeader(card.SceneObject, "GroupPortrait", new Vector2(16, 16), 80, 272, 12, 2,
            new TextLine("GroupName", 34, 22, Bold: true), new TextLine("CountDescText", 28, 20), new TextLine("PriceText", 28, 20, Bold: true));
        (pin.GroupName, pin.CountDescText, pin.PriceText) = (lines[0], lines[1], lines[2]);
        Label title = PanelLayout.Text(card.SceneObject, "ArrivesInTitle", new Vector2(16, 110), new Vector2(150, 28), 18);
        title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCitySpecialPatientTimerTitleText;
        pin.ArrivesInText = PanelLayout.Text(card.SceneObject, "ArrivesInText", new Vector2(170, 110), new Vector2(114, 28), 18, Alignment.MiddleRight, bold: true);
        (_, Label caption) = PanelLayout.Button(card.SceneObject, "SendButton", "", PanelLayout.ButtonColour, new Vector2(16, 150), new Vector2(GroupCardSize.X - 32, 64), pin.OnSendButtonClick);
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCitySpecialPatientSendButtonText;
        shown.SceneObject.SetActive(false);
        return pin;
    }
}
