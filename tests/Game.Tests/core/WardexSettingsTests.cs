/// <summary>
/// Guards the tuned numbers in WardexSettings against accidental change by comparing them with
/// literals written here. Values supplies one name and expected value per case to a single
/// reflection test, while the other tests cover what a plain table cannot: a float's exact bits,
/// list lengths and end entries, and switches worked out when the settings class starts. The tests
/// only read settings and can run in any order. A deliberate retune has to change the matching
/// literal here too.
/// </summary>
public sealed class WardexSettingsTests
{
    /// <summary>
    /// Each literal's suffix must give the field's own type, because the values are compared boxed:
    /// a long field holding 2000 does not equal a boxed int 2000, hence 2000L, 120.0 for a double
    /// and 30f for a float.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        // derived at set-up
        { nameof(WardexSettings.PatientWalkFilthAmount), 25 },
        { nameof(WardexSettings.HappyPatientThreshold), 65f },
        { nameof(WardexSettings.InitialPatientHappiness), 57f },
        { nameof(WardexSettings.InitialPatientHappinessDeviation), 5f },
        { nameof(WardexSettings.MinStaffDistributionPoints), 15 },
        { nameof(WardexSettings.MaxStaffDistributionPoints), 125 },
        { nameof(WardexSettings.StaffHappinessBonusGain), 33 },
        { nameof(WardexSettings.UnhappyStaffThreshold), 40f },
        { nameof(WardexSettings.MinDoctorCharismaHappinessGain), 5f },
        { nameof(WardexSettings.MaxDoctorHealthGain), 50f },
        { nameof(WardexSettings.PropMoneyDisplayThreshold), 100f },
        { nameof(WardexSettings.RequiredPatientHappinessForGift), 65f },
        { nameof(WardexSettings.StartingBlock1Id), 8 },
        // negative values that are tuning, not mistakes
        { nameof(WardexSettings.MaxNeedRoomSeekDistance), -1 },
        { nameof(WardexSettings.DoctorEnergyLossPerTreatment), -1 },
        { nameof(WardexSettings.DoctorHappinessLossPerTreatment), -1 },
        { nameof(WardexSettings.PatientDeathRepLoss), -1 },
        // a sample across the table
        { nameof(WardexSettings.PersonMovementSpeed), 1.1700001f },
        { nameof(WardexSettings.WarehouseRestockInterval), 120.0 },
        { nameof(WardexSettings.StartingMoney), 2000L },
        { nameof(WardexSettings.StartingPremiumMoney), 20L },
        { nameof(WardexSettings.MaxReputation), 1000000 },
        { nameof(WardexSettings.LocalAutoSaveInterval), 30f },
        { nameof(WardexSettings.MaxServerAutoSaveInterval), 300f },
        { nameof(WardexSettings.PingInterval), 12f },
        { nameof(WardexSettings.ConnectionLossTime), 72f },
        { nameof(WardexSettings.ReconnectionAttemptTime), 24f },
        { nameof(WardexSettings.FpsLimit), 30 },
        { nameof(WardexSettings.InstantConstructionCostAdd), -2f },
        { nameof(WardexSettings.DailyQuestHourOfDay), 8 },
        { nameof(WardexSettings.IsTesting), false },
    };

    [Theory, MemberData(nameof(Values))]
    public void Settings_have_their_tuned_values(string name, object expected)
    {
        // GetField without flags finds public fields only. If a setting became a property, nameof
        // would still compile, but this would give null and the next line would throw.
        var field = typeof(WardexSettings).GetField(name)!;
        Assert.Equal(expected, field.GetValue(null));
    }

    [Fact]
    public void PersonMovementSpeed_is_one_float_step_above_1_17()
    {
        // Equality is exact, so 1.17f itself fails. The next float above it is the one the table
        // writes as 1.1700001f.
        Assert.Equal(MathF.BitIncrement(1.17f), WardexSettings.PersonMovementSpeed);
    }

    [Fact]
    public void Lists_have_their_lengths_and_ends()
    {
        Assert.Equal(43, WardexSettings.PlayerLevels.Count);
        Assert.Equal(700, WardexSettings.PlayerLevels[0]);
        Assert.Equal(45000, WardexSettings.PlayerLevels[9]);
        Assert.Equal(1800000, WardexSettings.PlayerLevels[19]);
        Assert.Equal(29500000, WardexSettings.PlayerLevels[42]);
        // Starts at 1 because each entry is compared with the one before it. Equal neighbours fail
        // as well, so every level needs a strictly higher figure than the last.
        for (int i = 1; i < WardexSettings.PlayerLevels.Count; i++)
            Assert.True(WardexSettings.PlayerLevels[i] > WardexSettings.PlayerLevels[i - 1], "level table not ascending at " + i);
        Assert.Equal(20, WardexSettings.MaxNumberOfPatientsPerLevel.Count);
        // Index 19 is the last of the 20 entries.
        Assert.Equal(21, WardexSettings.MaxNumberOfPatientsPerLevel[19]);
        Assert.Equal(12, WardexSettings.MaxNumberOfDialogsPerLevel.Count);
        Assert.Equal([20, 80, 180], WardexSettings.WarehouseProductionSlotUnlockCosts);
        Assert.Equal([8], WardexSettings.StartingBlocks);
    }

    [Fact]
    public void Derived_switches_outside_the_editor()
    {
        Assert.False(WardexSettings.IsDebug);
        Assert.True(WardexSettings.AutoLogin);
        Assert.Equal(0.25f, WardexSettings.LoadingPhaseDelay);
        Assert.Equal(new System.Numerics.Vector3(-4.5f, 0, -24.5f), WardexSettings.GridBottomLeft);
    }
}
