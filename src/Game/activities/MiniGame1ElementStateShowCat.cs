using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>A head in its hole. It stays until it is tapped or the round ends.</summary>
public class MiniGame1ElementStateShowCat : IMiniGame1ElementState
{
    /// <summary>A routine that would take the head away unpaid after a while; nothing starts it.</summary>
    public Coroutine? WaitHideCoroutine;

    public MiniGame1ElementStateShowCat(MiniGame1Element element) : base(element, eMiniGame1ElementNow.ShowCat) { }

    public override void StateStart()
    {
        if (element.RectTransformImageCatHead is { } head) head.localScale = Vector3.One;
    }

    public override void StateEnd()
    {
        if (WaitHideCoroutine is not null) element.StopCoroutine(WaitHideCoroutine);
        WaitHideCoroutine = null;
    }
}
