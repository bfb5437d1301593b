[Collection("Game")]
public sealed class WarehouseTests : IDisposable
{
    readonly Warehouse warehouse = new();
    int changes;

    public WarehouseTests()
    {
        GameStateManager.IsLoadingSavingHospital = false;
        warehouse.onWarehouseChange += () => changes++;
    }

    public void Dispose()
    {
        Warehouse.ResetStatics();
        GameStatics.Reset();
    }

    [Fact]
    public void Items_are_counted_added_and_removed_with_a_change_event()
    {
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 12);
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 3);
        Assert.Equal(15, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Room_AirFreshener));

        Assert.True(warehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, 15));
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(3, changes);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void Taking_more_than_is_held_or_a_negative_count_takes_nothing(int count)
    {
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 5);
        Assert.False(warehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, count));
        Assert.Equal(5, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void No_change_event_while_the_hospital_is_loaded_or_saved()
    {
        GameStateManager.IsLoadingSavingHospital = true;
        warehouse.AddItem(WarehouseItemType.Misc_Blueprint, 2);
        warehouse.ClearStorage();
        Assert.Equal(0, changes);
        Assert.Equal(0, warehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint));
    }
}
