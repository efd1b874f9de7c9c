/*
 * Settles a drop on an occupied platform. StateStart hands Check the state that should follow a
 * merge, and Check compares the two cats' ids to choose between swapping, going back and merging.
 * Subclasses can pass another follow-up state through the protected members, or override Merge and
 * SwapCat.
 */
namespace CatTarvo;

/// <summary>
/// Dropped on a cat: another kind swaps places; the same kind merges into the next cat, except the top cat of its
/// stage, which goes back with nothing changed.
/// </summary>
public class CatStateCheckCat : ICatState
{
    public const string CAT_MAX = "Max";

    public Platform platform;

    public CatStateCheckCat(Cat cat, Platform place) : this(cat, place, eCatNowState.CheckCat) { }

    protected CatStateCheckCat(Cat cat, Platform place, eCatNowState value) : base(cat, value) { platform = place; }

    public override void StateStart() => Check(eCatNowState.Merging);

    public override void StateEnd() { }

    protected void Check(eCatNowState nextState)
    {
        // Needs a cat on the target platform and a platform under the dragged cat;
        // CatStateCheckPlace tests both before it chooses this state.
        var target = platform.Cat!;
        var placeOld = Cat.Platform!;
        if (target.ID != Cat.ID) SwapCat(target, placeOld);
        else if (ResourceStation.LoadJson<CatTable>().Next(Cat.ID) == CAT_MAX) Cat.SetState(eCatNowState.MoveToPlace);
        else Merge(nextState, target, placeOld);
    }

    public virtual void Merge(eCatNowState nextState, Cat cat, Platform placeOld)
    {
        // Runs before MergeingCat, which changes Cat.ID; afterwards Next(Cat.ID) would name the
        // cat one step too far.
        CheckNewCat();
        MergeingCat(cat, placeOld);
        Cat.SetState(nextState);
        AchievementManager.Instance.AddRecordValue(eAchievementType.MergeTimes);
    }

    public virtual void SwapCat(Cat cat, Platform placeOld)
    {
        // The platforms trade cats first, so both cats then move towards their new places.
        platform.SwapCatAndCat(placeOld);
        cat.SetState(eCatNowState.MoveToPlace);
        Cat.SetState(eCatNowState.MoveToPlace);
    }

    /// <summary>A never-seen result is recorded as owned and best, and its reveal is queued with the merged cat's id.</summary>
    private void CheckNewCat()
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        var nextID = cats.Next(Cat.ID);
        var data = PlayerDataSystem.Instance;
        if (!data.IsNewCat(nextID)) return;
        data.AddCatHave(nextID);
        data.SetMaxCat(nextID);
        UIStation.Instance.AddToLine(eUI.NewCat, (PopupNewCat.ShowCat, new object[] { Cat.ID }));
        AchievementManager.Instance.AddRecordValue(eAchievementType.TypesOfCats);
        AnalyticsSystem.NewCatLevelEvent(cats.Level(nextID));
    }

    private void MergeingCat(Cat target, Platform placeOld)
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        var nextID = cats.Next(Cat.ID);
        // The cat that was waiting leaves, while the dragged one takes over its platform and
        // becomes the next kind.
        target.MoveOutGame();
        placeOld.SetCat(null);
        placeOld.SetPlatformSaveState(true);
        Cat.Platform = platform;
        platform.SetCat(Cat);
        // Experience is looked up by the id from before the merge, so this must stay ahead of
        // SetData.
        ValueSystem.Instance.AddExp(cats.Exp(Cat.ID));
        (Cat.TransformThisCat ?? Cat.transform).localPosition = Microsoft.Xna.Framework.Vector3.Zero;
        if (Cat.TransformCatAnimation != null) Cat.TransformCatAnimation.localPosition = Microsoft.Xna.Framework.Vector3.Zero;
        Cat.SetData(nextID);
        // Comes last, when the platform already holds the cat under its new id.
        platform.SetPlatformSaveState(true);
    }
}
