using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One falling coin or gem of mini-game 2. It spins while it falls; the cat's catch area catches it (coins pay
/// their value, gems their count, and a floating label shows it); past the timer bar it is gone.
/// <para>Hooks: Start picks the spin direction; Update moves it (its own per-frame step, not the dispatcher's).</para>
/// </summary>
public class CoinController : Behaviour
{
    public const string TypeCoin = "Coin", TypeGem = "Gem";
    public const float SpinDegreesPerSecond = 180f;

    public float Direct = 1f;
    public PopupMiniGame2? popupMiniGame2;
    public CatController? catController;
    public string type = TypeCoin;
    public ulong value;
    public float scale = 1f;
    public float speed;

    public void SetData(PopupMiniGame2 popup, CatController? cat, uint size)
    {
        popupMiniGame2 = popup;
        catController = cat;
        if (type == TypeGem)
        {
            int i = (int)Math.Min(size, 2) * 2;
            scale = PopupMiniGame2.ScaleArray[i];
            speed = PopupMiniGame2.SpeedArray[i];
            value = Math.Min(size, 2) + 1;
        }
        else
        {
            int i = (int)Math.Min(size, 4);
            scale = PopupMiniGame2.ScaleArray[i];
            speed = PopupMiniGame2.SpeedArray[i];
            value = CoinValue(scale, popup.MoneyPer);
        }
        transform.localScale = new Vector3(scale, scale, 0);
    }

    /// <summary>max(1, 3 x round((scale - 0.7) x (money per second / 5) x 10)) in single precision, halves to even:
    /// the sizes pay about 0.6, 1.2, 1.8, 2.4 and 3 times the money per second.</summary>
    public static ulong CoinValue(float scale, float moneyPer)
    {
        float r = MathF.Round((scale - 0.7f) * (moneyPer / 5f) * 10f, MidpointRounding.ToEven);
        ulong v = r <= 0 ? 0 : r >= ulong.MaxValue / 3 ? ulong.MaxValue / 3 : (ulong)r;
        return Math.Max(1UL, 3 * v);
    }

    protected override void Start()
    {
        Direct = GameRandom.value <= 0.5f ? 1f : -1f;
        transform.SetSiblingIndex(1);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, e.Z + dt * Direct * SpinDegreesPerSecond);
        var p = transform.position;
        p.Y -= dt * Math.Abs(speed);
        transform.position = p;
        var popup = popupMiniGame2;
        if (popup is null) return;
        if (catController is not null && catController.IsEnter(p.X, p.Y))
        {
            popup.Catch(this);
            return;
        }
        if (p.Y < popup.BottomY) popup.Remove(this);
    }
}
