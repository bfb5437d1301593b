using Wardex.Platform;

/// <summary>On the city map's scroll view: a drag by the player stops the map's own movement towards a pin.</summary>
public sealed class ScrollRectItem : Component
{
    ScrollView? scroll;

    public CityUIController? CityUI { get; set; }

    protected override void Start()
    {
        scroll = GetComponent<ScrollView>();
        scroll?.BeginDragged.AddListener(OnBeginDrag);
    }

    void OnBeginDrag(PointerEventData e) => CityUI?.StopAutoscrolling();

    protected override void OnDestroy() => scroll?.BeginDragged.RemoveListener(OnBeginDrag);
}
