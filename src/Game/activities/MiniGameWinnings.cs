namespace CatTarvo;

/// <summary>
/// What a round has already paid into the player's money and free gems. A round's winnings are credited when its
/// time is up; a round cut short (the game paused, quit or its popup closed before the end) is credited with what
/// was caught so far. Each credit adds only what the earlier ones did not, so a round never pays twice.
/// </summary>
public class MiniGameWinnings
{
    private ulong paidCoins;
    private ulong paidGems;

    public ulong PaidCoins => paidCoins;
    public ulong PaidGems => paidGems;

    /// <summary>A new round: nothing paid yet.</summary>
    public void Reset()
    {
        paidCoins = 0;
        paidGems = 0;
    }

    /// <summary>Brings the player's credit up to the round's totals so far.</summary>
    public void Credit(ulong coins, ulong gems)
    {
        var values = ValueSystem.Instance;
        if (coins > paidCoins)
        {
            ulong add = coins - paidCoins;
            ulong money = values.Money;
            values.Money = money > ulong.MaxValue - add ? ulong.MaxValue : money + add;
            paidCoins = coins;
        }
        if (gems > paidGems)
        {
            values.FreeGem += gems - paidGems;
            paidGems = gems;
        }
    }
}
