/*
 * Runs the full game on a data directory of its own to check the hospital reset and the way back
 * to the login. A reset takes two dialogs: AskForReset confirms the first and reads the six-digit
 * code out of the second, and Type enters a text there and confirms it. Type relies on the field
 * being focused, which AskForReset checks. The logged-out test goes through the advisor dialog and
 * compares the stored save before and after.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Wardex.Platform;

/// <summary>The whole game running: the hospital reset by a typed code, the HUD kept live, the logged-out notice.</summary>
[Collection("Game")]
public sealed class HospitalResetTests : IDisposable
{
    /// <summary>
    /// The random part keeps each test case apart, so no save from another case is loaded.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "wardex-reset-" + Guid.NewGuid().ToString("N"));
    readonly GameTestHost game;

    public HospitalResetTests()
    {
        game = new GameTestHost(frameDelta: 0.25, dataDir: dataDir);
        game.Host.Input.SetScreenSize(new Vector2(1280, 720));
        game.StartInHospital();
        // The first tutorial lets through only the taps it asks for: the dialogs are tapped past it.
        HospitalSceneFixture.LeaveFirstTutorial();
        game.Step(4);
    }

    public void Dispose()
    {
        // The game goes first, so that it no longer uses the directory when it is deleted.
        game.Dispose();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }

    static MainUIController Hud => MainUIController.Instance!;

    static GenericInputDialog Input => GenericInputDialog.Instance!;

    void Tap(Component control) => game.Tap(control.SceneObject.GetComponent<UIElement>()!);

    /// <summary>Confirms the reset's first question and returns the code the second one asks for.</summary>
    string AskForReset()
    {
        GenericOptionDialog.ShowResetHospitalDialog();
        game.Step(2);
        Tap(GenericOptionDialog.Instance!.ConfirmButton!);
        game.Step(2);
        Assert.True(Input.IsVisible);
        Assert.True(Input.InputField!.IsFocused);
        // Without six digits in the text the match is empty, and parsing the returned code then
        // fails the test.
        return Regex.Match(Input.InfoText!.Text, "[0-9]{6}").Value;
    }

    void Type(string text)
    {
        // The field may still hold earlier text and AddText would add to it, so it is emptied
        // first.
        Input.InputField!.Text = "";
        game.Host.Input.AddText(text);
        game.Step();
        Tap(Input.ConfirmButton!);
        game.Step(2);
    }

    [Fact]
    public void Typing_the_code_exactly_resets_the_hospital_to_the_starting_layout_anything_else_cancels()
    {
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        player.Money = 10000;
        long shown = Hud.CurrentShownMoney;
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, 12);
        Assert.True(BlockManager.Instance.PurchaseBlockRegion(1, payCost: true));
        Assert.Equal(shown - 10000, Hud.CurrentShownMoney); // the purchase reached the HUD
        // The purchase used up the 10000, so 777 is the whole balance and marks the old hospital:
        // it must survive each cancelled try.
        player.ReceiveMoney(777);

        string code = AskForReset();
        Assert.InRange(int.Parse(code, CultureInfo.InvariantCulture), 100000, 999998);
        // A well-formed but wrong number: 100000, or 100001 when the code is itself 100000.
        int other = int.Parse(code, CultureInfo.InvariantCulture) == 100000 ? 100001 : 100000;
        foreach (string wrong in new[] { " " + code, code + " ", other.ToString(CultureInfo.InvariantCulture) })
        {
            Type(wrong);
            Assert.False(Input.IsVisible);
            Assert.Equal(LocalizationManager.GetText("INFOMESSAGES_RESET_CANCELLED_TEXT"), UIController.Instance!.GeneralInfoText!.Text);
            Assert.Equal(777, player.Money);
            // A wrong text closes the dialog, so each try needs a new question; the code from the
            // last one is typed below.
            code = AskForReset();
        }

        Type(code);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400), "the hospital never loaded again");
        game.Step(4);

        // The profile is read again, since the variable above was filled before the hospital was
        // loaded anew.
        PlayerProfile reset = PlayerProfile.CurrentPlayer;
        Assert.True(reset.HasResetData);
        Assert.Equal(WardexSettings.StartingMoney, reset.Money);
        Assert.Equal(WardexSettings.StartingMoney, Hud.CurrentShownMoney);
        Assert.False(BlockManager.Instance.IsRegionPurchased(1));
        Assert.Equal([RoomType.Reception, RoomType.GP, RoomType.Pharmacy], RoomManager.Instance.PlacedRooms.Select(r => r.RoomType));
        // The three cancelled tries do not count: only the completed reset does.
        Assert.Equal(1, AnalyticsManager.LifetimeStats!.HospitalResetCount);
    }

    [Fact]
    public void The_logged_out_notice_leads_back_to_the_login_without_saving()
    {
        string? saved = StoredPrefsManager.GetSavedHospital();
        // Changes the balance after the save was read, so a save on the way out would store a
        // different hospital and fail the comparison.
        PlayerProfile.CurrentPlayer.ReceiveMoney(555);
        GenericAdvisorDialog.ShowSessionLostInfoDialog();
        game.Step(2);
        Tap(GenericAdvisorDialog.Instance!.ActionButton!);
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveSceneName == SceneController.LoginSceneName, 100));
        Assert.Equal(saved, StoredPrefsManager.GetSavedHospital());
    }
}
