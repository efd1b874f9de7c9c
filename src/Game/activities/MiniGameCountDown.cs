using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The count-down both mini-games run before play, frame by frame in game time: "3", "2" and "1", each popping
/// from five times its size to one and a half in half a second with a tick, then the start sound.
/// </summary>
public static class MiniGameCountDown
{
    public const float PulseFrom = 5f, PulseTo = 1.5f, PulseTime = 0.5f;

    public static IEnumerator Run(IMiniGameCountDown popup, Action done)
    {
        Pulse(popup);
        while (popup.StartTimer > 2) { popup.StartTimer -= Time.deltaTime; yield return null; }
        Pulse(popup);
        while (popup.StartTimer > 1) { popup.StartTimer -= Time.deltaTime; yield return null; }
        Pulse(popup);
        while (popup.StartTimer > Time.deltaTime) { popup.StartTimer -= Time.deltaTime; yield return null; }
        MusicSystem.Instance.PlayMiniGameSound(MiniGameSoundName.MiniGameStart);
        popup.ShowStartTime(false);
        popup.StartTimer = 0;
        done();
    }

    private static void Pulse(IMiniGameCountDown popup)
    {
        if (popup.RectTransformTextStartTime is { } rect)
        {
            rect.KillTweens();
            rect.localScale = new Vector3(PulseFrom, PulseFrom, 1);
            rect.ScaleTo(new Vector3(PulseTo, PulseTo, 1), PulseTime);
        }
        MusicSystem.Instance.PlayMiniGameSound(MiniGameSoundName.MiniGameCountDown);
    }
}
