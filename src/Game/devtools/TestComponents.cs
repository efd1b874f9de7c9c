using System.Collections;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Loop;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace CatTarvo;

// Developer experiments, each in a test scene of its own (see TestScenes); the game never uses them.

/// <summary>Spawns an animated cat; K hides one of its parts on every spawned cat, J shows it again.</summary>
public class TestBoneAnimate : Behaviour
{
    /// <summary>The part K and J switch: the eyes, so the cat visibly blinks.</summary>
    public const string PartName = "eyes";

    public Template? PrefabTestCat;
    public readonly List<Figure> Cats = new();

    protected override void Start()
    {
        if (PrefabTestCat is null) { Log.Error("TestBoneAnimate: no cat template set"); return; }
        var cat = PrefabTestCat.Instantiate(null);
        cat.transform.position = new Vector3(-5, 0, 0);
        var figure = cat.GetComponentInChildren<Figure>(true);
        if (figure is null) { Log.Error("TestBoneAnimate: the cat template has no figure"); return; }
        figure.sortingLayerName = UsefullMethod.SORTINGLAYER_Object;
        figure.Play("Idle", true);
        Cats.Add(figure);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Keys.K)) SetPart(false);
        if (Input.GetKeyDown(Keys.J)) SetPart(true);
    }

    private void SetPart(bool active)
    {
        foreach (var cat in Cats) cat.FindPart(PartName)?.gameObject.SetActive(active);
    }
}

/// <summary>Checks the draw the gacha relies on: F draws a million times from a 60/30/10 list and logs the counts.</summary>
public class TestGacha : Behaviour
{
    public const int SampleNum = 10000;
    public const int SamplePoint1 = 6000;
    public const int SamplePoint2 = 9000;
    public const int Draws = 1000000;

    public int[] RankList = Array.Empty<int>();

    /// <summary>The counts of the last draw, by value.</summary>
    public readonly int[] Times = new int[3];

    protected override void Start()
    {
        RankList = new int[SampleNum];
        for (int i = 0; i < SampleNum; i++) RankList[i] = i < SamplePoint1 ? 0 : i < SamplePoint2 ? 1 : 2;
        StartCoroutine(WatchKeys());
    }

    private IEnumerator WatchKeys()
    {
        while (true)
        {
            if (Input.GetKeyDown(Keys.F)) Draw();
            yield return null;
        }
    }

    public void Draw()
    {
        UsefullMethod.RandomSort(RankList);
        Array.Clear(Times);
        for (int i = 0; i < Draws; i++)
        {
            int index = UsefullMethod.CheckValid(GameRandom.Range(0, RankList.Length), 0, RankList.Length - 1);
            Times[RankList[index]]++;
        }
        Log.Info("Times0:" + Times[0]);
        Log.Info("Times1:" + Times[1]);
        Log.Info("Times2:" + Times[2]);
        Log.Info("============================");
    }
}

/// <summary>G and H spawn and despawn copies of one template through the object pool, J and K of another.</summary>
public class TestPool : Behaviour
{
    public Template? PrefabClone1;
    public Template? PrefabClone2;
    public readonly Stack<GameObject> GameObjectsTemp1 = new();
    public readonly Stack<GameObject> GameObjectsTemp2 = new();

    protected override void Update()
    {
        if (Input.GetKeyDown(Keys.G)) Spawn(PrefabClone1, GameObjectsTemp1, -3f);
        if (Input.GetKeyDown(Keys.H)) Despawn(GameObjectsTemp1);
        if (Input.GetKeyDown(Keys.J)) Spawn(PrefabClone2, GameObjectsTemp2, 3f);
        if (Input.GetKeyDown(Keys.K)) Despawn(GameObjectsTemp2);
    }

    private static void Spawn(Template? template, Stack<GameObject> stack, float x)
    {
        if (template is null) return;
        // Each copy a step higher than the last, so the stack's size shows.
        var go = ObjectPool.Spawn(template, new Vector3(x, -6f + stack.Count * 1.5f, 0), Quaternion.Identity);
        var figure = go.GetComponentInChildren<Figure>(true);
        if (figure != null) figure.SetSorting(UsefullMethod.SORTINGLAYER_Object, stack.Count);
        stack.Push(go);
    }

    private static void Despawn(Stack<GameObject> stack)
    {
        if (stack.TryPop(out var go)) ObjectPool.Despawn(go);
    }
}

/// <summary>P slides the rectangle in from far right: past its place to -75, then back to 0.</summary>
public class TestPopupMoveIn : Behaviour
{
    public RectTransform? RectTransformThis;
    public AnimationCurve AnimationCurve1 = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve AnimationCurve2 = AnimationCurve.EaseInOut(0, 0, 1, 1);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Keys.P) || RectTransformThis == null) return;
        var rt = RectTransformThis;
        rt.KillTweens();
        rt.anchoredPosition = new Vector2(10000, 0);
        Tween.To(() => rt.anchoredPosition.X, x => rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y), -75f, 0.5f)
            .SetEase(AnimationCurve1).SetTarget(rt)
            .OnComplete(() => Tween.To(() => rt.anchoredPosition.X, x => rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y), 0f, 0.2f)
                .SetEase(AnimationCurve2).SetTarget(rt));
    }
}

/// <summary>P pops the rectangle in: scale 0, then up to 1.</summary>
public class TestPopupShow : Behaviour
{
    public RectTransform? RectTransformThis;
    public AnimationCurve AnimationCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Keys.P) || RectTransformThis == null) return;
        RectTransformThis.KillTweens();
        RectTransformThis.localScale = Vector3.Zero;
        RectTransformThis.ScaleTo(1f, 0.5f).SetEase(AnimationCurve);
    }
}

/// <summary>Sweeps the material's shine from 0 to 1 over and over.</summary>
public class TestShaderTween : Behaviour
{
    public const string ShineLocation = "_ShineLocation";

    public ShineMaterial? Material;

    protected override void Start()
    {
        if (Material is null) { Log.Error("TestShaderTween: no material set"); return; }
        var m = Material;
        m.SetFloat(ShineLocation, 0f);
        Tween.To(() => m.GetFloat(ShineLocation), v => m.SetFloat(ShineLocation, v), 1f, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetTarget(m);
    }
}

/// <summary>Checks that five seconds of frame durations add up to five seconds of game time.</summary>
public class TestTimerChecker : Behaviour
{
    protected override void Start() => StartCoroutine(Check());

    private static IEnumerator Check()
    {
        Log.Info("Start:" + Time.time);
        float counter = 0f;
        while (counter < 5f)
        {
            counter += Time.deltaTime;
            yield return null;
        }
        Log.Info("End:" + Time.time);
    }
}

/// <summary>
/// A material's float parameters, for the shine experiment: the band shows where "_ShineLocation" says (0 at the
/// left edge of its card, 1 at the right).
/// </summary>
public class ShineMaterial
{
    private readonly Dictionary<string, float> floats = new();

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
}

/// <summary>Draws the shine material's band over its card.</summary>
public class ShineBand : Behaviour
{
    public ShineMaterial? Material;
    public RectTransform? Band;
    public float Width;

    protected override void LateUpdate()
    {
        if (Material is null || Band == null) return;
        float at = Material.GetFloat(TestShaderTween.ShineLocation);
        Band.anchoredPosition = new Vector2((at - 0.5f) * Width, 0);
    }
}
