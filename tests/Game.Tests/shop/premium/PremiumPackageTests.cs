/// <summary>The premium catalogue: lookups by type and by store id, the shown-price update and the two currency conversions.</summary>
[Collection("Game")]
public sealed class PremiumPackageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case and disposes it afterwards, so the reset runs
    /// between cases that work on static state.
    /// </summary>
    public void Dispose() => GameStatics.Reset();

    [Theory]
    [InlineData(CoinPackageType.CoinSmall, 10, 2000)]
    [InlineData(CoinPackageType.CoinMedium, 20, 4000)]
    public void Coin_packages_cost_diamonds_and_give_200_coins_a_diamond(CoinPackageType type, int price, int coins)
    {
        // Ten diamonds at 200 coins each give 2000, so the coins follow from the package's price
        // and are not stored beside it.
        PremiumShopCoinPackage package = PremiumPackageDefinitions.GetCoinPackage(type)!;
        Assert.Equal(price, package.Price);
        Assert.Equal(type, package.PackageType);
        Assert.Equal(coins, PremiumShopManager.GetCoinValue(7, package.Price));
        // The large money package is defined but kept out of the table, so code that walks
        // CoinPackages does not meet it.
        Assert.DoesNotContain(PremiumPackageDefinitions.LargeMoneyPackage, PremiumPackageDefinitions.CoinPackages.Values);
    }

    [Theory]
    [InlineData("carevale.products.diamond_pack_04", 1600)]
    [InlineData("carevale.products.diamond_pack_02", 300)]
    [InlineData("CAREVALE.products.diamond_pack_04", null)]
    [InlineData("com.zt.carevale.diamond_sub_01", null)]
    [InlineData(null, null)]
    public void Diamond_packages_are_found_by_their_exact_store_id(string? id, int? diamonds)
    {
        // A missing package turns into a null count through the ?. operator. The upper-case row
        // differs only in case and must still miss.
        Assert.Equal(diamonds, PremiumPackageDefinitions.GetDiamondPackageByID(id)?.DiamondValue);
    }

    [Fact]
    public void Every_package_names_the_type_it_is_kept_under_and_the_subscription_has_its_own_id()
    {
        foreach (var (type, package) in PremiumPackageDefinitions.DiamondPackages)
            Assert.Equal(type, package.PackageType);
        Assert.Equal(6, PremiumPackageDefinitions.DiamondPackages.Count);
        Assert.Same(PremiumPackageDefinitions.WeeklyDiamondsSubscription, PremiumPackageDefinitions.GetSubscriptionPackageByID("com.zt.carevale.diamond_sub_01"));
        // A diamond pack's id must not resolve as a subscription, since the two kinds are looked
        // up separately.
        Assert.Null(PremiumPackageDefinitions.GetSubscriptionPackageByID(PremiumPackageDefinitions.GetMediumDiamondPackageIapId()));
    }

    [Fact]
    public void The_shown_price_changes_only_on_the_package_of_that_id()
    {
        // The diamond update is given the subscription's id and still has to reach it, while an
        // unknown id is passed over without an exception.
        PremiumPackageDefinitions.UpdateDiamondPackageShownPrice("com.zt.carevale.diamond_sub_01", "Weekly", "5,49 €");
        PremiumPackageDefinitions.UpdateDiamondPackageShownPrice("no.such.id", "Nothing", "1 €");

        Assert.Equal("5,49 €", PremiumPackageDefinitions.WeeklyDiamondsSubscription.Price);
        Assert.All(PremiumPackageDefinitions.DiamondPackages.Values, p => Assert.DoesNotContain("€", p.Price));
    }

    /// <summary>
    /// The level 10 rows imply 230 coins a diamond. Rounding halves up would turn 115 / 230 = 0.5
    /// into 1, and truncating would turn 345 / 230 = 1.5 into 1, so the two rows together pin the
    /// rule.
    /// </summary>
    [Theory]
    [InlineData(10, 115, 0)]     // exactly half: to the even 0
    [InlineData(10, 345, 2)]     // exactly 1.5: to the even 2
    [InlineData(1, 1000, 8)]
    [InlineData(0, 1000, 9)]
    [InlineData(30, 0, 0)]
    public void Coins_are_priced_in_diamonds_by_level_with_halves_to_even(int level, long coins, int diamonds) =>
        Assert.Equal(diamonds, PremiumShopManager.GetDiamondValue(level, coins));
}
