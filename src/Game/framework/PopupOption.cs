/*
 * Lets the player switch music and sound and leave for the what's-new popup. Show wires the
 * buttons once, opens the dialog and brings its pictures and version text up to date. A toggle
 * hands the opposite of the saved setting to MusicSystem, which applies and saves it, and
 * RefreshImages then reads it back. Close, EscapeDo and OpenWhatNew all end in Hide, which takes
 * the version text away and runs GameSystem.ClosePopupCheck.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// The options dialog: music and sound switches, the version text of the loading overlay while it is open, and
/// the way to the what's-new popup once the player has come far enough to have seen the fourth cat level.
/// The sprite pairs are ordered on, muted.
/// </summary>
public class PopupOption : GUIBase
{
    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectBGM;
    public Image? ImageBGM;
    public Sprite[] SpritesBGM = Array.Empty<Sprite>();
    public GameObject? GameObjectSound;
    public Image? ImageSound;
    public Sprite[] SpritesSound = Array.Empty<Sprite>();
    public GameObject? GameObjectButtonOther;
    public RectTransform? RectTransformButtonOther;
    public GameObject? GameObjectWhatNew;
    public GameObject? GameObjectButtonX;

    private bool setUp;

    private void SetUp()
    {
        // Handlers are added with +=, so wiring again on a second Show would flip a setting twice
        // per click and leave it unchanged.
        if (setUp) return;
        setUp = true;
        if (GameObjectBGM is not null) EventTriggerListener.Get(GameObjectBGM).onClick += _ => ToggleBGM();
        if (GameObjectSound is not null) EventTriggerListener.Get(GameObjectSound).onClick += _ => ToggleSound();
        if (GameObjectButtonOther is not null) EventTriggerListener.Get(GameObjectButtonOther).onClick += _ => { };
        if (GameObjectWhatNew is not null) EventTriggerListener.Get(GameObjectWhatNew).onClick += _ => OpenWhatNew();
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => Close();
        // This button has no use on this platform; it stays out of sight.
        if (RectTransformButtonOther is not null) RectTransformButtonOther.anchoredPosition = HIDE_POS;
    }

    public override void Show()
    {
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        RefreshImages();
        // The dialog also opens where no loading overlay exists; Hide makes the same check.
        if (Loading.HasInstance) Loading.Instance.ShowVersion(true);
        // Decided anew at each opening, so the button appears at the first Show after the tip was
        // recorded.
        GameObjectWhatNew?.SetActive(TutorialSystem.Instance.HadTip(eFeatureTip.CatLv4));
    }

    public void ToggleBGM()
    {
        MusicSystem.Instance.SetBGMMute(!PlayerPrefsSystem.IsMuteBGM);
        // Must follow SetBGMMute, which saves the setting that the pictures are chosen from.
        RefreshImages();
    }

    public void ToggleSound()
    {
        MusicSystem.Instance.SetSoundMute(!PlayerPrefsSystem.IsMuteSound);
        RefreshImages();
    }

    public void OpenWhatNew()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        UIStation.Canvas<PopupVersionUpgrade>()?.Show();
        // Comes after the other popup's Show, so ClosePopupCheck runs once that popup has been
        // asked to open.
        Hide();
    }

    public void Close()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (Loading.HasInstance) Loading.Instance.ShowVersion(false);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    public override void EscapeDo() => Close();

    private void RefreshImages()
    {
        SetSprite(ImageBGM, SpritesBGM, PlayerPrefsSystem.IsMuteBGM);
        SetSprite(ImageSound, SpritesSound, PlayerPrefsSystem.IsMuteSound);
    }

    private static void SetSprite(Image? image, Sprite[] sprites, bool muted)
    {
        int i = muted ? 1 : 0;
        if (image is null) return;
        // With a single sprite, unmuted uses index 0, but muted asks for index 1, logs a warning
        // and keeps the old picture.
        if (i >= sprites.Length) { Log.Warning($"The options dialog has no sprite {i} for {image.name}"); return; }
        image.sprite = sprites[i];
    }
}
