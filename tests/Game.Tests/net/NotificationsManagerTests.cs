/*
 * Checks the local reminders the game schedules when it loses focus. The constructor puts a
 * recording scheduler in place of the device's, in the host's services, and sets the static game
 * state that scheduling reads. A test then arranges a level, sale, construction site, helicopter
 * or production, calls LoseFocus, and compares the recorded identifiers and delays, mostly in the
 * order they were scheduled. The last test swaps in the desktop scheduler and reads its log
 * instead. Much of the state is static, so the setup and Dispose run around each case.
 */
using Wardex.Platform;

/// <summary>Which reminders losing focus leaves on the device, with which identifiers and delays.</summary>
[Collection("Game")]
public sealed class NotificationsManagerTests : IDisposable
{
    /// <summary>The device's scheduler as a plain list.</summary>
    sealed class RecordingScheduler : INotificationScheduler
    {
        readonly List<LocalNotification> scheduled = new();
        /// <summary>
        /// A live view of the list, not a copy: after CancelAll the same property reads empty,
        /// which the cancelling test relies on.
        /// </summary>
        public IReadOnlyList<LocalNotification> Scheduled => scheduled;
        public void Schedule(LocalNotification notification) => scheduled.Add(notification);
        public void CancelAll() => scheduled.Clear();
    }

    readonly HospitalRecordHost host = new();
    readonly RecordingScheduler device = new();

    /// <summary>
    /// The field initialisers have already built the host and its game here, so the services exist
    /// when the scheduler is replaced. The replacement must come before focus is lost, or the
    /// reminders go to another scheduler and the list stays empty.
    /// </summary>
    public NotificationsManagerTests()
    {
        host.Game.Host.Services.Notifications = device;
        LocalizationManager.LoadLanguage(LanguageType.English);
        WardexSettings.IsTesting = false;   // so the texts are looked up, not shown as their keys
        SpecialPatientGenerator.InitGenerators();
        GameStateManager.IsLoadingSavingHospital = false;   // the hospital has finished loading
    }

    /// <summary>
    /// The visiting flag is static and outlives the host, so a visit left on would suppress
    /// reminders in a later test.
    /// </summary>
    public void Dispose()
    {
        GameStateManager.IsVisitingHospital = false;
        host.Dispose();
    }

    static void LoseFocus() => NotificationsManager.Instance.FocusIsLost();

    /// <summary>
    /// Keeps the order of scheduling, so comparisons with it check the sequence as well as the
    /// contents.
    /// </summary>
    List<(int Id, long Delay)> Sent => device.Scheduled.Select(n => (n.Id, n.DelaySeconds)).ToList();

    /// <summary>
    /// Drops the return reminders, which come with every loss of focus outside loading and would
    /// crowd the lists. The sale's identifier 9 is kept.
    /// </summary>
    List<(int Id, long Delay)> SentBesidesReturn => Sent.Where(n => n.Id is not (1 or 3 or 4 or 10 or 11)).ToList();

