using CatTarvo;

namespace EconomySim;

/// <summary>
/// Plays the shipped tables the way the game's rules pay out, second by second while a session is open and
/// in one step for the time the game is closed: the dispenser drops a box every countdown (faster with taps),
/// boxes open into level-1 cats (rare boxes draw from the rare slot table), equal cats merge at once, merges
/// earn experience and levels add platforms, cats pay their profit every 4 s, the shop sells cats five levels
/// below the best for money and four below for gems, the free gift box comes every 2 hours, the login calendar
/// pays its gems, and the game pays offline money and offline boxes for the time it was closed.
/// Ads, gacha pulls, power-ups and purchases are left out: the figures are for a player who never pays.
/// </summary>
public sealed class Simulation
{
    private const double EarnCycle = 4;          // seconds per payout of a cat
    // The dispenser's period without the faster-boxes power-up (the sim buys no power-ups).
    private static readonly double DispenserPeriod = BoxCloner.Period(0);
    private const double CostGrowth = 1.175;     // shop price growth per money purchase of a cat
    private const int LevelUpGems = 3;
    private const int MaxPlatformLevel = 35;
    private const int GiftHours = 2;
    private const double OfflineBoxSeconds = 60;

    private readonly CatTable cats;
    private readonly ExpTable exp;
    private readonly ValueTable values;
    private readonly PlatformGenerateTable generate;
    private readonly SlotRareTable rare;
    private readonly SlotGiftTable gift;
    private readonly DailyTable daily;
    private readonly PlayerProfile profile;
    private readonly Random random;

    private readonly int topCat;
    private readonly ulong[] profitOf;
    private readonly int[] expOf;
    private readonly long[] costOf;
    private readonly int[] onBoard;
    private readonly int[] moneyBuys;
    private readonly int[] gemBuys;

    private int level = 1;
    private double levelExp;
    private int platforms;
    private int best;
    private double money, gems, timer = DispenserPeriod;
    private double nextGift;
    private int loginDay;

    public double PlaySeconds { get; private set; }
    public double Clock { get; private set; }
    public double OnlineMoney { get; private set; }
    public double OfflineMoney { get; private set; }
    public double StallSeconds { get; private set; }
    public int Purchases { get; private set; }

    /// <summary>Cats brought to the board by each source, counted in level-1 cats.</summary>
    public readonly Dictionary<string, double> Sources = new();
    private string source = "box";

    /// <summary>(play seconds, calendar seconds, player level) when the best cat first reached each level.</summary>
    public readonly Dictionary<int, (double Play, double Clock, int Level)> FirstCat = new();

    /// <summary>All experience earned so far, and its value when the best cat first reached each level.</summary>
    public double TotalExp { get; private set; }
    public readonly Dictionary<int, double> ExpAtCat = new();

    public Simulation(string tableFolder, PlayerProfile profile, int seed)
    {
        cats = TableLoader.FromFolder<CatTable>(tableFolder);
        exp = TableLoader.FromFolder<ExpTable>(tableFolder);
        values = TableLoader.FromFolder<ValueTable>(tableFolder);
        generate = TableLoader.FromFolder<PlatformGenerateTable>(tableFolder);
        rare = TableLoader.FromFolder<SlotRareTable>(tableFolder);
        gift = TableLoader.FromFolder<SlotGiftTable>(tableFolder);
        daily = TableLoader.FromFolder<DailyTable>(tableFolder);
        this.profile = profile;
        random = new Random(seed);

        topCat = (int)cats.MaxLevel(1);
        profitOf = new ulong[topCat + 1];
        expOf = new int[topCat + 1];
        costOf = new long[topCat + 1];
        for (var l = 1; l <= topCat; l++)
        {
            var id = cats.LevelToID(1, (uint)l)!;
            profitOf[l] = cats.Profit(id);
            expOf[l] = cats.Exp(id);
            costOf[l] = cats.Cost(id);
        }
        onBoard = new int[topCat + 2];
        moneyBuys = new int[topCat + 1];
        gemBuys = new int[topCat + 1];
        platforms = UsablePlatforms(generate.PlatformDatas(1));
    }

    /// <summary>Runs whole days until the top cat is reached or <paramref name="days"/> have passed.</summary>
    public void Run(int days)
    {
        for (var day = 0; day < days && !FirstCat.ContainsKey(topCat); day++)
        {
            foreach (var (startHour, minutes) in profile.Sessions)
            {
                var start = day * 86400 + startHour * 3600;
                if (Clock > 0) Away(start - Clock);
                Clock = start;
                Login(day);
                for (var s = 0; s < minutes * 60; s++) Second();
                if (FirstCat.ContainsKey(topCat)) return;
            }
        }
    }

    private void Login(int day)
    {
        if (day < loginDay) return;
        loginDay = day + 1;
        var row = "Day" + (day % 15 + 1);
        if (daily.ItemID(row) == "101") gems += daily.Count(row);
    }

    private void Second()
    {
        PlaySeconds++;
        Clock++;
        var earned = BoardProfit() / EarnCycle;
        money = Math.Min(money + earned, values.MaxMoney);
        OnlineMoney += earned;

        var free = platforms - Occupied();
        if (free > 0)
        {
            timer -= 1 + profile.TapsPerSecond * BoxCloner.TAP_SECONDS;
            if (timer <= 0)
            {
                timer = DispenserPeriod;
                source = "box";
                OpenBox(BoxClonerStateClone.DrawType((float)random.NextDouble(), best >= 4));
            }
        }
        if (best >= 6 && Clock >= nextGift && platforms > Occupied())
        {
            nextGift = Clock + GiftHours * 3600;
            source = "gift";
            OpenBox(eBoxType.Gift);
        }
        Shop();
        MergeAll();
        if (platforms == Occupied() && !HasPair()) StallSeconds++;
    }

