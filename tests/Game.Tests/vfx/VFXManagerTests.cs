/*
 * Runs the effects manager inside a full HUD scene and checks what it launches, where it goes and
 * when the HUD counts it. A claim takes three steps: the profile is paid, particles carry shares
 * of the amount, and the shown value rises as they land, so tests compare the profile, the flying
 * particles and the shown number. Floating texts and world effects are followed through the active
 * counts of their pools. Frames last 1/64 s in the main class, which turns frame counts into
 * seconds. The last class sets its own particle template before starting the manager, to cover a
 * pool that has nothing to give.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>A random source that always draws the same numbers.</summary>
public sealed class FixedRandom(int next, double real = 0.5) : Random
{
    /// <summary>
    /// The upper bound is exclusive, as in Random itself, so the fixed number is held to maxValue -
    /// 1: with 30 fixed, Next(22, 26) gives 25. A test can therefore name a count without leaving
    /// the range the caller asked for.
    /// </summary>
    public override int Next(int minValue, int maxValue) => Math.Clamp(next, minValue, maxValue - 1);
    public override double NextDouble() => real;
}

/// <summary>Something a floating text can stand over, at a position the test moves.</summary>
public sealed class PlacedThing : IInfoObject
{
    /// <summary>
    /// A plain field that GetPosition reads at each call, so moving it after an effect was
    /// requested shows whether the manager asks for the position again.
    /// </summary>
    public Vector3 Position;
    public string GetName() => "thing";
    public string GetShortName() => "thing";
    public string GetShortDescription() => "";
    public string GetLongDescription() => "";
    public string GetDebugDesc() => "";
    public Vector3 GetPosition() => Position;
    public bool DetailsSelected() => false;
    public void DetailsDeselected() { }
    public GridItem? GetGridItem() => null;
    public Person? GetPerson() => null;
}

/// <summary>The effects manager and its particles in the hospital interface: claims into the HUD, floating texts, world effects.</summary>
[Collection("Game")]
public sealed class VFXManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with a fresh
    /// scene and the same opening balances: 2000 money, 20 premium money and no experience.
    /// </summary>
    readonly HudSceneFixture ui = new(frameDelta: 1.0 / 64);

    public void Dispose() => ui.Dispose();

    VFXManager Vfx => ui.Vfx;

    /// <summary>
    /// A snapshot in the order of the pool's copies, which the share and bundle tests read as the
    /// hand-out order. Take it again after stepping, since particles that landed stay in an older
    /// list.
    /// </summary>
    List<RewardClaimParticle> Flying() => Vfx.ClaimParticlePool!.Copies.Where(p => p.IsFlying).ToList();

    /// <summary>
    /// Pixels, with z unused; it goes together with worldPos: false, because the manager otherwise
    /// takes the point as a place in the world.
    /// </summary>
    static Vector3 ScreenPoint(float x, float y) => new(x, y, 0);

    // A claim flies an amount the profile has already been paid.
    static void Paid(ClaimVFXType kind, int amount)
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        switch (kind)
        {
            case ClaimVFXType.Coin: player.ReceiveMoney(amount); break;
            case ClaimVFXType.Diamond: player.ReceivePremiumMoney(amount); break;
            case ClaimVFXType.Star: player.ReceiveExp(amount); break;
            default: player.ReceiveReputation(amount); break;
        }
    }

    /// <summary>
    /// The amount is divided by the count in whole numbers and the last share takes the rest. For
    /// 15 with 11 drawn, 15 / 11 is 1, so ten particles carry 1 and the last 1 + 4 = 5; for 1000
    /// with 22 drawn, 21 carry 45 and the last 1000 - 945 = 55. Amounts of 7 and 10 fly as single
    /// units whatever is drawn.
    /// </summary>
    public static TheoryData<int, int, int[]> Shares => new()
    {
        // amount, what the random count draws, the shares in hand-out order
        { 7, 19, Enumerable.Repeat(1, 7).ToArray() },
        { 10, 10, Enumerable.Repeat(1, 10).ToArray() },
        { 10, 19, Enumerable.Repeat(1, 10).ToArray() },
        { 15, 11, Enumerable.Repeat(1, 10).Append(5).ToArray() },
        { 1000, 22, Enumerable.Repeat(45, 21).Append(55).ToArray() },
        { 1000, 25, Enumerable.Repeat(40, 25).ToArray() },
    };

    [Theory, MemberData(nameof(Shares))]
    public void A_claim_splits_its_amount_into_shares_that_add_up_exactly(int amount, int drawn, int[] shares)
    {
        Vfx.Random = new FixedRandom(drawn);
        Paid(ClaimVFXType.Coin, amount);
        Vfx.CreateClaimParticles(ScreenPoint(640, 360), ClaimVFXType.Coin, amount, worldPos: false);
        Assert.Equal(shares, Flying().Select(p => p.Amount));
        // The profile already holds the new sum here, but the HUD keeps showing the old one until
        // the particles land.
        Assert.Equal(2000, ui.Hud.CurrentShownMoney);

        ui.LandAllParticles();
        Assert.Equal(2000 + amount, ui.Hud.CurrentShownMoney);
    }

    [Fact]
    public void Large_amounts_fly_as_22_to_25_particles()
    {
        var counts = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            Vfx.Random = new Random(seed);
            int count = Vfx.GetRandomParticlesCount(1000);
            Assert.InRange(count, 22, 25);
            counts.Add(count);
        }
        // The 40 seeds between them must draw all four counts, 22, 23, 24 and 25, which catches a
        // range that is one short at either end.
        Assert.Equal(4, counts.Count);
        // Zero and negative amounts come back unchanged, so the method can return a count that is
        // not positive.
        Assert.Equal(0, Vfx.GetRandomParticlesCount(0));
        Assert.Equal(-3, Vfx.GetRandomParticlesCount(-3));
    }

    [Fact]
    public void Particles_start_up_to_50_pixels_left_of_and_above_the_claimed_point()
    {
        Vfx.Random = new Random(7);
        Vfx.CreateClaimParticles(ScreenPoint(500, 300), ClaimVFXType.Diamond, 1000, worldPos: false);
        List<RewardClaimParticle> particles = Flying();
        Assert.InRange(particles.Count, 22, 25);
        foreach (RewardClaimParticle p in particles)
        {
            // The random offset is subtracted on both axes: from (500, 300) a start lies between
            // 450 and 500 across and between 250 and 300 down.
            Assert.InRange(p.ScreenPosition.X, 450, 500);
            Assert.InRange(p.ScreenPosition.Y, 250, 300);
            Assert.Equal(ui.Hud.PlayerPremiumMoneyBar!.BarIcon!.Element.ScreenRect.Center, p.Target);
        }
    }

    public static TheoryData<ClaimVFXType> CountedKinds => new() { ClaimVFXType.Coin, ClaimVFXType.Diamond, ClaimVFXType.Star, ClaimVFXType.Heart };

    [Theory, MemberData(nameof(CountedKinds))]
    public void Each_kind_counts_its_own_HUD_value_up_as_it_lands(ClaimVFXType kind)
    {
        long Shown() => kind switch
        {
            ClaimVFXType.Coin => ui.Hud.CurrentShownMoney,
            ClaimVFXType.Diamond => ui.Hud.CurrentShownPremiumMoney,
            ClaimVFXType.Star => ui.Hud.CurrentShownExp,
            _ => ui.Hud.CurrentShownRep,
        };
        long before = Shown();
        // Here the launch comes before the payment, within the same frame. The shown value must
        // not move at the launch, at the payment or on the next frame, only through the landings.
        Vfx.CreateClaimParticles(ScreenPoint(640, 400), kind, 37, worldPos: false);
        Paid(kind, 37);
        Assert.Equal(before, Shown());
        ui.Step();
        Assert.Equal(before, Shown());
        ui.LandAllParticles();
        Assert.Equal(before + 37, Shown());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paid_claim_is_held_back_while_it_flies_whether_paid_before_or_after_its_launch(bool paidFirst)
    {
        if (paidFirst)
            Paid(ClaimVFXType.Diamond, 30);
        Vfx.CreateClaimParticles(ScreenPoint(640, 360), ClaimVFXType.Diamond, 30, worldPos: false);
        if (!paidFirst)
            Paid(ClaimVFXType.Diamond, 30);
        ui.Step();
        // The profile has 20 + 30 = 50 while the HUD still shows 20, so the 30 in flight are held
        // back from the shown value in either order.
        Assert.Equal((50L, 20L), (PlayerProfile.CurrentPlayer.PremiumMoney, ui.Hud.CurrentShownPremiumMoney));
        ui.LandAllParticles();
        Assert.Equal(50, ui.Hud.CurrentShownPremiumMoney);
        // The shown value is right as soon as the last particle lands, but the bar's text is given
        // 40 more frames to reach it.
        ui.Step(40);
        Assert.Equal("50", ui.Hud.PlayerPremiumMoneyBar!.BarText!.Text);
    }

    [Fact]
    public void A_claim_that_was_never_paid_flies_without_making_its_counter_dip()
    {
        Vfx.CreateClaimParticles(ScreenPoint(640, 360), ClaimVFXType.Coin, 500, worldPos: false);
        // Holding back 500 that never arrived would show 1500; the counter has to stay at 2000
        // during the flight and after it.
        Assert.Equal(2000, ui.Hud.CurrentShownMoney);
        ui.Step();
        Assert.NotEmpty(Flying());
        Assert.Equal(2000, ui.Hud.CurrentShownMoney);
        ui.LandAllParticles();
        Assert.Equal(2000, ui.Hud.CurrentShownMoney);
    }

    [Fact]
    public void A_profile_that_takes_the_current_ones_place_is_counted_at_once()
    {
        // Replacing the profile is no claim, so nothing is held back and the bars go to the new
        // balances. The payment of 700 afterwards shows that the HUD now follows the new profile:
        // 7300 + 700 = 8000.
        PlayerProfile.CurrentPlayer = new PlayerProfile("Other", 7300, 0, 41, 3, "p-2", "h-2", null, "device-2", false, false);
        ui.Step(40);
        Assert.Equal(("7300", "41"), (ui.Hud.PlayerMoneyBar!.BarText!.Text, ui.Hud.PlayerPremiumMoneyBar!.BarText!.Text));
        PlayerProfile.CurrentPlayer.ReceiveMoney(700);
        ui.Step(40);
        Assert.Equal("8000", ui.Hud.PlayerMoneyBar.BarText.Text);
    }

    [Fact]
    public void A_particle_level_with_its_target_lands_on_its_first_moving_frame()
    {
        RewardClaimParticle particle = Vfx.ClaimParticlePool!.GetObjectFromPool()!;
        // Start and target share the height 300 and lie 800 pixels apart across. With no height
        // left to cover, the particle lands on the first frame after its start delay, despite that
        // gap.
        particle.Init(ClaimVFXType.Coin, new Vector2(100, 300), new Vector2(900, 300), 5);
        Assert.True(ui.Game.RunUntil(() => particle.DelayStart <= 0, 40));
        Assert.True(particle.IsFlying);
        ui.Step();
        Assert.False(particle.IsFlying);
        Assert.True(ui.Hud.PlayerMoneyBar!.IconAnim!.IsPlaying);
    }

    [Fact]
    public void A_bundle_flies_coins_stars_diamonds_and_hearts_from_its_element_or_the_screen_centre()
    {
        // The first four numbers are stars, coins, diamonds and hearts, while the flight order is
        // coins, stars, diamonds, hearts. Each amount is below ten, so it flies as one particle
        // per unit, ten in all.
        var bundle = new RewardItem(2, 1, 3, 4, GiftBoxType.Epic, 1, WarehouseItemType.NONE, 0);
        bundle.CreateRewardParticles(null);
        List<RewardClaimParticle> flying = Flying();
        Assert.Equal([ClaimVFXType.Coin, ClaimVFXType.Star, ClaimVFXType.Star, ClaimVFXType.Diamond, ClaimVFXType.Diamond, ClaimVFXType.Diamond],
            flying.Take(6).Select(p => p.ClaimType));
        Assert.Equal(1 + 2 + 3 + 4, flying.Count);
        // Without an element the flight starts from the screen centre, x = 640, less up to 50
        // pixels.
        Assert.All(flying, p => Assert.InRange(p.ScreenPosition.X, 590, 640));

        // The first bundle has to land before the second is launched, or its particles would still
        // be in Flying and fail the check against the store button.
        ui.LandAllParticles();
        UIElement store = ui.Hud.MainStoreButton!.GetComponent<UIElement>()!;
        bundle.CreateRewardParticles(store);
        Assert.All(Flying(), p => Assert.InRange(p.ScreenPosition.X, store.ScreenRect.Center.X - 50, store.ScreenRect.Center.X));
    }

    [Fact]
    public void A_newly_built_room_flies_its_experience_into_the_HUD_with_its_number_and_fireworks()
    {
        // The event only starts the effects, so the experience is paid beforehand, as the shown
        // value can rise only by what the profile really has.
        Paid(ClaimVFXType.Star, 120);
        RoomManager.Instance.PlacementExperienceGranted.Raise((new Room(RoomType.GP), 120));
        List<RewardClaimParticle> stars = Flying();
        Assert.InRange(stars.Count, 22, 25);
        Assert.All(stars, p => Assert.Equal(ClaimVFXType.Star, p.ClaimType));
        Assert.Equal(1, Vfx.WorldTextParticlePool!.ActiveCount);
        Assert.Contains("+120", Vfx.WorldTextParticlePool.Copies[0].ParticleText!.Text, StringComparison.Ordinal);
        Assert.Equal(1, Vfx.GetWorldParticlePool(WorldVFXType.FireworksLarge)!.ActiveCount);
        ui.LandAllParticles();
        Assert.Equal(120, ui.Hud.CurrentShownExp);
    }

    [Fact]
    public void A_claim_from_the_world_without_a_camera_reaches_the_HUD_at_once()
    {
        // Both the manager's camera and the interface's are removed, so the world point cannot be
        // turned into a screen point. The claim then skips the flight and the HUD shows 2000 + 40
        // without a frame being run.
        Vfx.WorldCamera = null;
        ui.Host.UI.WorldCamera = null;
        Paid(ClaimVFXType.Coin, 40);
        Vfx.CreateClaimParticles(new Vector3(3, 0, 4), ClaimVFXType.Coin, 40);
        Assert.Empty(Flying());
        Assert.Equal(2040, ui.Hud.CurrentShownMoney);
    }

    [Theory]
    [InlineData("loading")]
    [InlineData("simulating")]
    [InlineData("visiting")]
    [InlineData("testing")]
    public void No_effect_starts_while_loading_simulating_visiting_or_testing(string when)
    {
        switch (when)
        {
            case "loading": GameStateManager.IsLoadingSavingHospital = true; break;
            case "simulating": GameStateManager.IsSimulatingTime = true; break;
            case "visiting": GameStateManager.IsVisitingHospital = true; break;
            default: WardexSettings.IsTesting = true; break;
        }
        // Both kinds of claim, a text and a world effect are asked for under the same flag, and 20
        // frames pass so that a late start would show as well.
        Vfx.CreateClaimParticles(ScreenPoint(640, 360), ClaimVFXType.Coin, 100, worldPos: false);
        Vfx.CreateClaimParticles(new Vector3(3, 0, 4), ClaimVFXType.Coin, 40);
        Vfx.CreateWorldTextParticles(new Vector3(0.5f, 0.5f, 0), WorldVFXType.WorldReputationUp, 3);
        Vfx.CreateWorldParticles(new Vector3(0.5f, 0.5f, 0), WorldVFXType.SmokePoof);
        ui.Step(20);

        Assert.Empty(Flying());
        Assert.Equal(0, Vfx.WorldTextParticlePool!.ActiveCount);
        Assert.Equal(0, Vfx.GetWorldParticlePool(WorldVFXType.SmokePoof)!.ActiveCount);
        Assert.Equal(2000, ui.Hud.CurrentShownMoney);
    }

    /// <summary>
    /// Distances are taken from the middle of the view at (0.5, 0.5). The points 0.7 away play and
    /// those 0.8 away do not, so the limit lies between them, and a text slightly outside the
    /// view's edge still plays.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.5f, true)]
    [InlineData(1.3f, 0.5f, false)]
    [InlineData(0.5f, -0.2f, true)]
    [InlineData(-0.3f, 0.5f, false)]
    public void A_floating_text_plays_only_inside_the_circle_around_the_view(float x, float y, bool plays)
    {
        Vfx.CreateWorldTextParticles(new Vector3(x, y, 0), WorldVFXType.WorldReputationUp, 3);
        ui.Step();
        Assert.Equal(plays ? 1 : 0, Vfx.WorldTextParticlePool!.ActiveCount);
    }

    [Theory]
    [InlineData(2.5f, "+2")]
    [InlineData(3.5f, "+4")]
    [InlineData(-2.5f, "-2")]
    [InlineData(0.4f, "0")]
    public void A_floating_amount_is_rounded_half_to_even(float amount, string shown)
    {
        Vfx.CreateWorldTextParticles(new Vector3(0.5f, 0.5f, 0), WorldVFXType.WorldReputationUp, amount);
        WorldParticleText text = Vfx.WorldTextParticlePool!.Copies[0];
        // The brackets are the ends of the colour tags around the number, so the whole number must
        // match: "+2" would not pass for "+20", nor "0" for "+0".
        Assert.Contains(">" + shown + "<", text.ParticleText!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Zero carries no sign and counts as good, so it is green. Happiness changes its face with the
    /// sign, while money keeps its gold even when negative and has no icon.
    /// </summary>
    [Theory]
    [InlineData(WorldVFXType.WorldHappinessUp, 3, Constants.HexColorGreen, "+3", IconType.HappyFace)]
    [InlineData(WorldVFXType.WorldHappinessUp, -3, Constants.HexColorRed, "-3", IconType.SadFace)]
    [InlineData(WorldVFXType.WorldReputationUp, 0, Constants.HexColorGreen, "0", IconType.Heart)]
    [InlineData(WorldVFXType.WorldReputationUp, -5, Constants.HexColorRed, "-5", IconType.Heart)]
    [InlineData(WorldVFXType.WorldMoneyStringUp, -25, Constants.HexColorLightGold, "-25", IconType.None)]
    [InlineData(WorldVFXType.WorldHealthUp, 5, Constants.HexColorGreen, "+5", IconType.RedCross)]
    [InlineData(WorldVFXType.WorldExpStringUp, 10, Constants.HexColorGreen, "+10", IconType.Star)]
    [InlineData(WorldVFXType.WorldEnergyLossUp, 1, Constants.HexColorGreen, "+1", IconType.Energy)]
    public void A_floating_text_carries_its_sign_colour_and_icon(WorldVFXType type, int amount, string colour, string number, IconType icon)
    {
        Assert.Equal("<color=" + colour + ">" + number + "</color>" + UIUtil.GetInlineIcon(icon), WorldParticleText.TextFor(type, amount));
    }

    // Amounts no other case here floats, everyday ones and rare ones, so no text of them was made before: each
    // is written into the label's room kept at the setup.
    [Theory]
    [InlineData(WorldVFXType.WorldHappinessUp, -17, Constants.HexColorRed, "-17", IconType.SadFace)]
    [InlineData(WorldVFXType.WorldReputationUp, 19, Constants.HexColorGreen, "+19", IconType.Heart)]
    [InlineData(WorldVFXType.WorldEnergyLossUp, -20, Constants.HexColorRed, "-20", IconType.Energy)]
    [InlineData(WorldVFXType.WorldReputationUp, 137, Constants.HexColorGreen, "+137", IconType.Heart)]
    [InlineData(WorldVFXType.WorldMoneyStringUp, 1234567, Constants.HexColorLightGold, "+1234567", IconType.None)]
    [InlineData(WorldVFXType.WorldHappinessUp, -2000000000, Constants.HexColorRed, "-2000000000", IconType.SadFace)]
    public void A_floating_amount_shown_for_the_first_time_makes_nothing(WorldVFXType type, int amount, string colour, string number, IconType icon)
    {
        // One text floats first, so the pool and the effect's path have been used once.
        Vfx.CreateWorldTextParticles(new Vector3(0.5f, 0.5f, 0), WorldVFXType.WorldReputationUp, 3);
        // 60 frames, just under a second, let the warm-up text go back to its pool; the check for
        // a single active copy further down depends on that.
        ui.Step(60);

        // The counter covers this thread only, and nothing but the effect call may stand between
        // the two readings. The asserts come later because they allocate memory themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Vfx.CreateWorldTextParticles(new Vector3(0.5f, 0.5f, 0), type, amount);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        WorldParticleText text = Assert.Single(Vfx.WorldTextParticlePool!.Copies, c => c.SceneObject.ActiveSelf);
        Assert.Equal("<color=" + colour + ">" + number + "</color>" + UIUtil.GetInlineIcon(icon), text.ParticleText!.Text);
    }

    [Fact]
    public void A_floating_text_rises_then_stays_for_its_lifetime_at_its_size()
    {
        var start = new Vector3(0.5f, 0.5f, 0);
        Vfx.CreateWorldTextParticles(start, WorldVFXType.WorldHealthUp, 5, textScale: 2, lifetime: 0.5f);
        WorldParticleText text = Vfx.WorldTextParticlePool!.Copies[0];
        Assert.Equal(144, text.ParticleText!.FontSize);

        // The effect ends when the rise is over, and only then does the lifetime of half a second
        // begin, so the text is still active here.
        Assert.True(ui.Game.RunUntil(() => text.HasEndedEffect, 400));
        Assert.True(text.SceneObject.Position.Y > start.Y);
        Assert.True(text.SceneObject.ActiveSelf);
        ui.Step(30); // 30/64 s of its half second
        Assert.True(text.SceneObject.ActiveSelf);
        // 34 frames since the rise ended are 0.53 s, past the half second, so the text has gone
        // back to the pool.
        ui.Step(4);
        Assert.False(text.SceneObject.ActiveSelf);
        Assert.Equal(0, Vfx.WorldTextParticlePool.ActiveCount);
    }

    [Fact]
    public void A_delayed_text_at_a_place_shows_though_effects_stopped_meanwhile_one_at_an_object_does_not()
    {
        var thing = new PlacedThing { Position = new Vector3(0.5f, 0.5f, 0) };
        Vfx.CreateWorldTextParticles(new Vector3(0.4f, 0.5f, 0), WorldVFXType.WorldHappinessUp, 2, delay: 1);
        Vfx.CreateWorldTextParticlesAtObject(thing, WorldVFXType.WorldHappinessUp, 2, delay: 1);
        ui.Step();
        // One frame after the requests, effects are forbidden. The 71 frames in all outlast the
        // delay of 64, and a count of one means the text at a place kept its earlier permission
        // while the one at the object was checked again.
        GameStateManager.IsSimulatingTime = true;
        ui.Step(70);
        Assert.Equal(1, Vfx.WorldTextParticlePool!.ActiveCount);
    }

    [Fact]
    public void A_text_at_an_object_shows_where_it_stands_after_the_delay_and_not_once_it_left_the_view()
    {
        var thing = new PlacedThing { Position = new Vector3(0.5f, 0.5f, 0) };
        Vfx.CreateWorldTextParticlesAtObject(thing, WorldVFXType.WorldHealthUp, 4, delay: 0.5f);
        // Moved during the delay, so the text must use the new place: x = 0.6, and y = 0.4 plus
        // the 0.5 by which it stands above the object.
        thing.Position = new Vector3(0.6f, 0.4f, 0);
        ScenePoolWrapper<WorldParticleText> pool = Vfx.WorldTextParticlePool!;
        Assert.True(ui.Game.RunUntil(() => pool.ActiveCount == 1, 40));
        Vector3 at = pool.Copies[0].SceneObject.Position;
        Assert.Equal(0.6f, at.X, 2);
        Assert.Equal(0.9f, at.Y, 2);

        // The pool has to be empty before the second request, so that the final count speaks for
        // that request alone. The 40 frames that follow are 0.625 s, longer than its delay.
        Assert.True(ui.Game.RunUntil(() => pool.ActiveCount == 0, 200));
        Vfx.CreateWorldTextParticlesAtObject(thing, WorldVFXType.WorldHealthUp, 4, delay: 0.5f);
        thing.Position = new Vector3(3, 0.5f, 0);
        ui.Step(40);
        Assert.Equal(0, pool.ActiveCount);
    }

    [Theory]
    [InlineData(WorldVFXType.FireworksLarge, 10)]
    [InlineData(WorldVFXType.SmokePoof, 2)]
    [InlineData(WorldVFXType.PatientHeal, 2)]
    public void A_world_effect_goes_back_to_its_pool_after_its_lifetime(WorldVFXType type, float lifetime)
    {
        Vfx.CreateWorldParticles(new Vector3(1, 0, 1), type);
        ScenePoolWrapper<WorldParticle> pool = Vfx.GetWorldParticlePool(type)!;
        Assert.Equal(1, pool.ActiveCount);
        int frames = 0;
        // The limit of 768 frames is 12 s, above the longest lifetime of 10 s, so an effect that
        // never ends fails the range check instead of hanging the run.
        while (pool.ActiveCount > 0 && frames < 64 * 12)
        {
            ui.Step();
            frames++;
        }
        // Two frames of slack are allowed: an effect of 2 s may take 128 to 130 frames.
        Assert.InRange(frames / 64f, lifetime, lifetime + 2 / 64f);
    }

    [Fact]
    public void A_rising_picture_shows_its_art_grows_to_its_scale_and_rises()
    {
        ArtObject art = ArtLibrary.Current.Describe("antibiotics", ArtFamily.ItemTile);
        Vfx.CreateWorldSpriteUpParticle(new Vector3(1, 0, 1), art, 2);
        var rising = (WorldParticleSprite)Vfx.GetWorldParticlePool(WorldVFXType.WorldSpriteUp)!.Copies[0];
        Assert.Same(art, rising.Picture!.Art);
        // Read before any frame has run, so this is the scale the picture gets at its creation
        // from the requested 2.
        Assert.Equal(new Vector3(40), rising.Picture.SceneObject.LocalScale);
        Assert.True(ui.Game.RunUntil(() => rising.HasEndedEffect, 400));
        Assert.True(rising.SceneObject.Position.Y > 0);
    }

    [Fact]
    public void An_effect_without_a_pool_is_reported_and_plays_nothing()
    {
        // Happiness is a floating text and has no particle pool, so the request ends in a logged
        // error and not in an exception.
        Vfx.CreateWorldParticles(Vector3.Zero, WorldVFXType.WorldHappinessUp);
        Assert.Contains("No world particle loaded for type WorldHappinessUp. Check if particle is added to RegularWorldParticles list in VFXManager!", ui.Errors);
    }

    [Fact]
    public void Clearing_takes_every_effect_back_and_the_next_start_makes_the_pools_again()
    {
        Vfx.CreateClaimParticles(ScreenPoint(640, 360), ClaimVFXType.Coin, 30, worldPos: false);
        Vfx.CreateWorldParticles(new Vector3(1, 0, 1), WorldVFXType.SmokePoof);
        Vfx.Clear();
        Assert.False(Vfx.IsInitialised);
        Assert.Null(Vfx.GetWorldParticlePool(WorldVFXType.SmokePoof));
        // The 100 frames after clearing would let a forgotten particle land; the counter must stay
        // where it was.
        ui.Step(100);
        Assert.Equal(2000, ui.Hud.CurrentShownMoney);

        // Init can run again after Clear and fills the pools to their starting sizes, 30 claim
        // particles among them.
        Vfx.Init();
        Assert.Equal(30, Vfx.ClaimParticlePool!.Count);
        Assert.Equal(VFXManager.InitialWorldParticles, Vfx.GetWorldParticlePool(WorldVFXType.FireworksLarge)!.Count);
    }
}

/// <summary>A claim whose pool can hand out nothing (its template lacks the particle) still reaches the HUD.</summary>
[Collection("Game")]
public sealed class ClaimWithoutParticlesTests : IDisposable
{
    /// <summary>
    /// The effects are left unstarted because Init builds the pools from the registered templates,
    /// so the replacement has to be registered first.
    /// </summary>
    readonly HudSceneFixture ui = new(initEffects: false);

    public void Dispose() => ui.Dispose();

    [Fact]
    public void What_the_pool_cannot_fly_reaches_the_HUD_at_once()
    {
        // The template carries only the plain pool object, so the pool finds no
        // RewardClaimParticle to hand out and an error is logged at Init.
        TemplateLibrary.Register(ResourcesManager.ClaimParticlePath, (root, _) => root.AddComponent<ScenePoolObject>());
        ui.Vfx.Init();
        Assert.Contains(ui.Errors, e => e.Contains("carries no RewardClaimParticle", StringComparison.Ordinal));

        PlayerProfile.CurrentPlayer.ReceiveMoney(1000);
        ui.Vfx.CreateClaimParticles(new Vector3(640, 360, 0), ClaimVFXType.Coin, 1000, worldPos: false);
        // Read without stepping a frame: 2000 + 1000 are shown at once, so an amount that cannot
        // fly is not held back.
        Assert.Equal(3000, ui.Hud.CurrentShownMoney);
    }
}
