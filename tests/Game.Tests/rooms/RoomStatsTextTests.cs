/// <summary>The registry's statistics texts of a room and of the handyman closet.</summary>
[Collection("Game")]
public sealed class RoomStatsTextTests : RoomTestBase
{
    static string Yellow(string text) => UIUtil.GetColoredText(Constants.HexColorYellow, text);

    /// <summary>
    /// The charisma and skill given to the doctor come back as numbers in the text: skill 20 is
    /// read as health +20 and charisma 10 as happiness +10, while the stored 40 stands before the
    /// room's maximum.
    /// </summary>
    [Fact]
    public void A_staffed_room_has_five_lines_and_an_unstaffed_one_leaves_the_doctor_lines_empty()
    {
        var (gp, _) = OpenRoom(RoomType.GP, skill: 20, charisma: 10);
        gp.StoredMoney = 40;
        string coin = UIUtil.GetInlineIcon(IconType.Coin);
        string[] lines = RoomManager.GetRoomStatsText(gp).Split('\n');
        Assert.Equal(
        [
            "Treatment time  " + Yellow(StringUtil.GetTimeString(gp.BaseTreatmentTime, false)) + " ",
            "Income per patient  " + Yellow(gp.BaseTreatmentIncome + " " + coin) + " ",
            "Max stored money 40 / " + gp.MaxStoredMoney + " " + coin,
            "Patient health +20 " + UIUtil.GetInlineIcon(IconType.RedCross) + " ",
            "Patient happiness +10 " + UIUtil.GetInlineIcon(IconType.HappyFace) + " ",
        ], lines);

        // Removing the doctor empties the last two lines but keeps their line breaks, so the split
        // still gives five entries and entries 3 and 4 are empty strings.
        gp.StaffRemoved(gp.CurrentDoctor);
        lines = RoomManager.GetRoomStatsText(gp).Split('\n');
        Assert.Equal(5, lines.Length);
        Assert.Equal(["", ""], lines[3..]);
    }

    [Fact]
    public void The_closet_tells_its_resupply_time_and_no_room_has_no_text()
    {
        var (closet, _) = OpenRoom(RoomType.HandymanCloset);
        // The closet's text starts with a line break and colours label and time together, while a
        // treatment room colours only the value.
        string expected = "\n" + Yellow("Resupply time: " + StringUtil.GetTimeString(WardexSettings.HandymanResupplyTime, false));
        Assert.Equal(expected, RoomManager.GetRoomStatsText(closet));
        Assert.Equal(expected, RoomManager.GetClosetStatsString(closet));
        // A room of another type and a null room both give an empty string, not an exception.
        Assert.Equal("", RoomManager.GetClosetStatsString(OpenRoom(RoomType.GP).Room));
        Assert.Equal("", RoomManager.GetRoomStatsText(null));
    }
}
