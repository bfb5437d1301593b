/// <summary>What the shop asks of the gift boxes: prices and currencies, item counts and the chances text.</summary>
[Collection("Game")]
public sealed class GiftBoxShopTests : IDisposable
{
    readonly GameTestHost game = new();

    /// <summary>
    /// Names and chances are compared as English text, so the language is loaded before each test.
    /// </summary>
    public GiftBoxShopTests() => LocalizationManager.LoadLanguage(LanguageType.English);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// NONE does not throw: it gets a price of -1 and an empty name, with regular currency and 3
    /// items.
    /// </summary>
    [Theory]
    [InlineData(GiftBoxType.Basic, 2000, Currency.Regular, 3, "Basic Gift Box")]   // the basic box sells for 2000, not its table's 1000
    [InlineData(GiftBoxType.Super, 20, Currency.Premium, 4, "Super Gift Box")]
    [InlineData(GiftBoxType.Epic, 50, Currency.Premium, 3, "Epic Gift Box")]
    [InlineData(GiftBoxType.NONE, -1, Currency.Regular, 3, "")]
    public void Each_box_for_sale_has_its_price_currency_and_item_count(GiftBoxType box, int price, Currency currency, int items, string name)
    {
        Assert.Equal(price, GiftManager.GetGiftBoxPrice(box));
        Assert.Equal(currency, GiftManager.GetGiftBoxCurrency(box));
        Assert.Equal(items, GiftManager.GetGiftBoxItemsCount(box));
        Assert.Equal(name, GiftManager.GetGiftBoxName(box));
    }

    [Fact]
    public void The_chances_text_lists_the_highest_chance_first_and_crafted_boosters_only_once_a_recipe_is_known()
    {
        // The shares add up to 90 (33 + 27 + 25 + 5): with no recipe known the crafted boosters
        // get no line, and the others are not scaled up to 100.
        Assert.Equal("Rare gear 33%\nBlueprints 27%\nDiamonds 25%\nCommon gear 5%\n", GiftManager.GetGiftBoxChancesDesc(GiftBoxType.Super));
        Assert.Equal("Rare gear 100%\n", GiftManager.GetGiftBoxChancesDesc(GiftBoxType.Epic));
        // Only the first four lines are pinned. They add up to 92, so smaller entries may follow.
        Assert.StartsWith("Coins 44%\nCures 23%\nBlueprints 15%\nDiamonds 10%\n", GiftManager.GetGiftBoxChancesDesc(GiftBoxType.Basic));
    }
}
