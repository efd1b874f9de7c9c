using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>The notice that a gacha pull costs more gems than the player has.</summary>
public class PopupNoGem : NoticePopup
{
    public Image? Gem;

    private bool gemSet;

    protected override void SetUp()
    {
        base.SetUp();
        if (gemSet) return;
        gemSet = true;
        if (Gem is not null) Gem.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.daily, "gem") ?? Gem.sprite;
    }
}
