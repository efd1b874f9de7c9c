using System.Globalization;
using Engine.Core;
using Engine.Physics2D;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One slot of the board: a floor plate drawn from coloured pieces, holding at most one cat or one box. It places
/// new occupants on itself, swaps them with another platform's, writes its own saved record and shows the drag
/// highlight and the decoration editor's frame and wrench.
/// </summary>
public class Platform : Behaviour
{
    public PlatformData data;
    public Vector2 location;
    public Transform? thisTransform;
    public BoxCollider2D? boxCollider2D;
    public SortingGroup? sortingGroup;
    public SpriteRenderer[] plateRenders = Array.Empty<SpriteRenderer>();
    public SpriteRenderer? frameRenders;
    public SpriteRenderer? brightRender;
    public GameObject? wrench;
    public PlatformChecker? downChecker;
    public PlatformChecker? upDownChecker;
    public sColorCode colorCode;
    public Cat? Cat;
    public Box? Box;

    /// <summary>The platform's one saved record, refilled at every write; the saved game holds this very object.</summary>
    public readonly PlatformSaveState TempPlatformSaveState = new();

    /// <summary>The piece number of each plate renderer, read once from its object's name.</summary>
    private byte[] pieceBits = Array.Empty<byte>();
    private PlatformTriggerListener? listener;
    private bool partsFound;

    public PlatformData Data => data;
    public int PlateID => data.PlateID;
    public sColorCode ColorCode => colorCode;
    public Vector3 FingerPosition => transform.position + new Vector3(3f, 2.9f, 0f);
    public int SortingOrder => sortingGroup?.sortingOrder ?? 0;

    protected override void Awake() => FindParts();

    private void FindParts()
    {
        if (partsFound) return;
        partsFound = true;
        thisTransform = transform;
        boxCollider2D = GetComponent<BoxCollider2D>();
        sortingGroup = GetComponent<SortingGroup>();
        var plate = transform.Find("Plate");
        plateRenders = plate != null ? plate.gameObject.GetComponentsInChildren<SpriteRenderer>(true) : Array.Empty<SpriteRenderer>();
        pieceBits = new byte[plateRenders.Length];
        for (int i = 0; i < plateRenders.Length; i++)
        {
            // A piece whose name is no byte can never be shown: every bit of 255 is never all set by a plate.
            if (!byte.TryParse(plateRenders[i].gameObject.name, NumberStyles.None, CultureInfo.InvariantCulture, out pieceBits[i]))
            {
                Log.Error($"Plate piece \"{plateRenders[i].gameObject.name}\" is not named by a number from 0 to 255");
                pieceBits[i] = 255;
            }
        }
        frameRenders = transform.Find("Frame")?.gameObject.GetComponent<SpriteRenderer>();
        wrench = transform.Find("Frame/wrench")?.gameObject;
        brightRender = transform.Find("Bright")?.gameObject.GetComponent<SpriteRenderer>();
        listener = PlatformTriggerListener.Get(gameObject);
        listener.onClick = OnClick;
    }

    public void Initialize(PlatformData data, Vector2 loc, sColorCode colorCode)
    {
        FindParts();
        this.data = data;
        location = loc;
        if ((int)loc.Y == 0)
        {
            // The ground is drawn and joined but takes no touches, is never a drop target and shows no wrench.
            if (boxCollider2D != null) boxCollider2D.enabled = false;
            var wrenchRender = wrench?.GetComponent<SpriteRenderer>();
            if (wrenchRender != null) wrenchRender.enabled = false;
        }
        gameObject.name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", loc.X, loc.Y);
        downChecker = new DownChecker(loc);
        upDownChecker = new UpDownCheck(loc);
        this.colorCode = colorCode;
        ChangePlateAndColor(data.PlateID, colorCode.HexPlate);
    }

    // ---- looks ----

    public void ChangePlateAndColor(int plateID, string hexColor)
    {
        ShowPlate(plateID);
        ChangeColors(hexColor);
        if (brightRender != null) brightRender.sprite = GetBrightSprite(plateID);
    }

