using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The board: the floor platforms cats and boxes stand on, the stairs and pillars between them, one sorting row
/// per floor, and the decoration editor's selection. It builds itself once when the game scene starts — from the
/// saved game, or from the generation table for a new player — one platform a frame behind the loading screen,
/// grows on level-ups, and answers the rest of the game's board questions.
/// </summary>
public class PlatformManager : SingletonMono<PlatformManager>, IDpiObserver
{
    public static readonly Vector2 datumLocation = new(4, 4);
    public const float spaceX = 3.2f;
    public const float spaceY = 3.2f;

    /// <summary>The board takes a level's platforms only while it holds fewer than this many.</summary>
    public const int MAX_COUNT = 46;

    /// <summary>The plate an unknown saved plate is replaced with: the first plate every game owns.</summary>
    public const int FallbackPlateID = (int)ePlate.Circle;

    // Insertion order is board order: platforms are only ever added, and ties go to the first added.
    private readonly OrderedDictionary<Vector2, Platform> platforms = new();
    private readonly OrderedDictionary<Vector2, Connector> connectors = new();
    private readonly Dictionary<int, GameObject> layers = new();
    private Transform? thisTransform;
    private readonly List<string> TempCatOnPlatformListID = new();
    private readonly List<Vector2> selecteds = new();

    public OrderedDictionary<Vector2, Platform> Platforms => platforms;
    public OrderedDictionary<Vector2, Connector> Connectors => connectors;
    public Transform Transform => thisTransform ??= transform;

    protected override void Awake() => thisTransform = transform;

    protected override void Start()
    {
        thisTransform ??= transform;
        DpiRatioSystem.Instance.Register(this);
        DpiRatioSystem.Instance.Initial();
    }

    public void UpdateValue(AdjustValue adjustValue)
    {
        viewPosition = adjustValue.localPosition;
        Transform.localPosition = viewPosition + new Vector3(0, lift, 0);
    }

    // The view's place for the board, and how far the board stands above it while the decoration editor is up.
    private Vector3 viewPosition;
    private float lift;

    /// <summary>
    /// Raises the board (over <paramref name="duration"/> seconds) until its lowest plates' rims are
    /// <paramref name="clearPixels"/> above the screen's bottom edge, so a panel of that height covers no plate;
    /// 0 puts the board back where the view has it.
    /// </summary>
    public void LiftAbove(float clearPixels, float duration)
    {
        float target = 0;
        var cam = Camera.main;
        if (clearPixels > 0 && cam is not null)
        {
            float lowest = float.MaxValue;
            foreach (var (loc, platform) in platforms)
                if (platform.PlateID != (int)ePlate.Air) lowest = Math.Min(lowest, ConvertToPosition((int)loc.X, (int)loc.Y).Y);
            if (lowest < float.MaxValue)
            {
                var rim = cam.WorldToScreenPoint(viewPosition + new Vector3(0, lowest - DpiRatioSystem.PlateDepth, 0));
                target = Math.Max(0, (clearPixels - rim.Y) / cam.pixelsPerUnit);
            }
        }
        var t = Transform;
        t.KillTweens();
        if (duration <= 0 || target == lift)
        {
            lift = target;
            t.localPosition = viewPosition + new Vector3(0, lift, 0);
            return;
        }
        Tween.To(() => lift, v => { lift = v; t.localPosition = viewPosition + new Vector3(0, v, 0); }, target, duration)
            .SetTarget(t).SetEase(Ease.OutCubic);
    }

    public static Vector3 ConvertToPosition(int locX, int locY)
        => new((locX - datumLocation.X) * spaceX, (locY - datumLocation.Y) * spaceY, 0);

    // ---- building ----

    /// <summary>Builds the board: restored from the saved records of the stage, or new from the current level's rows.</summary>
    public void Initialize()
    {
        var saved = PlayerDataSystem.Instance.CopyPlatformSaveStates();
        if (saved.Count > 0) StartCoroutine(RestoreRoutine(saved));
        else StartCoroutine(NewBoardRoutine(ResourceStation.LoadJson<PlatformGenerateTable>().PlatformDatas(PlayerDataSystem.Instance.GetLevel())));
    }

    private IEnumerator RestoreRoutine(OrderedDictionary<string, PlatformSaveState> saved)
    {
        float share = SceneLoader.Platform / saved.Count;
        foreach (var (key, record) in saved)
        {
            if (!PlayerDataSystem.TryStringKeyToVector2(key, out var loc))
                Log.Error($"Saved platform \"{key}\" has no board location; it is left out of the board");
            else if (platforms.ContainsKey(loc))
                Log.Error($"Saved platform \"{key}\" names the location ({Text(loc)}) a second time; it is left out of the board");
            else if (record == null)
                Log.Error($"Saved platform \"{key}\" is empty; it is left out of the board");
            else
            {
                var platform = PlatformFromRecord(record, loc);
                if (platform != null)
                {
                    platforms.Add(loc, platform);
                    platform.upDownChecker?.Check();
                }
            }
            SceneLoader.Instance.Slider(share, 0.1f);
            yield return null;
        }
        Initialized();
    }

