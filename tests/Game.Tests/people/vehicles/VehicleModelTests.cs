/*
 * Starts the whole game, waits for the hospital to load and checks the vehicles standing in it:
 * the parts they are built of, the way they turn and what moves or flashes during a trip. Each
 * test sets the player's level, takes a vehicle from its panel's list and, where a trip is needed,
 * sends the slot and later returns it by hand. The animations advance only with game steps, so the
 * expected angles and states are worked out from the number of steps. Time settings are static and
 * shared with other tests, so Dispose puts the time scale back.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The ambulance and the helicopter in the hospital the game builds: their solids, their lamps and rotors on a trip.</summary>
[Collection("Game")]
public sealed class VehicleModelTests : IDisposable
{
    /// <summary>
    /// Seconds per frame, used for the host, for the fixed time step and for the expected rotor
    /// angle, so the three cannot drift apart.
    /// </summary>
    const float Step = 0.25f;
    readonly GameTestHost game = new(frameDelta: Step);
    /// <summary>
    /// Collects logged error lines, so the trip tests can show that no art was missing.
    /// </summary>
    readonly ErrorLines errors = new();

    public VehicleModelTests()
    {
        // Set before the game starts, so loading already runs with one fixed step per frame.
        Time.FixedDeltaTime = Step;
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400), "the hospital never finished loading");
        HospitalSceneFixture.LeaveFirstTutorial();
    }

    public void Dispose()
    {
        // The rotor test sets this to 0. Put back here, it cannot freeze a later test even when an
        // assertion fails in between.
        Time.TimeScale = 1;
        errors.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Takes slot 0 because the tests watch the vehicle at place 0. The time must be on the offer
    /// before it is sent.
    /// </summary>
    static AmbulanceSlot SendFor(SpecialPatientGenerator generator, int seconds)
    {
        PatientContainer offer = generator.CreateNewSpecialPatient()!;
        offer.CollectionTime = seconds;
        AmbulanceSlot slot = generator.GetAmbulanceSlot(0)!;
        slot.SendForPatient(offer, 0);
        return slot;
    }

    /// <summary>
    /// A missing part fails the test with its name instead of a bare null reference further on.
    /// </summary>
    static SceneObject Part(SceneObject vehicle, string name) => vehicle.FindDeep(name) ?? throw new Xunit.Sdk.XunitException("no part " + name);

    [Theory]
    [InlineData(PatientClass.Special, new[] { "BodyBox", "Cab", "Bonnet", "Windscreen", "CabWindowL", "SideWindowR", "WheelLFront", "WheelLBack",
        "WheelRFront", "WheelRBack", "Stripe", "RoofCrossBar", "RoofCrossPost", "SideCrossLPost", "LightBar", "LensLeft", "LensRight" })]
    [InlineData(PatientClass.Vip, new[] { "Cabin", "Canopy", "BandRing", "TailBoom", "TailFin", "SkidL", "SkidR", "StrutFrontL", "Mast", "BladeA",
        "BladeB", "TailBlade", "SideCrossRBar" })]
    public void Each_vehicle_is_built_of_solids_with_its_parts_and_its_covered_stand_in_too(PatientClass type, string[] parts)
    {
        // This level is used for both vehicles, so one setup serves the ambulance and the
        // helicopter cases.
        PlayerProfile.CurrentPlayer.Level = WardexSettings.HelicopterUnlockLevel;
        AmbulancePanelController panel = type == PatientClass.Vip ? UIController.Instance!.HelicopterUIController! : UIController.Instance!.AmbulanceUIController!;
        game.Step(2);
        SceneObject vehicle = panel.Ambulances[0]!;
        Assert.True(vehicle.ActiveSelf);
        foreach (string name in parts)
            Assert.NotNull(Part(vehicle, name).GetComponent<Visual>());
        // Solids only: no picture stands in for any of it.
        Assert.Empty(vehicle.GetComponentsInChildren<SpriteVisual>(true));
        // The list names only some of the parts, so it gives a lower bound. Inactive parts count
        // as well, hence the true.
        Assert.True(vehicle.GetComponentsInChildren<Visual>(true).Count >= parts.Length);
        SceneObject covered = panel.CoveredAmbulances[1]!;
        Assert.True(covered.ActiveSelf);
        Assert.True(covered.GetComponentsInChildren<Visual>(true).Count >= 5);
        Assert.Empty(covered.GetComponentsInChildren<SpinningPart>(true));
        Assert.Empty(covered.GetComponentsInChildren<BlinkingLight>(true));
    }

    [Fact]
    public void The_ambulance_model_turns_to_the_section_of_its_heading()
    {
        PlayerProfile.CurrentPlayer.Level = WardexSettings.AmbulanceUnlockLevel;
        game.Step(2);
        var animation = UIController.Instance!.AmbulanceUIController!.Ambulances[0]!.GetComponent<AmbulanceAnimation>()!;
        // Parked nose out to the grass.
        Assert.Equal(270, animation.AmbulanceModel!.LocalEulerAngles.Y, 1);
        // Only the heading is set; the model follows on the next step. It does not turn to 100 but
        // to the start of its section: section 6 shown at 90 means 15 degrees a section, and 100 /
        // 15 = 6.67 is cut to 6.
        animation.AmbulanceRotation!.LocalEulerAngles = new Vector3(0, 100, 0);
        game.Step();
        Assert.Equal(6, animation.ShownHeadingIndex);
        Assert.Equal(90, animation.AmbulanceModel.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void The_rotor_turns_with_the_game_time_while_the_helicopter_flies_and_stops_once_it_has_landed()
    {
        PlayerProfile.CurrentPlayer.Level = WardexSettings.HelicopterUnlockLevel;
        // Marks the VIP lesson as done, so the lesson does not take over the helicopter.
        StoredPrefsManager.SetIsVipTutorialCompleted(true);
        game.Step(2);
        SceneObject helicopter = UIController.Instance!.HelicopterUIController!.Ambulances[0]!;
        var animation = helicopter.GetComponent<HelicopterAnimation>()!;
        SpinningPart rotor = Part(helicopter, VehicleModels.RotorName).GetComponent<SpinningPart>()!;
        SpinningPart tail = Part(helicopter, VehicleModels.TailRotorName).GetComponent<SpinningPart>()!;
        float parked = rotor.Angle;
        game.Step(4);
        // Exact equality on purpose: a parked rotor must not move at all.
        Assert.Equal(parked, rotor.Angle);

        AmbulanceSlot slot = SendFor(SpecialPatientGenerator.Helicopter, 300);
        game.Step();
        Assert.True(animation.IsLeaving);
        // Read after the first step of the flight, so the later difference covers whole frames of
        // turning only.
        float flying = rotor.Angle, tailFlying = tail.Angle;
        // The game paused: frames go by, the rotor waits.
        Time.TimeScale = 0;
        game.Step(6);
        Assert.Equal(flying, rotor.Angle);
        Time.TimeScale = 1;
        game.Step(2);
        // Two frames of 0.25 s turn the rotor by half a second's worth of its speed. The remainder
        // is taken because the angle stays within one full turn.
        Assert.Equal((flying + 2 * Step * VehicleModels.RotorDegreesPerSecond) % 360, rotor.Angle, 2);
        Assert.NotEqual(tailFlying, tail.Angle);
        // Up and gone for the trip once the climb is over.
        game.Step(12);
        Assert.False(animation.Body!.ActiveSelf);

        slot.ReturnWithPatient();
        game.Step(2);
        Assert.True(animation.Body.ActiveSelf);
        Assert.False(animation.IsLeaving);
        // Together with the two steps above this is four seconds, enough for the descent to end
        // exactly at the resting place.
        game.Step(14);
        Assert.Equal(Vector3.Zero, animation.Body.LocalPosition);
        Assert.False(animation.ChildAnimationsOn);
        float landed = rotor.Angle;
        game.Step(4);
        Assert.Equal(landed, rotor.Angle);
        Assert.DoesNotContain(errors.Lines, l => l.Contains("art not found", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ambulance_lamps_take_turns_flashing_on_a_trip_and_go_out_once_it_is_back()
    {
        PlayerProfile.CurrentPlayer.Level = WardexSettings.AmbulanceUnlockLevel;
        game.Step(2);
        var animation = UIController.Instance!.AmbulanceUIController!.Ambulances[0]!.GetComponent<AmbulanceAnimation>()!;
        SceneObject left = animation.AmbulanceLeftLight!, right = animation.AmbulanceRightLight!;
        Assert.False(left.ActiveSelf);

        AmbulanceSlot slot = SendFor(SpecialPatientGenerator.Ambulance, 300);
        game.Step();
        // Both lamp objects are active for the whole trip; the flashing is a change between lit
        // and dim, not switching the objects on and off.
        Assert.True(left.ActiveSelf && right.ActiveSelf);
        var leftLamp = left.GetComponent<BlinkingLight>()!;
        var rightLamp = right.GetComponent<BlinkingLight>()!;
        var seen = new HashSet<bool>();
        for (int i = 0; i < 6; i++)
        {
            // Exactly one lamp is lit in each frame. The set afterwards holds both values only if
            // the left lamp changed within these six frames, so two lamps stuck in opposite states
            // would fail.
            Assert.NotEqual(leftLamp.IsLit, rightLamp.IsLit);
            Assert.Equal(leftLamp.IsLit ? leftLamp.LitColour : leftLamp.DimColour, left.GetComponent<Visual>()!.Colour);
            seen.Add(leftLamp.IsLit);
            game.Step();
        }
        Assert.Equal(2, seen.Count);

        slot.ReturnWithPatient();
        // Four seconds cover the arrival, after which the lamps are off but the vehicle itself
        // stays visible.
        game.Step(16);
        Assert.False(animation.IsLeaving);
        Assert.False(left.ActiveSelf || right.ActiveSelf);
        Assert.True(animation.Body!.ActiveSelf);
        Assert.DoesNotContain(errors.Lines, l => l.Contains("art not found", StringComparison.Ordinal));
    }
}
