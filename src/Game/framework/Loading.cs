using Engine.Loop;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The full-screen overlay of the game scene: it swallows touches for the first second, dims the screen with a busy
/// indicator while a rewarded video is fetched, and shows the application version while the options are open.
/// </summary>
public class Loading : SingletonMono<Loading>
{
    public Image? ImageBlock;
    public Image? ImageLoading;
    public Text? TextAppVersion;
    public Color ColorShowMask = new(0, 0, 0, 190);

    protected override void Start()
    {
        if (TextAppVersion != null) TextAppVersion.color = Color.Transparent;
        if (ImageBlock != null) ImageBlock.raycastTarget = true;
        if (ImageLoading != null) ImageLoading.color = Color.Transparent;
        Timing.Timer(1f, () => { if (ImageBlock != null) ImageBlock.raycastTarget = false; }).AddTo(this);
    }

    public void ShowLoading(bool show)
    {
        if (ImageBlock != null)
        {
            ImageBlock.raycastTarget = show;
            ImageBlock.color = show ? ColorShowMask : Color.Transparent;
        }
        if (ImageLoading != null) ImageLoading.color = show ? Color.White : Color.Transparent;
    }

    public void ShowVersion(bool show)
    {
        if (TextAppVersion != null) TextAppVersion.color = show ? Color.White : Color.Transparent;
    }
}
