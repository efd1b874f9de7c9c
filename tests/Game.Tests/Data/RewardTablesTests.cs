/*
 * Checks the tables behind rewards: gacha pools, expeditions and their results, achievements, the
 * daily calendar and store products. Each test loads a few inline rows through TableFixture.Table
 * and reads them back through the table's own queries, so the tests share no rows. The rows are
 * arranged so that filtering, table order and the answer for a missing id each show up in a
 * result.
 */
using CatTarvo;

namespace Game.Tests.Data;

public class RewardTablesTests
{
    [Fact]
    public void Pool_entries_are_listed_in_table_order()
    {
        var gacha = TableFixture.Table<GachaTable>(@"{
            'g1':{'Pool':3,'ItemID':'11011'},'g2':{'Pool':1,'ItemID':'11021'},
            'g3':{'Pool':2,'ItemID':'11031'},'g4':{'Pool':3,'ItemID':'11041'}}");
        Assert.Equal(new[] { "g1", "g4" }, gacha.PoolGacha(3));
        Assert.Empty(gacha.PoolGacha(11));
        Assert.Equal("11041", gacha.ItemID("g4"));
    }

    [Fact]
    public void Expeditions_are_offered_up_to_the_best_cat_level_with_their_weights()
    {
        // With a best level of 5, park (5) and yard (1) are offered while walk (8) and sea (6) are
        // not. The limit includes its own level, and the value stored under each key is the
        // Probability.
        var despatch = TableFixture.Table<DespatchTable>(@"{
            'walk':{'CatLevel':8,'Probability':50,'Time':30},'park':{'CatLevel':5,'Probability':30},
            'sea':{'CatLevel':6,'Probability':10},'yard':{'CatLevel':1,'Probability':5}}");
        var offers = despatch.ListDespatch(5);
        Assert.Equal(new[] { "park", "yard" }, offers.Keys);
        Assert.Equal(30, offers["park"]);
        Assert.Equal(30, despatch.Time("walk"));
        Assert.Equal(0, despatch.Time("moon"));

        var results = TableFixture.Table<DespatchResultTable>(@"{
            'r1':{'DespatchID':'walk','RewardID':'1','Amount':600},'r2':{'DespatchID':'park','RewardID':'101'},
            'r3':{'DespatchID':'walk','RewardID':'Rare_Machine','Amount':1,'Probability':25.5}}");
        var walk = results.ListDespatch("walk");
        Assert.Equal(new[] { "r1", "r3" }, walk.Keys);
        Assert.Equal(25.5f, walk["r3"].Probability);
    }

    [Fact]
    public void First_tier_achievements_are_copies()
    {
        var achievements = TableFixture.Table<AchievementTable>(@"{
            'a1':{'Type':11,'Rank':1,'Times':10,'Next':'a2'},'a2':{'Type':11,'Rank':2,'Times':50},
            'b1':{'Type':1,'Rank':1,'Times':20}}");
        var first = achievements.DataRank(1);
        Assert.Equal(new[] { "a1", "b1" }, first.Keys);
        // The changed row is written back into the returned dictionary, so the test covers both
        // the row and the dictionary: the table must still say 10.
        var row = first["a1"];
        row.Times = 999;
        first["a1"] = row;
        Assert.Equal(10, achievements.Times("a1"));
        Assert.Equal("a2", achievements.Next("a1"));
        // Row a2 leaves Next out, and the getter turns that into the empty text instead of null.
        Assert.Equal("", achievements.Next("a2"));
    }

    [Fact]
    public void Calendar_days_the_table_lacks_read_as_zero()
    {
        var daily = TableFixture.Table<DailyTable>("{'Day1':{'Day':1,'ItemID':'101','Count':10},'Day15':{'Day':15,'ItemID':'Legend_Machine','Count':1}}");
        Assert.Equal(10u, daily.Count("Day1"));
        Assert.Equal(0u, daily.Count("Day16"));
        Assert.Equal("", daily.ItemID("Day16"));
    }

    [Fact]
    public void Store_products_read_their_kind_and_are_found_by_product_id()
    {
        // ProductType is written once as a number and once as a name, and both spellings have to
        // load. Had the 0 made the first row unreadable, its Amount would not read as 60.
        var products = TableFixture.Table<IAPProduct>(@"{
            'gem_small':{'ProductType':0,'Amount':60,'Free':10},
            'vipcattarvo':{'ProductType':'Subscription'}}");
        Assert.True(products.HasProductID(IAPProduct.MonthPass));
        Assert.False(products.HasProductID(IAPProduct.StarterPack));
        Assert.Equal(ProductType.Subscription, products.Data("vipcattarvo").ProductType);
        Assert.Equal(60u, products.Data("gem_small").Amount);
    }
}
