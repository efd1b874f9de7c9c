using Engine.Core;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The developer experiments, one scene each, on the popup previews' backdrop with a caption naming the keys:
/// an animated cat with a part to hide, the gacha draw check, the object pool, the two popup show animations,
/// the shine tween, the game-time check and the touch-drag sample.
/// </summary>
public static class TestScenes
{
    public const int BuildIndex = 106;

    public const string Bone = "test-bone", Gacha = "test-gacha", Pool = "test-pool", MoveIn = "test-movein",
        Show = "test-show", Shader = "test-shader", Timer = "test-timer", Touch = "test-touch";

    public static readonly string[] Names = { Bone, Gacha, Pool, MoveIn, Show, Shader, Timer, Touch };
    public static readonly DevScene Entry = DevScene.Each(Names, BuildIndex, Build);

    public static void Build(Scene scene, string name)
    {
        PreviewBackdrop.Build(out var back);
        var go = new GameObject("Test");
        switch (name)
        {
            case Bone:
                WorldBackdrop(back, -5f);
                Caption(back, "K: hide the eyes   J: show them");
                go.AddComponent(new TestBoneAnimate { PrefabTestCat = ResourceStation.Load(eBundle.cat1, "Cat1_1") });
                break;
            case Gacha:
                Caption(back, "F: a million draws, 60/30/10 (see the log)");
                go.AddComponent<TestGacha>();
                break;
            case Pool:
                WorldBackdrop(back, 0f);
                Caption(back, "G/H: spawn/despawn a tabby   J/K: the next cat");
                go.AddComponent(new TestPool { PrefabClone1 = ResourceStation.Load(eBundle.cat1, "Cat1_1"), PrefabClone2 = ResourceStation.Load(eBundle.cat1, "Cat1_2") });
                break;
            case MoveIn:
                Caption(back, "P: slide the card in");
                go.AddComponent(new TestPopupMoveIn
                {
                    RectTransformThis = Card(back),
                    // Fast out, a small overshoot past the place, then settle back.
                    AnimationCurve1 = new AnimationCurve(new Keyframe(0, 0, 0, 2f), new Keyframe(1, 1, 0, 0)),
                });
                break;
            case Show:
                Caption(back, "P: pop the card in");
                go.AddComponent(new TestPopupShow
                {
                    RectTransformThis = Card(back),
                    AnimationCurve = new AnimationCurve(new Keyframe(0, 0, 0, 2.6f), new Keyframe(0.65f, 1.12f, 0, 0), new Keyframe(1, 1, 0, 0)),
                });
                break;
            case Shader:
                Caption(back, "The shine sweeps the card");
                var card = Card(back);
                card.gameObject.AddComponent<RectMask2D>();
                var band = UiNodes.Anchored(card, "Shine", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 900));
                UiNodes.Image(band, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "white"), new Color(255, 255, 255, 140));
                band.localEulerAngles = new Vector3(0, 0, -20);
                var material = new ShineMaterial();
                go.AddComponent(new ShineBand { Material = material, Band = band, Width = card.sizeDelta.X + 200 });
                go.AddComponent(new TestShaderTween { Material = material });
                break;
            case Timer:
                Caption(back, "Counts five seconds of game time (see the log)");
                go.AddComponent<TestTimerChecker>();
                break;
            case Touch:
                WorldBackdrop(back, 0f);
                Caption(back, "Drag the gem");
                TouchObject();
                break;
            default:
                throw new ArgumentException($"No test scene '{name}'", nameof(name));
        }
    }

    /// <summary>
    /// For the scenes with objects in the world: the backdrop's picture moves from its canvas (drawn over the world)
    /// to a sprite behind the world, and the camera looks at <paramref name="x"/>.
    /// </summary>
    private static void WorldBackdrop(RectTransform back, float x)
    {
        back.Find("Background")?.gameObject.SetActive(false);
        var cam = Camera.main!;
        cam.transform.position = new Vector3(x, 0, -10);
        var sky = new GameObject("BackGround").AddComponent(new SpriteRenderer
        {
            sortingLayerName = UsefullMethod.SORTINGLAYER_BackGround,
            sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, "background_1"),
        });
        sky.transform.position = new Vector3(x, 0, 0);
        float height = cam.orthographicSize * 2 + 1;
        if (sky.sprite is { } s) sky.transform.localScale = new Vector3(height * 0.6f / s.bounds.X, height / s.bounds.Y, 1);
    }

    /// <summary>A popup card in the middle of the backdrop, with its title ribbon.</summary>
    private static RectTransform Card(RectTransform back)
    {
        var card = UiNodes.Anchored(back, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 620));
        UiNodes.Image(card, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "popup_frame"), Color.White, Image.Type.Sliced);
        var ribbon = UiNodes.Anchored(card, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(560, 130));
        UiNodes.Image(ribbon, ResourceStation.LoadAsset<Sprite>(eBundle.ui, "popup_header"), Color.White, Image.Type.Sliced);
        return card;
    }

    /// <summary>The gem the touch sample drags: a sprite on the cat touch layer with a box to press.</summary>
    private static void TouchObject()
    {
        var go = new GameObject("TouchObject") { layer = UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_CAT) };
        var sprite = ResourceStation.LoadAsset<Sprite>(eBundle.ui, "icon_gem");
        go.AddComponent(new SpriteRenderer { sprite = sprite, sortingLayerName = "Object" });
        go.transform.localScale = new Vector3(2.5f, 2.5f, 1);
        var size = sprite?.bounds ?? Vector2.One;
        go.AddComponent(new BoxCollider2D { size = size });
        go.AddComponent<TouchController>();
    }

    private static void Caption(RectTransform back, string text)
    {
        var rt = UiNodes.Anchored(back, "Caption", new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(1000, 120));
        UiNodes.Text(rt, text, UiNodes.CurrentFont(), 46, Color.White).gameObject
            .AddComponent(new Outline { effectColor = new Color(107, 58, 79), effectDistance = new Vector2(3, -3) });
    }
}
