/// <summary>The timed boosters' shares reach a doctor's treatment through the rooms' seam.</summary>
[Collection("Game")]
public sealed class GlobalBoostTreatmentTests : RoomTestBase
{
    [Fact]
    public void An_immunobooster_raises_a_gp_treatment_health_bonus_of_20_to_22()
    {
        // Skill 20 gives the base of 20 health and charisma 10 the base of 10 happiness.
        var (gp, _) = OpenRoom(RoomType.GP, skill: 20, charisma: 10);
        Assert.Equal(20f, gp.GetBaseTreatmentHealthBonus(), 3);

        PlayerProfile.CurrentPlayer.Level = 20;
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Craft_Immunobooster, 1);
        var slot = HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots[0];
        slot.EquipItem(WarehouseItemType.Craft_Immunobooster);
        Assert.True(slot.ActivateItem());

        // An unresearched immunobooster adds a health share of 0.10, so 20 becomes 20 × 1.10 = 22.
        // It has no happiness share, which is why the next line still expects 10.
        Assert.Equal(22f, gp.GetBaseTreatmentHealthBonus(), 3);
        Assert.Equal(10f, gp.GetBaseTreatmentHappinessBonus(), 3);
    }
}
