using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// A reward chip: a coin, a gem or a gacha ball with its text. On an offer card it shows what the line pays; on
/// the running expedition the money and gems count up with the progress and the balls wait as question marks.
/// </summary>
public class DespatchReward : Behaviour
{
    public static readonly Color Half = new(1f, 1f, 1f, 0.5f);

    /// <summary>Steps of the progress at which the running money and gem figures move.</summary>
    public const uint ProgressSteps = 500;

    public Image? ImageCoin;
    public Text? TextCoin;
    public Image? ImageGem;
    public Text? TextGem;
    public Image? ImageBall;
    public Text? TextBall;
    public GameObject? GameObjectQuestionMark;
    public string SpriteNameNow = "";

    private bool started;

    private void SetUp()
    {
        if (started) return;
        started = true;
        if (ImageCoin is not null) ImageCoin.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.questicon, "FX_Coin");
        if (ImageGem is not null) ImageGem.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.questicon, "FX_gem");
    }

    public void SetReward(DespatchResultData row, DespatchContent card)
    {
        SetUp();
        if (row.Amount == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        ResetAll();
        if (row.RewardID == DespatchSystem.MoneyID)
        {
            ImageCoin?.gameObject.SetActive(true);
            if (TextCoin is not null) TextCoin.text = UsefullMethod.MoneyString4Digit(card.MathProfit(row.Amount));
        }
        else if (row.RewardID == DespatchSystem.FreeGemID)
        {
            ImageGem?.gameObject.SetActive(true);
            if (TextGem is not null) TextGem.text = row.Amount.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            ImageBall?.gameObject.SetActive(true);
            SetBallSprite(row.RewardID);
            if (TextBall is not null)
                TextBall.text = row.Probability == 100f ? "x" + row.Amount.ToString(CultureInfo.InvariantCulture) : row.Probability.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    public void SetCoin(ulong amount, double progress, bool isAnyReward) => SetCounted(ImageCoin, TextCoin, "FX_Coin", amount, progress, isAnyReward);

    public void SetGem(ulong amount, double progress, bool isAnyReward) => SetCounted(ImageGem, TextGem, "FX_gem", amount, progress, isAnyReward);

    // The chips of a running expedition are redrawn every frame; every object only changes when its state does,
    // since switching an object off and on again costs the canvas a rebuild.
    private void SetCounted(Image? image, Text? text, string sprite, ulong amount, double progress, bool isAnyReward)
    {
        SetUp();
        if (image is not null) image.sprite ??= ResourceStation.LoadAsset<Sprite>(eBundle.questicon, sprite);
        bool hidden = amount == 0 || (progress <= 0 && !isAnyReward);
        ulong? shown = hidden ? null : ShownAmount(amount, progress);
        Only(image, !hidden && shown is null);
        if (hidden)
        {
            Active(gameObject, false);
            return;
        }
        if (shown is { } value)
        {
            if (image is not null) image.color = Color.White;
            Active(gameObject, true);
            if (value != shownValue || text?.text.Length == 0)
            {
                shownValue = value;
                SetText(text, UsefullMethod.MoneyString4Digit(value));
            }
        }
        else
        {
            if (image is not null) image.color = Half;
            Active(gameObject, isAnyReward);
            shownValue = ulong.MaxValue;
            SetText(text, "");
        }
    }

    /// <summary>Shows only <paramref name="keep"/> of the three pictures, and the question mark or not.</summary>
    private void Only(Image? keep, bool question)
    {
        Active(ImageCoin?.gameObject, keep == ImageCoin);
        Active(ImageGem?.gameObject, keep == ImageGem);
        Active(ImageBall?.gameObject, keep == ImageBall);
        Active(GameObjectQuestionMark, question);
    }

    private static void Active(GameObject? go, bool on)
    {
        if (go is not null && go.activeSelf != on) go.SetActive(on);
    }

    private ulong shownValue = ulong.MaxValue;

    /// <summary>
    /// The figure a chip shows at <paramref name="progress"/>: the whole amount once complete, else the share
    /// earned so far in 500 steps once it is worth at least 1, else none (a question mark). The product is
    /// taken in 128 bits: a late-game amount times 500 passes the 64-bit range.
    /// </summary>
    public static ulong? ShownAmount(ulong amount, double progress)
    {
        if (progress >= 1) return amount;
        float steps = (float)progress * ProgressSteps;
        uint n = steps <= 0 ? 0 : (uint)steps;
        UInt128 share = (UInt128)amount * n;
        if (share < ProgressSteps) return null;
        return (ulong)(share / ProgressSteps);
    }

    // The figure changes a few times a second at most; the text is only rebuilt when it differs.
    private static void SetText(Text? text, string value)
    {
        if (text is not null && text.text != value) text.text = value;
    }

    public void SetGacha(string rewardID)
    {
        SetUp();
        Only(ImageBall, true);
        Active(gameObject, true);
        SetBallSprite(rewardID);
        SetText(TextBall, "");
        if (ImageBall is not null) ImageBall.color = Half;
    }

    public void ResetAll()
    {
        ImageCoin?.gameObject.SetActive(false);
        ImageGem?.gameObject.SetActive(false);
        ImageBall?.gameObject.SetActive(false);
        GameObjectQuestionMark?.SetActive(false);
        gameObject.SetActive(true);
    }

    /// <summary>The ball of the first machine word the text holds; a text with none keeps the ball as it is.</summary>
    public void SetBallSprite(string machine)
    {
        var name = BallSprite(machine);
        if (name is null || name == SpriteNameNow || ImageBall is null) return;
        ImageBall.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.questicon, name);
        ImageBall.color = Color.White;
        SpriteNameNow = name;
    }

    public static string? BallSprite(string machine)
    {
        if (machine.Contains("Common", StringComparison.Ordinal)) return "gachapon_1";
        if (machine.Contains("Rare", StringComparison.Ordinal)) return "gachapon_2";
        if (machine.Contains("Epic", StringComparison.Ordinal)) return "gachapon_5";
        if (machine.Contains("Legend", StringComparison.Ordinal)) return "gachapon_7";
        return null;
    }
}
