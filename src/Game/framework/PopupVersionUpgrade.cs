using Engine.UI;

namespace CatTarvo;

/// <summary>
/// What is new in this version, with a way to the gacha. Opening it once marks this version's news as seen, so
/// the main screen drops its what's-new button. It is never queued, but its close still frees the queue's
/// running entry, which lets a queued popup waiting behind it in.
/// </summary>
public class PopupVersionUpgrade : GUIBase
{
    public RectTransform? RectTransformPopupGroup;
    public Text? NewStage;
    public Text? NewBG;
    public Text? NewColor;
    public Text? NewCat;
    public Button? Close;
    public Button? Gacha;

    private bool setUp;

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        Close?.onClick.AddListener(Hide);
        Gacha?.onClick.AddListener(OpenGacha);
        PlayerPrefsSystem.OpenedWhatNew = Engine.Platform.Application.version;
        if (GameSystem.HasInstance) GameSystem.Instance.HideWhatNewButton();
    }

    public override void Show()
    {
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
    }

    public void OpenGacha()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        // The store opens on its gacha section once it has sections; until then it opens as it is.
        UIStation.Canvas<PopupIAP_PRO>()?.Show();
        Hide();
    }

    public override void Hide()
    {
        UIStation.Instance.RemoveAction(eUI.Upgrade);
        base.Hide();
    }
}
