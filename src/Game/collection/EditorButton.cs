/*
 * Runs the item buttons of the editor pages: the base class handles locking, clicks, raising and
 * the new mark, and the subclasses add their own pictures, masks and source of newness. The
 * constructor finds the child objects by name and only stores the page's click handler;
 * CheckStatus attaches it, or a locked one, so it must run before a button responds and again
 * whenever ownership changes. For a locked button a tap may lead to the store, which is handed
 * Refresh so that the editor can be brought up to date.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// An item button of an editor page: usable when the player owns the item, else locked (and, from the level-4
/// cat's tip, a way to the store). The item the selected platforms carry stands raised.
/// </summary>
public abstract class EditorButton
{
    public const string OnColor = "fffbcf", UnColor = "ffb2c1", OnLock = "919191";
    public const float MOVE_UP_Y = 40f;
    public const float MOVE_DURATION = 0.1f;

    public readonly GameObject gameObject;
    public readonly RectTransform? btnRectTran;
    public readonly Image? btnImage;
    public readonly Image? @lock;
    public readonly PointerClickListener.VoidDelegate btnClick;
    public readonly string itemName;
    /// <summary>
    /// Stays null until the item is first found new, so buttons that never need the mark never load
    /// it.
    /// </summary>
    public UIAnimator? animateNew;
    public bool IsRaised { get; private set; }

    protected EditorButton(GameObject go, string itemName, PointerClickListener.VoidDelegate click)
    {
        gameObject = go;
        this.itemName = itemName ?? "";
        btnClick = click;
        // The child that moves and carries the picture; clicks are received by the outer object.
        // If it is missing, the image and lock are null too and later steps skip them.
        btnRectTran = go.transform.Find("Button") as RectTransform;
        btnImage = btnRectTran?.GetComponent<Image>();
        @lock = btnRectTran?.Find("Lock")?.GetComponent<Image>();
        var listener = PointerClickListener.Get(go);
        if (btnImage is not null) listener.targetGraphic = btnImage;
    }

    public virtual void OnSelected() => Move(true);
    public virtual void UnSelected() => Move(false);

    private void Move(bool up)
    {
        // Recorded before the null check and the tween, so it tells the intended state even while
        // the button is still moving.
        IsRaised = up;
        if (btnRectTran is null) return;
        // Stops a move still under way, so a quick select and unselect can't leave two tweens
        // pulling towards 40 and 0.
        btnRectTran.KillTweens();
        btnRectTran.LocalMoveYTo(up ? MOVE_UP_Y : 0f, MOVE_DURATION);
    }

    public virtual bool IsEnable() => PlayerDataSystem.Instance.HaveOnlyItem(itemName);
    public abstract bool IsNew(string itemID);

    /// <summary>Usable: the page's handler and the new mark; locked: the lock, the end of the list, and the store
    /// (from the level-4 cat's tip) or nothing.</summary>
    public virtual void CheckStatus()
    {
        var listener = PointerClickListener.Get(gameObject);
        bool usable = IsEnable();
        if (@lock is not null) @lock.gameObject.SetActive(!usable);
        if (usable)
        {
            // Assigned, not added, so repeated checks leave a single handler and unlocking
            // replaces the store handler.
            listener.onClick = btnClick;
            CheckNew();
            return;
        }
        // The choice is made at check time: when store access opens later, a locked button reacts
        // only after the next CheckStatus.
        listener.onClick = TutorialSystem.Instance.CanIAP ? GoToIAP : Empty;
        // Checked in the order A locked, B usable, C locked, the list ends as B, A, C. A button
        // unlocked later is not moved back by this method.
        gameObject.transform.SetAsLastSibling();
    }

    public void GoToIAP(GameObject go)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        var editor = UIStation.Canvas<PlatformEditor>();
        var limited = ResourceStation.LoadJson<LimitedTimeItemTable>();
        // A limited-time item outside the holiday gets a prompt at the button's position and never
        // reaches the store; during the holiday it goes on to the store like other items.
        if (limited.IsLimitedTimeItem(itemName) && !SpecialEventSystem.Instance.IsInHolidaySpecial)
        {
            var at = gameObject.transform.position;
            editor?.ShowPrompt(at.X, at.Y, limited.GetHolidayID(itemName));
            return;
        }
        AnalyticsSystem.PlatformEditor_GoIAP();
        UIStation.Canvas<PopupIAP_PRO>()?.Show(Refresh, eIAPContent.Gacha);
        editor?.Attach();
        editor?.HidePrompt();
    }

    public void Empty(GameObject go) { }

    public void Refresh() => UIStation.Canvas<PlatformEditor>()?.Refresh();

    public void CheckNew()
    {
        if (IsNew(itemName))
        {
            if (animateNew is null)
            {
                animateNew = UIStation.LoadElement<UIAnimator>("AnimateNew", gameObject.transform, new Vector2(0, 116));
                // With animateNew still null, the next check tries the load again.
                if (animateNew is null) { Log.Error(string.Format("@itemName = {0}", itemName)); return; }
            }
            animateNew.Play("Show");
        }
        else animateNew?.Play("Wait");
    }
}

public class PlateButton : EditorButton
{
    public readonly Image? plate;
    public readonly Image? mask;

    public PlateButton(GameObject go, string itemName, PointerClickListener.VoidDelegate click, Engine.Rendering.Sprite? sprite) : base(go, itemName, click)
    {
        plate = btnRectTran?.Find("Plate")?.GetComponent<Image>();
        mask = btnRectTran?.Find("Plate/Mask")?.GetComponent<Image>();
        if (btnImage is not null) btnImage.sprite = ResourceStation.LoadAsset<Engine.Rendering.Sprite>(eBundle.platformeditor, "button_stage");
        if (plate is not null) plate.sprite = sprite;
    }

    public override bool IsNew(string itemID) => GachaSystem.HaveNewPlateItem(itemID);

    /// <summary>
    /// Adds the tint and the mask over the plate before the shared lock and click handling. The
    /// plate itself stays visible when locked, only covered.
    /// </summary>
    public override void CheckStatus()
    {
        if (btnImage is not null) btnImage.color = UsefullMethod.HexToColor(UnColor);
        bool usable = IsEnable();
        plate?.gameObject.SetActive(true);
        mask?.gameObject.SetActive(!usable);
        base.CheckStatus();
    }

    /// <summary>
    /// Lets a page pass the selection test straight in; both outcomes start a tween, even when the
    /// button already stands at that height.
    /// </summary>
    public void Correspond(bool isSelected)
    {
        if (isSelected) OnSelected();
        else UnSelected();
    }
}

public class ColorButton : EditorButton
{
    public ColorButton(GameObject go, string itemName, PointerClickListener.VoidDelegate click, string hexPlate) : base(go, itemName, click)
    {
        if (btnImage is null) return;
        btnImage.sprite = ResourceStation.LoadAsset<Engine.Rendering.Sprite>(eBundle.platformeditor, "button_stage");
        // The colour shows the item itself, so it is set once here and the inherited CheckStatus
        // leaves it alone, locked or not.
        btnImage.color = UsefullMethod.HexToColor(hexPlate);
    }

    public override bool IsNew(string itemID) => GachaSystem.HaveNewColorItem(itemID);
}

public class BGButton : EditorButton
{
    public readonly Image? mask;

    public BGButton(GameObject go, string itemName, PointerClickListener.VoidDelegate click, Engine.Rendering.Sprite? icon) : base(go, itemName, click)
    {
        // Sits directly under the button, unlike the plate button's mask, which is a child of its
        // plate.
        mask = btnRectTran?.Find("Mask")?.GetComponent<Image>();
        if (btnImage is not null) btnImage.sprite = icon;
    }

    public override bool IsNew(string itemID) => GachaSystem.HaveNewBackItem(itemID);

    public override void CheckStatus()
    {
        mask?.gameObject.SetActive(!IsEnable());
        base.CheckStatus();
    }
}
