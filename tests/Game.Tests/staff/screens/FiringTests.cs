using Wardex.Platform;

/// <summary>Firing from the staff overview with the mouse, the member's gear going back to the warehouse however full it is.</summary>
[Collection("Game")]
public sealed class FiringTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fired_doctors_gear_goes_back_to_the_warehouse_or_to_its_overflow_when_it_is_full(bool full)
    {
        Warehouse warehouse = Warehouse.PlayerWarehouse;
        if (full)
        {
            // Every storage slot holds a kind other than the gear, so the stethoscope has nowhere to go but overflow.
            WarehouseItemType[] others = [.. Enum.GetValues<WarehouseItemType>().Where(t => t is >= WarehouseItemType.Room_AntibacterialSoap and < WarehouseItemType.Misc_Blueprint)
                .Take(warehouse.StorageSlots.Count)];
            Assert.Equal(warehouse.StorageSlots.Count, others.Length);
            foreach (WarehouseItemType other in others)
                warehouse.AddItem(other, 1);
            Assert.False(warehouse.CanAddItem(WarehouseItemType.Doctor_Stethoscope, 1));
        }
        Doctor doctor = Assert.Single(StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor)!.OfType<Doctor>());
        doctor.AddEquipment([WarehouseItemType.Doctor_Stethoscope]);
        Assert.True(doctor.EquipmentSlots[0].HasEquipment());

        scene.Click("StaffButton");
        scene.Click("FireButton");
        scene.Click("ConfirmButton");

        Assert.True(doctor.IsFired());
        Assert.DoesNotContain(doctor, StaffManager.Instance.GetStaffMembersOfType(PersonType.Doctor) ?? []);
        Assert.Equal(full ? 0 : 1, warehouse.GetItemStocks(WarehouseItemType.Doctor_Stethoscope));
        Assert.Equal(full ? 1 : 0, warehouse.OverflowSlots.Where(s => s.ItemType == WarehouseItemType.Doctor_Stethoscope).Sum(s => s.Count));
        Assert.Equal(full, warehouse.ShouldShowOverflowDialog());
    }
}
