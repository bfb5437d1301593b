/// <summary>Something on the city map that opens and closes as the map's selection of its kind moves.</summary>
public interface IMapSelectable
{
    void ToggleSelected(bool open);
}