    /// <summary>
    /// Delays are in seconds: 4 hours for identifier 4, then 1, 7, 14 and 23 days. Identifier 4 is
    /// scheduled first and only below level 9, so 8 and 9 sit on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(9, "1:86400 3:604800 10:1209600 11:1987200")]
    [InlineData(8, "4:14400 1:86400 3:604800 10:1209600 11:1987200")]
    [InlineData(0, "4:14400 1:86400 3:604800 10:1209600 11:1987200")]
    public void Return_reminders_follow_the_level(int level, string expected)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        LoseFocus();
        Assert.Equal(expected, string.Join(" ", Sent.Select(n => n.Id + ":" + n.Delay)));
        // Identifier 1 at level 9 and identifier 4 below it, so the cases together check the
        // shared fields on both.
        LocalNotification first = device.Scheduled[0];
        Assert.Equal("Wardex Hospital", first.Title);
        Assert.Equal(LocalizationManager.GetText("NOTIFICATIONS_NOTIFICATION"), first.Ticker);
        Assert.True(first.Sound && first.Vibrate && first.Lights);
        Assert.Equal("app_icon", first.LargeIcon);
    }

    /// <summary>
    /// The delay is the time left minus 24 hours: 25 hours gives 3600 seconds, exactly 24 gives 0
    /// and still schedules, and 23 would be negative, so nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(23, null)]
    [InlineData(24, 0L)]
    [InlineData(25, 3600L)]
    public void The_sale_reminder_comes_a_day_before_the_sale_ends(int hoursLeft, long? delay)
    {
        PremiumSaleManager.Instance.CurrentSale = new PremiumSale(HospitalRecordHost.UnixIn(hoursLeft * 3600), null, 0.2f, 0, null, null, null, null, false, "t", "d", default);
        LoseFocus();
        var sale = Sent.Where(n => n.Id == 9).ToList();
        if (delay == null)
            Assert.Empty(sale);
        else
            Assert.Equal([(9, delay.Value)], sale);
    }

    /// <summary>
    /// The site began 100 seconds ago and finishes secondsLeft from now.
    /// </summary>
    Room Site(RoomType type, int x, int y, double secondsLeft, long id) =>
        RoomManager.Instance.CreateConstructionSite(type, host.Cell(x, y), ItemRotation.DOWN, HospitalRecordHost.UnixIn(-100), HospitalRecordHost.UnixIn(secondsLeft), id);

    [Theory]
    [InlineData(900, 0)]
    [InlineData(901, 1)]
    public void A_construction_reminder_needs_more_than_900_seconds_left(double left, int expected)
    {
        BlockManager.Instance.GetBlockById(2)!.IsOpen = true;
        Site(RoomType.Lab, 33, 5, left, 1237);
        LoseFocus();
        var building = SentBesidesReturn;
        Assert.Equal(expected, building.Count);
        if (expected == 1)
        {
            // The delay is the whole time left, with no lead taken off: 901 seconds left gives
            // 901.
            Assert.Equal((2, (long)left), building[0]);
            Assert.Contains(RoomDefinition.GetRoomName(RoomType.Lab), device.Scheduled.Single(n => n.Id == 2).Body);
        }
    }

    [Fact]
    public void Every_room_being_built_gets_its_own_reminder_all_with_identifier_2()
    {
        BlockManager.Instance.GetBlockById(2)!.IsOpen = true;
        Site(RoomType.Lab, 33, 5, 2000, 1237);
        Site(RoomType.GP, 20, 17, 5000, 1238);
        LoseFocus();
        // The shared identifier doesn't merge the two: both stay in the list, in the order the
        // sites were created.
        Assert.Equal([(2, 2000L), (2, 5000L)], SentBesidesReturn);
    }

    void VipOnItsWay(double secondsLeft)
    {
        AmbulanceSlot slot = SpecialPatientGenerator.Helicopter.AmbulanceSlots[0];
        slot.TargetContainer = new PatientContainer { PatientClass = PatientClass.Vip };
        slot.InitReturnTime((float)secondsLeft);
    }

    /// <summary>
    /// The delay is the flight time minus 120 seconds, but only above 600: 601 gives 481, while 600
    /// gives no reminder at all.
    /// </summary>
    [Theory]
    [InlineData(601, 481L)]
    [InlineData(600, null)]
    [InlineData(3600, 3480L)]
    public void The_vip_reminder_comes_two_minutes_before_a_far_helicopter_lands(double left, long? delay)
    {
        VipOnItsWay(left);
        LoseFocus();
        if (delay == null)
            Assert.Empty(SentBesidesReturn);
        else
            Assert.Equal([(8, delay.Value)], SentBesidesReturn);
    }

    /// <summary>
    /// Takes the first match in enum order and throws if there is none. The fit is tested first, so
    /// production times are asked only of items the given producer can make.
    /// </summary>
    static WarehouseItemType LongItem(Func<WarehouseItemType, bool> fits) =>
        EnumUtil.GetValues<WarehouseItemType>().First(t => fits(t) && WarehouseItemDefinition.GetItemProductionTime(t) >= NotificationsManager.LongItemSeconds);

    /// <summary>
    /// Identifier 6 is the booster lab's and 5 the store's. With both producing, only 6 is sent.
    /// </summary>
    [Theory]
    [InlineData(true, false, 6)]
    [InlineData(false, true, 5)]
    [InlineData(true, true, 6)]
    [InlineData(false, false, 0)]
    public void One_production_reminder_the_booster_lab_first(bool boosters, bool store, int expected)
    {
        if (boosters)
            ResearchCraftManager.Instance.TimedProduction.ProductionSlots[0].BeginProduction(LongItem(ResearchCraftManager.Instance.TimedProduction.CanProduceItem));
        if (store)
            Warehouse.PlayerWarehouse.Production.ProductionSlots[0].BeginProduction(LongItem(Warehouse.PlayerWarehouse.Production.CanProduceItem));
        LoseFocus();
        var production = SentBesidesReturn;
        if (expected == 0)
            Assert.Empty(production);
        else
            Assert.Equal([(expected, 3600L)], production);
    }

    /// <summary>
    /// The site and the helicopter would bring identifiers 2 and 8 at home, so their absence shows
    /// the visit suppresses them. Level 9 keeps identifier 4 out, and the sale's reminder comes
    /// last.
    /// </summary>
    [Fact]
    public void A_visit_gets_only_the_return_and_sale_reminders()
    {
        BlockManager.Instance.GetBlockById(2)!.IsOpen = true;
        Site(RoomType.Lab, 33, 5, 2000, 1237);
        VipOnItsWay(3600);
        PremiumSaleManager.Instance.CurrentSale = new PremiumSale(HospitalRecordHost.UnixIn(48 * 3600), null, 0.2f, 0, null, null, null, null, false, "t", "d", default);
        GameStateManager.IsVisitingHospital = true;
        PlayerProfile.CurrentPlayer.Level = 9;
        LoseFocus();
        Assert.Equal([1, 3, 10, 11, 9], Sent.Select(n => n.Id).ToList());
    }

    [Fact]
    public void Nothing_is_scheduled_while_a_hospital_loads_and_coming_back_cancels_everything()
    {
        GameStateManager.IsLoadingSavingHospital = true;
        LoseFocus();
        Assert.Empty(device.Scheduled);
        // The same call now schedules, which shows that the loading flag alone held the reminders
        // back.
        GameStateManager.IsLoadingSavingHospital = false;
        LoseFocus();
        Assert.NotEmpty(device.Scheduled);
        NotificationsManager.Instance.FocusIsGained();
        Assert.Empty(device.Scheduled);
    }

    [Fact]
    public void The_desktop_scheduler_writes_what_it_schedules_and_cancels_to_its_log()
    {
        var desktop = new LocalNotificationScheduler(host.Game.Host.DataDir);
        host.Game.Host.Services.Notifications = desktop;
        // At this level, with nothing else arranged, four return reminders are scheduled, hence
        // the count of 4 in the cancel line.
        PlayerProfile.CurrentPlayer.Level = 9;
        LoseFocus();
        NotificationsManager.Instance.FocusIsGained();
        string[] lines = File.ReadAllLines(desktop.LogPath);
        Assert.Contains(lines, l => l.Contains("schedule id=1 in=86400s", StringComparison.Ordinal));
        Assert.Contains("cancel all (4)", lines[^1]);
        Assert.Empty(desktop.Scheduled);
    }
}
