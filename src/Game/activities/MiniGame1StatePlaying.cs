using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// Thirty seconds of play: heads pop up in free holes, faster and more at a time as the clock runs down, and a gem
/// balloon is forced at the first spawn with 20 s or less left and again with 10 s or less, unless a chance
/// balloon came in that stretch.
/// </summary>
public class MiniGame1StatePlaying : IMiniGame1State
{
    private static readonly WaitForSeconds Wait1 = new(1f), Wait05 = new(0.5f), Wait03 = new(0.3f);

    public Coroutine? ShowHoleCouroutine;
    public bool IsShowBallonCat30_21;
    public bool IsShowBallonCat20_11;

    private readonly List<MiniGame1Element> candidates = new(PopupMiniGame1.HoleCount);

    public MiniGame1StatePlaying(PopupMiniGame1 popup) : base(popup, eMiniGame1Now.Playing) { }

    public override void StateStart()
    {
        MusicSystem.Instance.PlayMiniGameBGM(MiniGameBGMName.MiniGame1, true);
        ShowHoleCouroutine = popupMiniGame1.StartCoroutine(ShowHole());
    }

    public override void StateUpdate()
    {
        if (popupMiniGame1.TickGameTimer()) popupMiniGame1.SetState(eMiniGame1Now.Final);
    }

    public override void StateEnd()
    {
        popupMiniGame1.StopCoroutine(ShowHoleCouroutine);
        ShowHoleCouroutine = null;
        foreach (var hole in popupMiniGame1.MiniGame1Elements) hole.ClearHole();
        popupMiniGame1.ShowButtonX(true);
    }

    private IEnumerator ShowHole()
    {
        while (true)
        {
            DoShowHole();
            float t = popupMiniGame1.GameTimer;
            yield return t > 20 ? Wait1 : t > 5 ? Wait05 : Wait03;
        }
    }

    /// <summary>How many heads a spawn at <paramref name="t"/> seconds left may show (drawn uniformly).</summary>
    public static int HeadCount(float t)
    {
        if (t >= 26 && t <= 30) return GameRandom.Range(1, 3);
        if (t >= 21 && t <= 25) return GameRandom.Range(1, 4);
        return GameRandom.Range(1, 5);
    }

    public void DoShowHole()
    {
        float t = popupMiniGame1.GameTimer;
        int n = HeadCount(t);
        popupMiniGame1.CanShowHole(candidates);
        int count = Math.Min(n, candidates.Count);
        for (int i = 0; i < count; i++)
        {
            int pick = GameRandom.Range(0, candidates.Count);
            Fill(candidates[pick], t);
            candidates.RemoveAt(pick);
        }
        candidates.Clear();
    }

    private void Fill(MiniGame1Element hole, float t)
    {
        if (t <= 20 && !IsShowBallonCat30_21)
        {
            hole.ShowBallonCat(1);
            IsShowBallonCat30_21 = true;
        }
        else if (t <= 10 && !IsShowBallonCat20_11)
        {
            hole.ShowBallonCat(2);
            IsShowBallonCat20_11 = true;
        }
        else if (GameRandom.value < 0.01f && popupMiniGame1.ProfitGem <= 9)
        {
            hole.ShowBallonCat(0);
            if (t > 20 && t <= 30) IsShowBallonCat30_21 = true;
            if (t > 11 && t <= 20) IsShowBallonCat20_11 = true;
        }
        else hole.ShowCat(popupMiniGame1.RandomCatID());
    }
}
