/*
 * Replaces the catching cat whenever SetData receives an id: the old figure is destroyed, a new
 * one is built with its catch box, owned decorations are shown, and the animation is chosen. The
 * figure's transform is shared state, since the decoration lists are filled from its children, so
 * SetupAnimate has to run before SetupDecoration. Without a figure, Controller stays null and
 * ChangeShow does nothing.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Physics2D;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Builds the catching cat of mini-game 2: one of the player's cats as an interface figure, wearing the
/// decorations the player owns, playing "Speedup" while the speed-up boost runs and "Idle" otherwise.
/// </summary>
public class CatCreator : Behaviour
{
    /// <summary>The figure's size on the panel: a cat about two and a half world units tall.</summary>
    public const float CatScale = 0.95f;

    public Transform? TransformCatAnimateParent;
    public UIFigure? SkeletonAnimation;
    public Transform? TransformCatAnimation;
    public GameObject? GameObjectCatAnimation;
    public readonly List<GameObject> GameObjectsDecoration1 = new();
    public readonly List<GameObject> GameObjectsDecoration2 = new();
    public readonly List<GameObject> GameObjectsDecoration3 = new();
    public string ID = "";

    public CatController? Controller { get; private set; }

    public void SetData(string catId)
    {
        ID = catId;
        // The references are cleared before the lookup, so an id without a figure leaves them null
        // instead of pointing at the destroyed cat.
        if (GameObjectCatAnimation is not null) Destroy(GameObjectCatAnimation);
        GameObjectCatAnimation = null;
        SkeletonAnimation = null;
        TransformCatAnimation = null;
        Controller = null;
        var parent = TransformCatAnimateParent ?? transform;
        // An empty id skips the cat table and takes the same warning path as a figure that fails
        // to load.
        var asset = catId.Length == 0 ? null : ResourceStation.LoadAsset<FigureAsset>(eBundle.cat1_ui, ResourceStation.LoadJson<CatTable>().Asset(catId));
        if (asset is null)
        {
            Log.Warning($"The catching cat {catId} has no figure");
            return;
        }
        SetupAnimate(asset, parent);
        SetupDecoration();
        // Without a GameSystem instance the speed-up state is not read and the cat plays "Idle".
        ChangeShow(GameSystem.HasInstance && GameSystem.Instance.IsRun2X);
    }

    private void SetupAnimate(FigureAsset asset, Transform parent)
    {
        var figure = UIFigure.Build(asset, parent);
        SkeletonAnimation = figure;
        TransformCatAnimation = figure.transform;
        GameObjectCatAnimation = figure.gameObject;
        figure.transform.localPosition = Vector3.Zero;
        figure.transform.localScale = new Vector3(CatScale, CatScale, 1);
        // The collider is added first so that SetBoxCollider2D finds it on the same object and
        // only sets its offset and size.
        figure.gameObject.AddComponent<BoxCollider2D>();
        Controller = figure.gameObject.AddComponent<CatController>();
        Controller.SetBoxCollider2D();
    }

    /// <summary>
    /// Rebuilds the three lists and reads ownership again, so calling it after the player's items
    /// change updates the current figure. ID must belong to that figure, because it selects the
    /// item for each list.
    /// </summary>
    public void SetupDecoration()
    {
        InitDecorationList("i_1", GameObjectsDecoration1);
        InitDecorationList("i_2", GameObjectsDecoration2);
        InitDecorationList("i_3", GameObjectsDecoration3);
        var cats = ResourceStation.LoadJson<CatTable>();
        CheckDecorationHave(GameObjectsDecoration1, cats.Decoration1(ID));
        CheckDecorationHave(GameObjectsDecoration2, cats.Decoration2(ID));
        CheckDecorationHave(GameObjectsDecoration3, cats.Decoration3(ID));
    }

    /// <summary>The figure's direct parts whose names contain <paramref name="part"/>.</summary>
    public void InitDecorationList(string part, List<GameObject> list)
    {
        list.Clear();
        if (TransformCatAnimation is null) return;
        for (int i = 0; i < TransformCatAnimation.childCount; i++)
        {
            var child = TransformCatAnimation.GetChild(i);
            // The match is by substring and looks at direct children only: "i_1" would also pick
            // up a part named "i_12", so part names must keep the groups distinct.
            if (child.name.Contains(part, StringComparison.Ordinal)) list.Add(child.gameObject);
        }
    }

    /// <summary>
    /// Shows or hides the whole list together. An empty item id hides it without consulting the
    /// player's data.
    /// </summary>
    public static void CheckDecorationHave(List<GameObject> list, string itemId)
    {
        bool have = itemId.Length > 0 && PlayerDataSystem.Instance.HaveItem(itemId);
        foreach (var go in list) go.SetActive(have);
    }

    public void ChangeShow(bool isSpeedUp) => SkeletonAnimation?.Play(isSpeedUp ? "Speedup" : "Idle", true);
}