    private IEnumerator NewBoardRoutine(List<sPlatformGenerate> rows)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            AddFromRow(rows[i]);
            SceneLoader.Instance.Slider(SceneLoader.Platform, 0.1f);
            yield return null;
        }
        // Skipped while the initialising flag is set: the new board reaches storage with the first save after loading.
        PlayerDataSystem.Instance.Save();
        Initialized();
    }

    private void Initialized() => StartCoroutine(WaitToInitialized());

    private IEnumerator WaitToInitialized()
    {
        while (!GameSystem.Instance.IsInitWorksDone) yield return null;
        SceneLoader.Initializing = false;
        SceneLoader.Instance.Hide();
    }

    /// <summary>Adds the platforms of a new player level, while the board holds fewer than <see cref="MAX_COUNT"/>.</summary>
    public void AddNewPlatforms(int level)
    {
        if (platforms.Count >= MAX_COUNT) return;
        // The whole batch of the level comes, even past the cap.
        var rows = ResourceStation.LoadJson<PlatformGenerateTable>().PlatformDatas(level);
        for (int i = 0; i < rows.Count; i++) AddFromRow(rows[i]);
        PlayerDataSystem.Instance.Save();
        DpiRatioSystem.Instance.AdjustView(level);
    }

    /// <summary>
    /// A generation row becomes a platform with the default colour, writes its record without saving and joins
    /// its connectors. A row whose location is taken is skipped: a second platform there could never be saved apart
    /// from the first, and stopping the build would leave the loading screen up.
    /// </summary>
    private bool AddFromRow(sPlatformGenerate row)
    {
        var loc = new Vector2(row.LocX, row.LocY);
        if (platforms.ContainsKey(loc))
        {
            Log.Warning($"The generation row of level {row.Level} at ({Text(loc)}) is skipped: a platform already stands there");
            return false;
        }
        var data = ResourceStation.LoadJson<PlatformTable>().GetData(row.PlatformID);
        var platform = NewPlatform(row.LocX, row.LocY, row.LocY);
        if (platform == null) return false;
        platform.Initialize(data, loc, ResourceStation.LoadJson<ColorCodeTable>().Default);
        platform.SetPlatformSaveState(false);
        platforms.Add(loc, platform);
        platform.upDownChecker?.Check();
        return true;
    }

    /// <summary>
    /// A saved record becomes a platform with its plate, colour, cat and box. What the tables do not know (a
    /// plate, a colour, a cat or a box type) is logged and dropped, the rest is kept, and the mended record is
    /// written (without saving) so the next save holds it.
    /// </summary>
    private Platform? PlatformFromRecord(PlatformSaveState record, Vector2 loc)
    {
        bool mended = false;
        int plate = record.PlateID;
        if (!Enum.IsDefined((ePlate)plate) || !ResourceStation.LoadJson<PlateTable>().HasProductID(plate.ToString(CultureInfo.InvariantCulture)))
        {
            Log.Error($"Saved platform ({Text(loc)}) has the unknown plate {plate}; it gets plate {(ePlate)FallbackPlateID}");
            plate = FallbackPlateID;
            mended = true;
        }
        var colours = ResourceStation.LoadJson<ColorCodeTable>();
        if (record.ColorCode == null || !colours.colorcodes.ContainsKey(record.ColorCode)) mended = true; // ColorCode logs it
        var colour = colours.ColorCode(record.ColorCode!);

        var platform = NewPlatform((int)loc.X, (int)loc.Y, record.LayerY);
        if (platform == null) return null;
        platform.Initialize(new PlatformData(plate), loc, colour);

        if (!string.IsNullOrEmpty(record.CatID))
        {
            if (ResourceStation.LoadJson<CatTable>().HasProductID(record.CatID))
                CloneCat(platform, record.CatID, record.EarnTimer, false);
            else
            {
                Log.Error($"Saved platform ({Text(loc)}) holds the unknown cat \"{record.CatID}\"; the cat is dropped");
                mended = true;
            }
        }
        if (Enum.IsDefined(record.BoxType)) CloneBox(platform, record.BoxType);
        else
        {
            Log.Error($"Saved platform ({Text(loc)}) holds the unknown box type {(int)record.BoxType}; the box is dropped");
            mended = true;
        }
        if (mended) platform.SetPlatformSaveState(false);
        return platform;
    }

    private Platform? NewPlatform(int locX, int locY, int row)
    {
        var platform = ResourceStation.Load<Platform>(eBundle.platform, "Platform", GetPlatformParent(row));
        if (platform == null)
        {
            Log.Error($"The template Platform could not be loaded; the platform at ({locX}, {locY}) is missing");
            return null;
        }
        platform.transform.localPosition = ConvertToPosition(locX, locY);
        return platform;
    }

    // ---- queries ----

    /// <summary>True when no platform above the ground is empty.</summary>
    public bool IsFull()
    {
        foreach (var (loc, platform) in platforms)
            if (loc.Y > 0 && platform.IsEmpty()) return false;
        return true;
    }

    /// <summary>A new list of the empty locations above the ground, in board order.</summary>
    public List<Vector2> EmptyLoc()
    {
        var list = new List<Vector2>();
        foreach (var (loc, platform) in platforms)
            if (loc.Y > 0 && platform.IsEmpty()) list.Add(loc);
        return list;
    }

    /// <summary>The first platform, in board order, whose hit box holds the world point; ground platforms take none.</summary>
    public Platform? GetOnPlace(Vector2 pos)
    {
        foreach (var platform in platforms.Values)
            if (platform.IsOnPlace(pos)) return platform;
        return null;
    }

    public Platform? GetPlatform(Vector2 loc) => platforms.TryGetValue(loc, out var p) ? p : null;

    /// <summary>The first two cats of the board; <paramref name="num"/> only sizes the list.</summary>
    public List<Cat> GetCats(int num)
    {
        var cats = new List<Cat>(Math.Max(num, 0));
        foreach (var platform in platforms.Values)
        {
            if (platform.Cat == null) continue;
            cats.Add(platform.Cat);
            if (cats.Count >= 2) break;
        }
        return cats;
    }

    /// <summary>The ids of the cats on the board in board order, in one reused list that callers must not keep.</summary>
    public List<string> CatOnPlatformListID()
    {
        TempCatOnPlatformListID.Clear();
        foreach (var platform in platforms.Values)
            if (platform.Cat != null) TempCatOnPlatformListID.Add(platform.Cat.ID);
        return TempCatOnPlatformListID;
    }

    // ---- placing ----

    public void CloneBox(Vector2 loc, eBoxType boxType)
    {
        if (platforms.TryGetValue(loc, out var platform)) platform.CloneBox(boxType, true);
        else Log.Warning($"Not ContainsKey({Text(loc)})");
    }

    public void CloneCat(Vector2 loc, string id)
    {
        if (platforms.TryGetValue(loc, out var platform)) platform.CloneCat(id, 0, true);
        else Log.Warning($"Not ContainsKey({Text(loc)})");
    }

    public void TutorialCloneBox(Vector2 loc, eBoxType boxType)
    {
        if (platforms.TryGetValue(loc, out var platform)) platform.CloneBoxTutorial(boxType, false);
        else Log.Error($"Not ContainsKey({Text(loc)})");
    }

    public void TutorialCloneCat(Vector2 loc, string id)
    {
        if (platforms.TryGetValue(loc, out var platform)) platform.CloneCatTutorial(id, 0, true);
        else Log.Warning($"Not ContainsKey({Text(loc)})");
    }

    /// <summary>A tutorial-state cat until the first tutorial is finished, a normal cat afterwards.</summary>
    public void CloneCat(Platform platform, string id, float earnTime, bool doSave)
    {
        if (!TutorialSystem.Instance.Finished_T1) platform.CloneCatTutorial(id, earnTime, doSave);
        else platform.CloneCat(id, earnTime, doSave);
    }

    /// <summary>Never saves; the two tutorial types go on the tutorial layer.</summary>
    public void CloneBox(Platform platform, eBoxType type)
    {
        switch (type)
        {
            case eBoxType.None: return;
            case eBoxType.CommonTutorial or eBoxType.RareTutorial: platform.CloneBoxTutorial(type, false); return;
            default: platform.CloneBox(type, false); return;
        }
    }

    // ---- decoration editor ----

    public void AddSelected(Vector2 loc)
    {
        if (!platforms.TryGetValue(loc, out var platform)) return;
        bool isSelected;
        if (selecteds.Remove(loc))
        {
            platform.SwitchFrameState(false, false);
            isSelected = false;
        }
        else
        {
            selecteds.Add(loc);
            platform.SwitchFrameState(true, platforms.ContainsKey(loc + new Vector2(0, 2)));
            isSelected = true;
        }
        OpenEditor()?.CountSelected(isSelected, platform);
    }

    public void ChangeSelected(int plateID)
    {
        for (int i = 0; i < selecteds.Count; i++) Change(selecteds[i], plateID);
        PlayerDataSystem.Instance.Save();
    }

    public void ChangeSelected(sColorCode colorCode)
    {
        for (int i = 0; i < selecteds.Count; i++) Change(selecteds[i], colorCode);
        PlayerDataSystem.Instance.Save();
    }

    public void Change(Vector2 loc, int plateID)
    {
        if (!platforms.TryGetValue(loc, out var platform)) return;
        platform.ChangePlate(plateID);
        platform.upDownChecker?.Check();
    }

    public void Change(Vector2 loc, sColorCode colorCod)
    {
        if (!platforms.TryGetValue(loc, out var platform)) return;
        platform.ChangeColors(colorCod);
        platform.downChecker?.Check();
    }

    public void ClearSelected()
    {
        foreach (var platform in platforms.Values) platform.CloseFrame();
        selecteds.Clear();
        OpenEditor()?.ClearSelected();
    }

    public void ShowAllWrench()
    {
        foreach (var platform in platforms.Values) platform.SwitchFrameState(false, false);
    }

    public IReadOnlyList<Vector2> Selecteds => selecteds;

    /// <summary>The editor when it has been made; the board never makes it.</summary>
    private static PlatformEditor? OpenEditor()
        => UIStation.collection.TryGetValue(eUI.PlatformEditor, out var gui) ? gui as PlatformEditor : null;

    // ---- tutorial ----

    public void ShowTutorialOnPlatform(eTutorialStep step, Vector2 loc)
    {
        if (!platforms.TryGetValue(loc, out var platform)) return;
        var finger = platform.FingerPosition;
        TutorialSystem.Instance.ShowTutorial(step, true, new Vector2(finger.X, finger.Y));
        SetToPlatformSelectedTutorial();
    }

    public void SetToPlatformSelectedTutorial()
    {
        foreach (var platform in platforms.Values) platform.SetToPlatformSelectedTutorial();
    }

    public void SetAllNormalLayer()
    {
        foreach (var platform in platforms.Values) platform.SetToNormalLayer();
    }

    // ---- connectors and rows ----

    /// <summary>The connector on a spot; made (showing nothing yet) when two platforms face each other across it.</summary>
    public Connector? GetConnector(Vector2 loc)
    {
        if (connectors.TryGetValue(loc, out var existing)) return existing;
        bool pair = (platforms.ContainsKey(loc + new Vector2(-1, 1)) && platforms.ContainsKey(loc + new Vector2(1, -1)))
                    || (platforms.ContainsKey(loc + new Vector2(1, 1)) && platforms.ContainsKey(loc + new Vector2(-1, -1)))
                    || (platforms.ContainsKey(loc + new Vector2(0, 1)) && platforms.ContainsKey(loc + new Vector2(0, -1)));
        if (!pair) return null;
        var connector = NewConnector(new Vector3(loc.X, loc.Y, 0), eConnector.None, null);
        if (connector != null) connectors.Add(loc, connector);
        return connector;
    }

    public Connector? NewConnector(Vector3 coor, eConnector type, string? colorHex)
    {
        int layer = (int)coor.Y;
        var connector = ResourceStation.Load<Connector>(eBundle.platform, "Connector", GetPlatformParent(layer, type));
        if (connector == null)
        {
            Log.Error($"The template Connector could not be loaded; the spot ({coor.X}, {coor.Y}) stays bare");
            return null;
        }
        connector.transform.localPosition = ConnectorPosition((int)coor.X, layer);
        connector.Initialize(coor, type, colorHex);
        return connector;
    }

    /// <summary>A connector stands 1.5 units above its lower platform's height.</summary>
    public static Vector3 ConnectorPosition(int locX, int locY)
        => new((locX - datumLocation.X) * spaceX, (locY - 1 - datumLocation.Y) * spaceY + 1.5f, 0);

    /// <summary>Four pillars draw in their own odd row, above the lower floor; every other connector in the row below.</summary>
    public Transform GetPlatformParent(int layer, eConnector type)
        => type is eConnector.Pillar_7 or eConnector.Pillar_12 or eConnector.Pillar_15 or eConnector.Pillar_17
            ? GetPlatformParent(layer)
            : GetPlatformParent(layer - 1);

    /// <summary>The row object of row y, made on first request: a sorting group on "Platform" with order y, so upper floors draw over lower ones.</summary>
    public Transform GetPlatformParent(int y)
    {
        if (layers.TryGetValue(y, out var row) && row != null) return row.transform;
        row = new GameObject(y.ToString(CultureInfo.InvariantCulture));
        row.transform.SetParent(Transform, false);
        row.transform.localPosition = Vector3.Zero;
        row.AddComponent(new SortingGroup { sortingLayerName = UsefullMethod.SORTINGLAYER_Platform, sortingOrder = y });
        layers[y] = row;
        return row.transform;
    }

    private static string Text(Vector2 loc) => string.Format(CultureInfo.InvariantCulture, "{0}, {1}", loc.X, loc.Y);
}
