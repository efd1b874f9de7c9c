using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>The decoration book: each cat's four decorations, eight cats to a page, with the total bonus. It
/// stays hidden until the level-4 cat's feature tip, and builds its pages the first time it is shown.</summary>
public class DecorationMark : AlbumBookMark
{
    public delegate void Check();

    public static int ItemNum = 8;

    public readonly List<DecorationPageElement> DecorationPageElements = new();
    public Check? Additional;

    private bool building;

    protected override void Start()
    {
        Additional ??= CheckTutorial;
        Additional();
    }

    public override void Setup()
    {
        if (building) return;
        building = true;
        CaculateContentPageQuantity(ItemNum);
        StartCoroutine(BuildPages<DecorationPageElement>("DecorationPageElement", DecorationPageElements, (p, i) => p.NewSetData(totalPages, i), p => p.Refresh));
    }

    public override void ShowBook()
    {
        for (int i = 0; i < DecorationPageElements.Count; i++) DecorationPageElements[i].ShowCells();
        (Additional ??= CheckTutorial)();
    }

    public override void Show()
    {
        base.Show();
        UIStation.Canvas<PopupAlbum>()?.ChangeRings(false);
        if (DecorationPageElements.Count == 0) Setup();
    }

    /// <summary>The book (and its tab) stays away until the level-4 cat's tip; from then on the check does nothing.</summary>
    private void CheckTutorial()
    {
        if (!TutorialSystem.Instance.HadTip(eFeatureTip.CatLv4))
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        Additional = () => { };
    }
}
