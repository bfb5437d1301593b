using Wardex.Platform;

/// <summary>Rooms with real scene views from the pools (testing mode off): attaching, stepping, markers and slot displays.</summary>
[Collection("Game")]
public sealed class RoomViewTests : GridTestBase
{
    readonly GameTestHost host = new();

    public RoomViewTests() : base(testingMode: false)
    {
        ResourcesManager.Definitions = new PropArtDefinitions();
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        CreateGrid(GridFixtures.Yard());
        GameStateManager.IsLoadingSavingHospital = false;
    }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    static Room OpenGP()
    {
        Room gp = RoomManager.Instance.CreateNewRoom(RoomType.GP);
        gp.SetItemPosition(Cell(3, 2));
        gp.FixPosition();
        gp.FinishConstruction();
        gp.OpenConstructedRoom(true);
        return gp;
    }

    [Fact]
    public void A_room_gets_a_pooled_base_object_whose_view_steps_it_every_frame()
    {
        Room gp = OpenGP();

        var view = Assert.IsType<RoomController>(gp.GridItemController);
        Assert.Same(view, gp.RoomController);
        Assert.Same(gp, view.Room);
        SceneObject baseObject = view.GetGameObject()!;
        var ui = Assert.IsType<RoomUIController>(gp.RoomUIController);
        Assert.Same(ui, gp.GridItemUIController);
        Assert.Same(baseObject.GetComponent<RoomUIController>(), ui);
        Assert.Equal(5, view.GetItemCellSize());

        host.Step();
        Assert.Equal(0.25f, gp.UpdateDeltaTime);

        GameStateManager.IsLoadingSavingHospital = true;
        host.Step();
        gp.UpdateStep(0);
        host.Step();
        Assert.Equal(0f, gp.UpdateDeltaTime);
    }

    [Fact]
    public void The_coin_marker_shows_while_the_room_s_money_notice_holds()
    {
        Room gp = OpenGP();
        SceneObject money = gp.GridItemController!.GetGameObject()!.FindDeepChild(RoomUIController.MoneyImageName)!;

        host.Step();
        Assert.False(money.ActiveSelf);
        gp.StoredMoney = 45;
        host.Step();
        Assert.True(money.ActiveSelf);
    }

    [Fact]
    public void A_slot_display_comes_from_the_pool_over_the_room_and_goes_back_once()
    {
        Room gp = OpenGP();
        RoomTreatmentSlot slot = gp.TreatmentSlots[0];

        slot.InitSlot(new Patient { Name = "Ann" });

        var display = Assert.IsType<InstantTimeDisplay>(slot.SlotDisplay);
        Assert.Same(gp.GridItemController!.GetGameObject(), display.SceneObject.Parent);
        Assert.Equal(slot.SlotDisplayPosition, display.SceneObject.Position);
        Assert.True(display.SceneObject.ActiveSelf);

        slot.DeleteSlot();
        Assert.False(display.SceneObject.ActiveSelf);
        display.Delete();
        Assert.Null(slot.SlotDisplay);
    }
}
