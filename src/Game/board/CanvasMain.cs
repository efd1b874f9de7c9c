using System.Collections;
using Engine.Core;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// The main screen's counters. For now it keeps the values written to it and the commands the controller gives it
/// do nothing visible; the screen itself comes with the main-screen feature (stand-in until then).
/// </summary>
public class CanvasMain : Behaviour
{
    public int Level { get; set; }
    public float Exp { get; set; }
    public ulong Money { get; set; }
    public ulong MoneyPer { get; set; }
    public ulong Gem { get; set; }

    public void SlideOnTop(bool isShow) { }
    public void DropAlbumBtn(bool show) { }
    public void DropGacha(bool show) { }
    public void DropShop(bool show) { }
    public void DropMap(bool show) { }
    public void Roll2X(bool active) { }
    public void ActiveState(bool active) { }
    public void ActiveIAP(bool active) { }
    public void RunNinjaCatLoop(bool run) { }
    public void PlaySpeedUp() { }
    public void PlayIdle() { }
    public void PlayParticleProfit5X(bool play) { }
    public void PlayParticleProfit5XXmas(bool play) { }
    public void Show5XTips(bool show) { }
    public void ShowNoobPackGroup(bool show) { }
    public void UpdateTextNoobPackTimeNum(string text) { }
    public void UpdateTextNoobPackTime(string text) { }
    public void ShowWhatNewButton() { }
    public void CloseWhatNewButton() { }
    public void ShowButtonMiniGame(bool show) { }
    public void PlayMiniGameButtonAnimate(string clip) { }
    public void ShowTipsMiniGame(bool show) { }
    public void ChangeToShareMode(bool change) { }

    /// <summary>The speed-up countdown: runs while now is at or before the stage's speed-up end (read every frame).</summary>
    public IEnumerator RunSpeedUp()
    {
        while (Clocks.Device.Now <= PlayerDataSystem.Instance.GetSpeedUpEndTime()) yield return null;
    }
}
