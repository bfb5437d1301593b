/// <summary>
/// Checks which states count as moving a grid item, how visiting holds the state at idle, what the
/// flags read before anything sets them, and which of them ResetGameFlags clears. The values live
/// in statics and one shared instance, so Dispose resets them after each test, and the shared
/// collection name keeps these tests from running beside others that use the same statics.
/// </summary>
[Collection("Game")]
public sealed class GameStateManagerTests : IDisposable
{
    public void Dispose() => GameStatics.Reset();

    [Theory]
    [InlineData(GameState.Idle, false)]
    [InlineData(GameState.RoomPlacement, true)]
    [InlineData(GameState.PropPlacement, true)]
    [InlineData(GameState.RoomDetails, false)]
    [InlineData(GameState.PropDetails, false)]
    [InlineData(GameState.RoomMovement, true)]
    [InlineData(GameState.PropMovement, true)]
    [InlineData(GameState.PersonDetails, false)]
    [InlineData(GameState.BlockDetails, false)]
    [InlineData((GameState)0, false)]
    [InlineData((GameState)10, false)]
    public void IsMovingGridItem_holds_for_placing_and_moving_only(GameState state, bool moving)
    {
        // Needs IsVisitingHospital to be false: while visiting, the state would read back as Idle
        // and the rows expecting true would fail.
        GameStateManager.Instance.CurrentGameState = state;
        Assert.Equal(moving, GameStateManager.Instance.IsMovingGridItem());
    }

    [Fact]
    public void The_state_stays_idle_while_visiting()
    {
        GameStateManager.IsVisitingHospital = true;
        GameStateManager.Instance.CurrentGameState = GameState.RoomPlacement;
        Assert.Equal(GameState.Idle, GameStateManager.Instance.CurrentGameState);

        GameStateManager.IsVisitingHospital = false;
        // The same assignment is repeated once the flag is down, so the test does not depend on
        // whether the earlier one is remembered.
        GameStateManager.Instance.CurrentGameState = GameState.RoomPlacement;
        Assert.Equal(GameState.RoomPlacement, GameStateManager.Instance.CurrentGameState);
    }

    [Fact]
    public void A_fresh_process_counts_as_local_and_loading()
    {
        // These are the values GameStatics.Reset has to bring back; a static it missed would make
        // this test depend on which one ran before it.
        Assert.True(GameStateManager.LocalPlay);
        Assert.True(GameStateManager.IsLoadingSavingHospital);
        Assert.Equal(GameState.Idle, GameStateManager.Instance.CurrentGameState);
    }

    [Fact]
    public void ResetGameFlags_clears_the_session_flags_only()
    {
        GameStateManager.IsVisitingHospital = true;
        GameStateManager.LocalPlay = false;
        GameStateManager.CurrentLoadingPhase = 3;
        GameStateManager.Instance.IsLoggedIn = true;
        GameStateManager.ApplicationSentToBackground = true;
        GameStateManager.PlayerSentOutsideForDialog = true;
        GameStateManager.AutosaveManuallyBlocked = true;
        GameStateManager.IsSimulatingTime = true;
        GameStateManager.HospitalLoadedSuccessfully = true;

        GameStateManager.ResetGameFlags();

        Assert.False(GameStateManager.ApplicationSentToBackground);
        Assert.False(GameStateManager.PlayerSentOutsideForDialog);
        Assert.False(GameStateManager.AutosaveManuallyBlocked);
        // Not set above because it already starts as true, so reading false here does show that
        // the reset cleared it.
        Assert.False(GameStateManager.IsLoadingSavingHospital);
        Assert.False(GameStateManager.IsSimulatingTime);
        Assert.False(GameStateManager.HospitalLoadedSuccessfully);
        // From here on the values set above must survive: visiting, remote play, phase 3 and the
        // login outlive a reset.
        Assert.True(GameStateManager.IsVisitingHospital);
        Assert.False(GameStateManager.LocalPlay);
        Assert.Equal(3, GameStateManager.CurrentLoadingPhase);
        Assert.True(GameStateManager.Instance.IsLoggedIn);
    }
}
