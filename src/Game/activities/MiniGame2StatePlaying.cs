using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Thirty seconds of falling coins and gems, more often as the clock runs down. Gems come by a small chance and
/// by forced drops, so a round drops at least 5 gems and never more than 10.
/// </summary>
public class MiniGame2StatePlaying : IMiniGame2State
{
    private static readonly WaitForSeconds Wait1 = new(1f), Wait05 = new(0.5f), Wait02 = new(0.2f);

    public Coroutine? ShowHoleCouroutine;
    public float maxWidth;
    public float maxHeight;
    /// <summary>The gems dropped so far this round.</summary>
    public uint GemValue;

    public MiniGame2StatePlaying(PopupMiniGame2 popup) : base(popup, eMiniGame2Now.Playing) { }

    public override void StateStart()
    {
        MusicSystem.Instance.PlayMiniGameBGM(MiniGameBGMName.MiniGame2, true);
        var marker = popupMiniGame2.RectTransformWHChecker;
        if (marker is not null)
        {
            maxWidth = Math.Abs(marker.position.X);
            maxHeight = Math.Abs(marker.position.Y);
        }
        var zone = popupMiniGame2.DragZone;
        var cat = popupMiniGame2.CatCreator;
        if (zone is not null)
        {
            zone.CatTransform = cat?.TransformCatAnimation;
            zone.Init(cat?.Controller);
        }
        ShowHoleCouroutine = popupMiniGame2.StartCoroutine(ShowHole());
        popupMiniGame2.ShowCat(true);
    }

    public override void StateUpdate()
    {
        if (popupMiniGame2.TickGameTimer()) popupMiniGame2.SetState(eMiniGame2Now.Final);
    }

    public override void StateEnd()
    {
        popupMiniGame2.StopCoroutine(ShowHoleCouroutine);
        ShowHoleCouroutine = null;
        popupMiniGame2.ShowButtonX(true);
        popupMiniGame2.ShowCat(false);
        popupMiniGame2.ClearFalling();
    }

    private IEnumerator ShowHole()
    {
        while (true)
        {
            DoShowHole();
            yield return MathTime();
        }
    }

    public WaitForSeconds MathTime()
    {
        float t = popupMiniGame2.GameTimer;
        return t > 20 ? Wait1 : t > 10 ? Wait05 : Wait02;
    }

    /// <summary>Whether the drop at <paramref name="t"/> seconds left, with <paramref name="dropped"/> gems dropped
    /// so far and the draw <paramref name="v"/>, is a gem.</summary>
    public static bool IsGemDrop(float t, uint dropped, float v) =>
        (v < 0.04f && dropped <= 9 && t > 5) || (dropped == 0 && t < 20) || (dropped == 1 && t < 12) || (dropped >= 2 && dropped <= 4 && t < 6);

    /// <summary>The gem's size (0, 1 or 2 for 1 to 3 gems) from the draw <paramref name="b"/>: capped so a round
    /// never passes 10, and sized by the forced drops to bring the round up to 5.</summary>
    public static uint GemSize(float t, uint dropped, int b)
    {
        if (dropped + b >= 10) b = 9 - (int)dropped;
        else if (dropped == 0 && t < 12) b = 0;
        else if (dropped >= 1 && dropped <= 4 && t < 12) b = 4 - (int)dropped;
        return (uint)Math.Clamp(b, 0, 2);
    }

    public void DoShowHole()
    {
        float t = popupMiniGame2.GameTimer;
        float v = GameRandom.value;
        float x = GameRandom.Range(-maxWidth, maxWidth);
        bool gem = IsGemDrop(t, GemValue, v);
        uint size;
        if (gem)
        {
            size = GemSize(t, GemValue, GameRandom.Range(0, 3));
            GemValue += size + 1;
        }
        else size = (uint)GameRandom.Range(0, 5);
        popupMiniGame2.Drop(gem ? CoinController.TypeGem : CoinController.TypeCoin, size, new Vector3(x, maxHeight, -1));
    }
}