    /// <summary>The pieces the plate's configuration names show their sprite; the others show nothing.</summary>
    private void ShowPlate(int plateID)
    {
        FindParts();
        data.PlateID = plateID;
        var id = plateID.ToString(CultureInfo.InvariantCulture);
        var flags = ParsePlusValue(ResourceStation.LoadJson<PlateTable>().Data(id).Configuration);
        for (int i = 0; i < plateRenders.Length; i++)
        {
            plateRenders[i].sprite = UsefullMethod.IsFlagTrue(flags, pieceBits[i])
                ? ResourceStation.LoadAsset<Sprite>(eBundle.plate, string.Format(CultureInfo.InvariantCulture, "stage_{0}_{1}", plateID, pieceBits[i]))
                : null;
        }
    }

    /// <summary>The editor's plate change: new pieces and highlight, the colours kept; written and saved.</summary>
    public void ChangePlate(int plateID)
    {
        ShowPlate(plateID);
        if (brightRender != null) brightRender.sprite = GetBrightSprite(plateID);
        SetPlatformSaveState(true);
    }

    /// <summary>Every second plate piece, from the first, takes the colour; the pieces between keep their own.</summary>
    public void ChangeColors(string hexColor)
    {
        FindParts();
        var color = UsefullMethod.HexToColor(hexColor);
        for (int i = 0; i < plateRenders.Length; i += 2) plateRenders[i].color = color;
    }

    /// <summary>The editor's colour change; written without saving (the board saves once for the selection).</summary>
    public void ChangeColors(sColorCode colorCode)
    {
        this.colorCode = colorCode;
        ChangeColors(colorCode.HexPlate);
        SetPlatformSaveState(false);
    }

