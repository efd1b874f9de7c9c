using System.Globalization;
using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The player's running values in the game scene: level, experience, money, money per second, free and bought
/// gems, credits. Every setter keeps the main screen, the saved game and the running value equal; money and gems
/// save at once, level, experience and credits reach storage with the next save. Also owns the level-up rule and
/// the gem-spending order. Values are meaningful after <see cref="InitValue"/>.
/// </summary>
public class ValueSystem : SingletonMono<ValueSystem>, IMoneyChangeSubject
{
    /// <summary>The main-screen display; set on the scene object.</summary>
    public CanvasMain? canvasMain;

    private int level = 1;
    private float exp;
    private ulong money;
    private ulong moneyper;
    private ulong freegem;
    private ulong buygem;
    private ulong credits;

    // Nothing fires the money event; its listeners are kept all the same.
    private Action? moneyOnChange;
    private Action? gemOnChange;

    /// <summary>The last level that adds platforms to the board.</summary>
    private readonly int MAX_LEVLEL;

    /// <summary>Free gems given for each level gained.</summary>
    private readonly ulong LEVEL_UP_GEM_PROFIT;

    private readonly List<IMoneyChangeObserver> moneyChangeObservers = new();

    public ValueSystem()
    {
        MAX_LEVLEL = 35;
        LEVEL_UP_GEM_PROFIT = 3;
    }

    public int Level
    {
        get => level;
        set
        {
            level = value;
            if (canvasMain != null) canvasMain.Level = value;
            PlayerDataSystem.Instance.SetLevel(value);
        }
    }

    public float Exp
    {
        get => exp;
        set
        {
            exp = value;
            if (canvasMain != null) canvasMain.Exp = value;
            PlayerDataSystem.Instance.SetExp((int)value);
        }
    }

    /// <summary>Saves; tells the money observers.</summary>
    public ulong Money
    {
        get => money;
        set
        {
            money = value;
            if (canvasMain != null) canvasMain.Money = value;
            PlayerDataSystem.Instance.SetMoney(value);
            NotifyMoneyChange();
        }
    }

    /// <summary>Shown only, never saved.</summary>
    public ulong MoneyPer
    {
        get => moneyper;
        set
        {
            moneyper = value;
            if (canvasMain != null) canvasMain.MoneyPer = value;
        }
    }

    /// <summary>Saves; fires the gem event.</summary>
    public ulong FreeGem
    {
        get => freegem;
        set
        {
            freegem = value;
            if (canvasMain != null) canvasMain.Gem = TotalGem;
            PlayerDataSystem.Instance.SetFreeGem(value);
            gemOnChange?.Invoke();
        }
    }

    /// <summary>Saves; fires the gem event.</summary>
    public ulong BuyGem
    {
        get => buygem;
        set
        {
            buygem = value;
            if (canvasMain != null) canvasMain.Gem = TotalGem;
            PlayerDataSystem.Instance.SetBuyGem(value);
            gemOnChange?.Invoke();
        }
    }

    /// <summary>A balance other than 0 opens the popup that pays the credits out as free gems.</summary>
    public ulong Credits
    {
        get => credits;
        set
        {
            credits = value;
            PlayerDataSystem.Instance.SetCredits(value);
            if (value != 0) UIStation.Canvas<PopupOfferwallReward>()?.Show();
        }
    }

    public ulong TotalGem => freegem + buygem;

    /// <summary>Like setting <see cref="FreeGem"/>, but the gem counter is left to the flying gem that brings them. Saves.</summary>
    public void SetHiddenFreeGem(ulong value)
    {
        freegem = value;
        PlayerDataSystem.Instance.SetFreeGem(value);
        gemOnChange?.Invoke();
    }

    /// <summary>Takes the active stage's values from the saved game. Called once while the game scene initialises.</summary>
    public void InitValue()
    {
        var data = PlayerDataSystem.Instance;
        Level = data.GetLevel();
        Exp = data.GetExp();
        Money = data.GetMoney();
        FreeGem = data.GetFreeGem();
        BuyGem = data.GetBuyGem();
        Credits = data.GetCredits();
    }

    /// <summary>
    /// Adds experience and gains at most one level when it reaches the level's need; the rest carries over.
    /// A level the experience table gives no need for is the top level: experience still adds up, no level comes.
    /// </summary>
    public void AddExp(int addExp)
    {
        Exp = exp + addExp;
        int need = ResourceStation.LoadJson<ExpTable>().Exp(level.ToString(CultureInfo.InvariantCulture));
        if (need <= 0 || exp < need) return;

        Exp = exp - need;
        Level = level + 1;
        AnalyticsSystem.LevelUp(level);
        if (level <= MAX_LEVLEL) PlatformManager.Instance.AddNewPlatforms(level);
        FreeGem = freegem + LEVEL_UP_GEM_PROFIT;
        UIStation.Instance.AddToLine(eUI.LevelUp, (PopupLevelUp.ShowLevel, new object[] { level }));
    }

    /// <summary>
    /// Spends gems, free ones first. More than the player holds is refused (logged, nothing changes); callers
    /// compare <see cref="TotalGem"/> with the price first.
    /// </summary>
    public bool MinusGem(ulong minusGem)
    {
        if (minusGem > freegem && minusGem - freegem > buygem)
        {
            Log.Error($"MinusGem({minusGem}) with only {freegem} free and {buygem} bought gems: refused");
            return false;
        }
        if (minusGem < freegem)
        {
            FreeGem = freegem - minusGem;
        }
        else
        {
            BuyGem = buygem - (minusGem - freegem);
            FreeGem = 0;
        }
        return true;
    }

    public void RegisterMoneyChange(IMoneyChangeObserver moneyChangeObserver)
    {
        if (!moneyChangeObservers.Contains(moneyChangeObserver)) moneyChangeObservers.Add(moneyChangeObserver);
    }

    public void UnRegisterMoneyChange(IMoneyChangeObserver moneyChangeObserver) => moneyChangeObservers.Remove(moneyChangeObserver);

    public void NotifyMoneyChange()
    {
        for (int i = 0; i < moneyChangeObservers.Count; i++) moneyChangeObservers[i].CheckCanBuy();
    }

    public void AddEventMoneyOnChange(Action moneyOnChange) => this.moneyOnChange += moneyOnChange;
    public void RemoveEventMoneyOnChange(Action moneyOnChange) => this.moneyOnChange -= moneyOnChange;
    public void AddEventGemOnChange(Action gemOnChange) => this.gemOnChange += gemOnChange;
    public void RemoveEventGemOnChange(Action gemOnChange) => this.gemOnChange -= gemOnChange;
}
