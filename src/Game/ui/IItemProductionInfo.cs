/// <summary>What the price of a missing item asks of production: how long the item takes to make, and what its recipe needs.</summary>
public interface IItemProductionInfo
{
    /// <summary>Seconds the item takes to make; -1 for an item without a definition.</summary>
    float GetItemProductionTime(WarehouseItemType itemType);

    /// <summary>The ingredients of the recipe that makes the item (an item may stand more than once); none when no recipe makes it.</summary>
    IReadOnlyList<WarehouseItemType>? GetIngredients(WarehouseItemType itemType);
}