    /// <summary>The sum of the "+"-joined numbers, wrapping at 256; a part that is no number is logged and adds nothing.</summary>
    public byte ParsePlusValue(string? adorn)
    {
        byte sum = 0;
        foreach (var part in (adorn ?? "").Split('+'))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) sum = unchecked((byte)(sum + n));
            else Log.Error(string.Format("{0} can`t parse", part));
        }
        return sum;
    }

    public Sprite? GetBrightSprite(int plateID)
        => plateID == 0 ? null : ResourceStation.LoadAsset<Sprite>(eBundle.plate, string.Format(CultureInfo.InvariantCulture, "bright_{0}", plateID));

    public Sprite? GetPlateSprite(int plateID)
        => ResourceStation.LoadAsset<Sprite>(eBundle.plate, string.Format(CultureInfo.InvariantCulture, "stage_{0}", plateID));

    public void SwitchFrameState(bool isShow, bool hasUp)
    {
        FindParts();
        if (frameRenders != null)
            frameRenders.sprite = isShow ? ResourceStation.LoadAsset<Sprite>(eBundle.plate, hasUp ? "frame_S" : "frame_L") : null;
        wrench?.SetActive(!isShow);
    }

    public void CloseFrame()
    {
        FindParts();
        if (frameRenders != null) frameRenders.sprite = null;
        wrench?.SetActive(false);
    }

    public void EnableBright(bool enable)
    {
        FindParts();
        brightRender?.gameObject.SetActive(enable);
    }

    // ---- occupants ----

    public void CloneCat(string id, float earnTime, bool doSave)
    {
        var cat = TakeFromPool<Cat>(eBundle.cat, "Cat");
        if (cat == null) return;
        SetCat(cat);
        cat.Platform = this;
        cat.TransformThisCat = cat.transform;
        cat.SetData(id);
        cat.SetEarnTime(earnTime);
        SetPlatformSaveState(doSave);
    }

    public void CloneCatTutorial(string id, float earnTime, bool doSave)
    {
        CloneCat(id, earnTime, doSave);
        if (Cat == null) return;
        Cat.SetState(eCatNowState.IdleTutorial);
        Cat.SetLayer(UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_TUTORIAL));
    }

    public void CloneBox(eBoxType boxType, bool doSave)
    {
        var box = TakeFromPool<Box>(eBundle.box, "Box");
        if (box == null) return;
        SetBox(box);
        box.Platform = this;
        box.TransformThisBox = box.transform;
        box.SetData(boxType);
        SetPlatformSaveState(doSave);
    }

    public void CloneBoxTutorial(eBoxType boxType, bool doSave)
    {
        CloneBox(boxType, doSave);
        Box?.SetLayer(UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_TUTORIAL));
    }

    /// <summary>A pooled occupant at this platform's origin; a template that cannot be loaded is logged.</summary>
    private T? TakeFromPool<T>(eBundle bundle, string template) where T : Behaviour
    {
        var occupant = ResourceStation.PoolSpawn<T>(bundle, template, transform);
        if (occupant == null)
        {
            Log.Error($"No {template} could be taken from the pool for {gameObject.name}");
            return null;
        }
        occupant.transform.localPosition = Vector3.Zero;
        return occupant;
    }

    /// <summary>Sets the occupant; a cat or box given is moved under this platform with its world position kept.</summary>
    public void SetCat(Cat? cat)
    {
        Cat = cat;
        if (cat != null) RootOf(cat).SetParent(transform, true);
    }

    public void SetBox(Box? box)
    {
        Box = box;
        if (box != null) RootOf(box).SetParent(transform, true);
    }

    private static Transform RootOf(Cat cat) => cat.TransformThisCat ?? cat.transform;
    private static Transform RootOf(Box box) => box.TransformThisBox ?? box.transform;

    /// <summary>The cat standing here becomes the cat <paramref name="id"/>; written and saved.</summary>
    public void ChangeCat(string id)
    {
        if (Cat == null)
        {
            Log.Error($"ChangeCat({id}) on {gameObject.name}, which holds no cat");
            return;
        }
        Cat.SetData(id);
        SetPlatformSaveState(true);
    }

    public bool HasCat() => Cat != null;
    public bool HasBox() => Box != null;
    public bool IsEmpty() => Cat == null && Box == null;
    public bool IsOnPlace(Vector2 pos) => boxCollider2D != null && boxCollider2D.isActiveAndEnabled && boxCollider2D.OverlapPoint(pos);

    // ---- moves of a dropped cat: this is the target, platform the cat's old place ----

    public void CatMoveToEmpty(Platform platform)
    {
        var cat = platform.Cat;
        SetCat(cat);
        if (cat != null) cat.Platform = this;
        platform.SetCat(null);
        platform.SetPlatformSaveState(false);
        SetPlatformSaveState(true);
    }

    public void SwapCatAndBox(Platform platform)
    {
        var cat = platform.Cat;
        var box = Box;
        SetCat(cat);
        if (cat != null) cat.Platform = this;
        platform.SetCat(null);
        platform.SetBox(box);
        if (box != null) box.Platform = platform;
        SetBox(null);
        platform.SetPlatformSaveState(false);
        SetPlatformSaveState(true);
    }

    public void SwapCatAndCat(Platform platform)
    {
        var mine = Cat;
        var theirs = platform.Cat;
        SetCat(theirs);
        if (theirs != null) theirs.Platform = this;
        platform.SetCat(mine);
        if (mine != null) mine.Platform = platform;
        platform.SetPlatformSaveState(false);
        SetPlatformSaveState(true);
    }

    // ---- saved record ----

    public PlatformSaveState NowPlatformSaveState()
    {
        var s = TempPlatformSaveState;
        s.CatID = Cat != null ? Cat.ID : "";
        s.EarnTimer = Cat != null ? Cat.EarnTimer : 0f;
        s.ColorCode = colorCode.HexPlate;
        s.BoxType = Box != null ? Box.BoxType : eBoxType.None;
        s.PlateID = data.PlateID;
        s.LayerY = (int)location.Y;
        return s;
    }

    public void SetPlatformSaveState(bool doSave)
        => PlayerDataSystem.Instance.SetPlatformSaveState(location, NowPlatformSaveState(), doSave);

    // ---- connectors ----

    public void DownCheck() => downChecker?.Check();
    public void UpDownCheck() => upDownChecker?.Check();

    // ---- editor and tutorial clicks ----

    public void OnClick(GameObject go)
    {
        if (UIStation.IsOpen(eUI.PlatformEditor)) PlatformManager.Instance.AddSelected(location);
    }

    public void SetToPlatformSelectedTutorial()
    {
        FindParts();
        listener!.onClick = PlatformSelectedTutorial;
    }

    public void PlatformSelectedTutorial(GameObject go)
    {
        PlatformManager.Instance.AddSelected(location);
        TutorialSystem.Instance.OnToNextStep();
        PlatformManager.Instance.SetAllNormalLayer();
    }

    public void SetToNormalLayer()
    {
        FindParts();
        gameObject.layer = UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_PLATFORM);
        listener!.onClick = OnClick;
    }
}
