/*
 * Checks the date arithmetic of OfferPackGoods with plain DateTime values, so no game, clock or
 * save is needed. MonthPassAfterPurchase turns the old end and the time of purchase into a new end
 * and a first claim, and NextClaim gives the opening after a claim. One test chains the two in an
 * hourly simulation of a whole pass.
 */
using CatTarvo;

namespace Game.Tests.Store;

/// <summary>The VIP pass's dates: game days begin at 08:00; a pass is 30 game days with one claim per game day.</summary>
public class MonthPassTests
{
    private static DateTime D(int day, int hour, int minute = 0) => new(2026, 3, day, hour, minute, 0);

    /// <summary>
    /// DateTime.MinValue stands for no pass. A new pass counts from the start of its game day and
    /// opens at the first 08:00 at or after the purchase; a running one gains 30 days on its old
    /// end.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, DateTime, DateTime?> Purchases => new()
    {
        // case, pass end before, bought at, end after, next claim after (null: unchanged)
        { "new pass in the afternoon", DateTime.MinValue, D(10, 15), D(10, 8).AddDays(30), D(11, 8) },
        { "new pass at 07:59 (the game day began yesterday)", DateTime.MinValue, D(10, 7, 59), D(10, 8).AddDays(29), D(10, 8) },
        { "new pass at 08:00", DateTime.MinValue, D(10, 8), D(10, 8).AddDays(30), D(10, 8) },
        { "a pass that ran out", D(5, 8), D(10, 15), D(10, 8).AddDays(30), D(11, 8) },
        { "extension in the afternoon", D(20, 8), D(10, 15), D(20, 8).AddDays(30), null },
        { "extension before 08:00 keeps all its days", D(20, 8), D(10, 7), D(20, 8).AddDays(30), null },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void APurchaseSetsTheEndAndTheFirstClaim(string _, DateTime end, DateTime now, DateTime newEnd, DateTime? nextClaim)
    {
        Assert.Equal((newEnd, nextClaim), OfferPackGoods.MonthPassAfterPurchase(end, now));
    }

    [Theory]
    [InlineData(15)]
    [InlineData(7)]
    [InlineData(23)]
    public void ClaimingEveryHourGivesThirtyClaimsOnePerGameDay(int hour)
    {
        var bought = D(1, hour);
        var (end, first) = OfferPackGoods.MonthPassAfterPurchase(DateTime.MinValue, bought);
        var next = first!.Value;
        var days = new List<DateTime>();
        // Forty days run past the end of the pass, so a claim too many would be counted as well.
        for (var now = bought; now < bought.AddDays(40); now = now.AddHours(1))
        {
            // The end day itself can still be claimed. Bought on day 1 at 15:00, the pass opens on
            // day 2 and ends on day 31, which makes 30 claims.
            bool open = now >= next && now < end.AddDays(1);
            if (!open) continue;
            // Going back eight hours gives the game day: 07:00 on day 2 belongs to day 1.
            days.Add(now.AddHours(-8).Date);
            next = OfferPackGoods.NextClaim(now);
        }
        Assert.Equal(30, days.Count);
        Assert.Equal(30, days.Distinct().Count());
    }

    /// <summary>
    /// The next opening is strictly later than the claim, so a claim at exactly 08:00 waits a full
    /// day while one at 07:59 waits a minute.
    /// </summary>
    [Theory]
    [InlineData(7, 59, 10, 8)]
    [InlineData(8, 0, 11, 8)]
    [InlineData(8, 1, 11, 8)]
    [InlineData(23, 59, 11, 8)]
    public void AfterAClaimTheNextOpensAtTheNext0800AfterIt(int hour, int minute, int day, int claimHour)
    {
        Assert.Equal(D(day, claimHour), OfferPackGoods.NextClaim(D(10, hour, minute)));
    }
}
