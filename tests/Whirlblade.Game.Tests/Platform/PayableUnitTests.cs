/*
 * Checks the overloads of PayableUnit.Create, the values they leave unset and the two comparisons
 * made on a SKU. The tests build units directly and need no game host, because the type holds
 * plain values.
 */
namespace Whirlblade.Game.Tests.Platform;

public class PayableUnitTests
{
    [Fact]
    public void A_gem_pack_has_its_sku_price_and_gems_and_nothing_else()
    {
        PayableUnit unit = PayableUnit.Create("gem_5", 4.99f, 250);

        Assert.Equal(("gem_5", 4.99f, 250), (unit.Sku, unit.Price, unit.Coins));
        Assert.Equal((0, 0, 0, 0, 0, 0, 0, 0f), (unit.Credits, unit.Bombs, unit.Hints, unit.BigHints, unit.FreeLevels, unit.LimitTime, unit.Off, unit.OldPrice));
        Assert.Equal(("", "", false, false), (unit.Banner, unit.Bouns, unit.IsEnterShow, unit.IsLevelOrder));
    }

    [Fact]
    public void A_conversion_and_an_empty_unit_have_an_empty_sku()
    {
        PayableUnit conversion = PayableUnit.Create(25f, 3500);

        Assert.Equal(("", 25f, 3500), (conversion.Sku, conversion.Price, conversion.Coins));
        // A default struct runs no Create overload, so its string fields start as null; the
        // members must turn that into empty text themselves.
        Assert.Equal(("", "", ""), (default(PayableUnit).Sku, default(PayableUnit).Banner, default(PayableUnit).Bouns));
    }

    [Fact]
    public void The_catalogue_constructors_set_their_own_members()
    {
        // The last three arguments go to Bombs, Hints and BigHints in that order, and their
        // different values 3, 4 and 5 would expose a swap.
        PayableUnit bundle = PayableUnit.Create("big_bundle", 6.99f, 500, true, "banner", "bonus", 3, 4, 5);
        PayableUnit levels = PayableUnit.Create("levels", 2.99f, true, 10, true);
        // Price comes before OldPrice here, so 3.99 is the old one; then follow coins 300, hints
        // 7, limit time 3600 and off 50.
        PayableUnit offer = PayableUnit.Create("special_offer", 1.99f, 3.99f, 300, 7, 3600, 50);

        Assert.Equal((500, true, "banner", "bonus", 3, 4, 5), (bundle.Coins, bundle.IsEnterShow, bundle.Banner, bundle.Bouns, bundle.Bombs, bundle.Hints, bundle.BigHints));
        Assert.Equal((true, 10, true, 0), (levels.IsLevelOrder, levels.FreeLevels, levels.IsEnterShow, levels.Coins));
        Assert.Equal((3.99f, 300, 7, 3600, 50), (offer.OldPrice, offer.Coins, offer.Hints, offer.LimitTime, offer.Off));
    }

    [Theory]
    [InlineData("gem_5", "gem_5", true)]
    [InlineData("gem_5", "GEM_5", false)]
    [InlineData("gem_5", "gem_10", false)]
    public void Units_are_the_same_product_when_their_skus_match_exactly(string a, string b, bool same)
    {
        // Price and coins differ on purpose, so a match can rest on the SKU alone. The comparison
        // is case-sensitive: "gem_5" and "GEM_5" are different products.
        Assert.Equal(same, PayableUnit.Equals(PayableUnit.Create(a, 4.99f, 250), PayableUnit.Create(b, 0.99f, 50)));
    }

    [Theory]
    [InlineData("no_ads", true)]
    [InlineData("No_Ads", false)]
    [InlineData("", false)]
    public void Only_the_no_ads_sku_is_the_no_ad_unit(string sku, bool noAd)
    {
        Assert.Equal(noAd, PayableUnit.Create(sku, 1.99f, 0).IsNoAdUnit());
    }
}