    /// <summary>The closed game: offline money for whole minutes up to the cap, and one box a minute until the board is full.</summary>
    private void Away(double seconds)
    {
        var minutes = Math.Floor(seconds / 60);
        if (best >= 4 && minutes >= values.OfflineMin)
        {
            var paid = BoardProfit() * Math.Min(minutes, values.OfflineMax) / EarnCycle;
            money = Math.Min(money + paid, values.MaxMoney);
            OfflineMoney += paid;
        }
        // Offline boxes stand on the free platforms until the player comes back and opens them.
        var boxes = Math.Min((int)(seconds / OfflineBoxSeconds), platforms - Occupied());
        source = "offline box";
        for (var i = 0; i < boxes; i++)
            OpenBox(BoxClonerStateClone.DrawType((float)random.NextDouble(), true));
        MergeAll();
    }

    private void OpenBox(eBoxType type)
    {
        switch (type)
        {
            case eBoxType.Common:
                Place((int)Box.CommonCatLv(0));
                break;
            case eBoxType.Rare:
            case eBoxType.Gift:
            {
                var row = type == eBoxType.Rare ? rare.GetGachaResultData() : gift.GetGachaResultData();
                if (row == null) return;
                var slot = row.Value;
                if (slot.TaskID == 2) gems += slot.Parameter;
                else
                {
                    // A prize level with no cat (0) places nothing, as in the game.
                    var baseplus = (uint)(type == eBoxType.Rare ? Box.BASE_PLUS_LEVEL_RARE : Box.BASE_PLUS_LEVEL_SPEC);
                    var prize = (int)Box.SlotCatLv(slot, baseplus, 0, (uint)best);
                    if (prize >= 1) Place(prize);
                }
                break;
            }
        }
    }

    private void Shop()
    {
        if (best < 6) return;
        while (Occupied() < platforms)
        {
            var gemLevel = best - 4;
            var gemPrice = gemLevel * 3.0 * Math.Pow(2, gemBuys[gemLevel]);
            if (gemLevel >= 1 && gems >= gemPrice)
            {
                gems -= gemPrice;
                gemBuys[gemLevel]++;
                source = "gem shop";
                Purchases++;
                Place(gemLevel);
                continue;
            }
            var pick = 0;
            var bestValue = 0.0;
            for (var l = 1; l <= best - 5 && l <= topCat - 4; l++)
            {
                var price = MoneyPrice(l);
                if (price > money) continue;
                var value = Math.Pow(2, l - 1) / price;
                if (value > bestValue) { bestValue = value; pick = l; }
            }
            if (pick == 0) return;
            money -= MoneyPrice(pick);
            moneyBuys[pick]++;
            source = "money shop";
            Purchases++;
            Place(pick);
        }
    }

    private double MoneyPrice(int l) => Math.Min(Math.Floor(costOf[l] * Math.Pow(CostGrowth, moneyBuys[l])), values.MaxMoney);

    private void Place(int catLevel)
    {
        Sources[source] = Sources.GetValueOrDefault(source) + Math.Pow(2, catLevel - 1);
        onBoard[catLevel]++;
        Reached(catLevel);
        MergeAll();
    }

    private void MergeAll()
    {
        for (var l = 1; l < topCat; l++)
        {
            while (onBoard[l] >= 2)
            {
                onBoard[l] -= 2;
                onBoard[l + 1]++;
                AddExp(expOf[l]);
                Reached(l + 1);
            }
        }
    }

    private void Reached(int catLevel)
    {
        if (catLevel <= best) return;
        best = catLevel;
        FirstCat.TryAdd(catLevel, (PlaySeconds, Clock, level));
        ExpAtCat.TryAdd(catLevel, TotalExp);
    }

    /// <summary>At most one level per merge; a level past the end of the experience table is the top and stays.</summary>
    private void AddExp(int add)
    {
        levelExp += add;
        TotalExp += add;
        if (exp.IsTopLevel(level)) return;
        var need = exp.Exp(level);
        if (levelExp < need) return;
        levelExp -= need;
        level++;
        gems += LevelUpGems;
        if (level <= MaxPlatformLevel && platforms + GroundPlatforms <= 45)
            platforms += UsablePlatforms(generate.PlatformDatas(level));
    }

    /// <summary>Ground platforms of the levels reached so far: they count towards the board's size but hold nothing.</summary>
    private int GroundPlatforms
    {
        get
        {
            var ground = 0;
            for (var l = 1; l < level; l++)
                if (generate.LevelKeyData.TryGetValue(l, out var rows)) ground += rows.Count(r => r.LocY == 0);
            return ground;
        }
    }

    private static int UsablePlatforms(List<sPlatformGenerate> rows) => rows.Count(r => r.LocY > 0);

    private double BoardProfit()
    {
        double sum = 0;
        for (var l = 1; l <= topCat; l++) sum += onBoard[l] * (double)profitOf[l];
        return sum;
    }

    private int Occupied()
    {
        var n = 0;
        for (var l = 1; l <= topCat; l++) n += onBoard[l];
        return n;
    }

    private bool HasPair()
    {
        for (var l = 1; l < topCat; l++) if (onBoard[l] >= 2) return true;
        return false;
    }

    public int Level => level;
    public int Best => best;
    public int Platforms => platforms;
    public double MoneyPerSecond => BoardProfit() / EarnCycle;
}
