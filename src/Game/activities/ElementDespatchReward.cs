/*
 * Reveals one expedition reward in two steps. SetReward puts up the closed ball for its machine,
 * fills the item card while keeping it hidden, and starts DelayPlayAnime, which after a wait swaps
 * in the open ball and then shows the card. Both ball looks go through SetBallSprite, which
 * remembers the sprite in place so that the same one is not loaded again.
 */
using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>A gacha ball of the expedition reward: it rolls, then opens into the card of the item it gave.</summary>
public class ElementDespatchReward : Behaviour
{
    public Image? ImageGachaPon;
    public ParticleSystem? ParticleGachaSmoke;
    public UIAnimator? AnimatorGacha;
    public RectTransform? RectTransformItem;
    public string Machine = "";
    public GachaRewardElement? gachaRewardElement;
    public string SpriteNameNow = "";

    private IDisposable? delay;

    public void SetReward(string machine, GachaUIData data, int order)
    {
        Machine = machine ?? "";
        SetBallClose();
        // The card is loaded on the first call and kept; later calls only give it new data.
        if (gachaRewardElement == null && RectTransformItem is not null)
        {
            gachaRewardElement = UIStation.LoadElement<GachaRewardElement>("GachaRewardElement", RectTransformItem);
            if (gachaRewardElement is not null)
            {
                gachaRewardElement.transform.localPosition = Vector3.Zero;
                gachaRewardElement.transform.localEulerAngles = Vector3.Zero;
            }
        }
        gachaRewardElement?.SetData(data);
        if (gachaRewardElement is not null) gachaRewardElement.gameObject.SetActive(false);
        AnimatorGacha?.Play("Loop", 0, 0);
        // The run held from an earlier call is disposed before its handle is overwritten, since
        // the handle would otherwise be lost.
        delay?.Dispose();
        // The order staggers the balls by 0.3 seconds: order 0 opens after 1.5 seconds, order 3
        // after 2.4.
        delay = Timing.Run(DelayPlayAnime(order * 0.3f + 1.5f));
    }

    public IEnumerator DelayPlayAnime(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        SetBallOpen();
        ParticleGachaSmoke?.Play();
        MusicSystem.Instance.PlaySound(SoundName.GachaOpen);
        AnimatorGacha?.Play("Show", 0, 0);
        yield return new WaitForSeconds(0.1f);
        if (gachaRewardElement is not null)
        {
            gachaRewardElement.gameObject.SetActive(true);
            gachaRewardElement.ShowLevel();
        }
    }

    public void SetBallClose()
    {
        var name = DespatchReward.BallSprite(Machine);
        if (name is not null) SetBallSprite(name);
    }

    public void SetBallOpen()
    {
        var name = DespatchReward.BallSprite(Machine);
        if (name is not null) SetBallSprite(name + "_open");
    }

    public void SetBallSprite(string name)
    {
        if (name == SpriteNameNow || ImageGachaPon is null) return;
        // The open sprite is taller than the closed one, so the size has to change together with
        // the sprite.
        ImageGachaPon.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.questicon, name);
        ((RectTransform)ImageGachaPon.transform).sizeDelta = name.Contains("open", StringComparison.Ordinal) ? new Vector2(177, 246) : new Vector2(195, 195);
        SpriteNameNow = name;
    }
}
