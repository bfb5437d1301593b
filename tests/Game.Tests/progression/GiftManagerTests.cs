[Collection("Game")]
public sealed class GiftManagerTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Boxes_are_counted_per_kind_within_0_to_100()
    {
        var gifts = GiftManager.Instance;
        for (int i = 0; i < 105; i++)
            gifts.AddGiftBox(GiftBoxType.Super);
        gifts.AddGiftBox(GiftBoxType.NONE);
        gifts.AddGiftBox((GiftBoxType)9);
        Assert.Equal(100, gifts.GetGiftBoxCount(GiftBoxType.Super));
        Assert.Equal(0, gifts.GetGiftBoxCount(GiftBoxType.NONE));
        Assert.Equal(100, gifts.GetTotalStoredBoxes());
        gifts.Clear();
        Assert.Equal(0, gifts.GetTotalStoredBoxes());
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(7, 30)]
    [InlineData(10, 39)]
    public void Happy_patients_needed_for_a_gift_grow_after_level_7(int level, int expected) =>
        Assert.Equal(expected, GiftManager.GetRequiredHappyPatientsForGift(level));
}
