using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One offer card of the expedition popup: its back by rarity (pressed while held), the expedition's duration
/// and one chip per reward line. Releasing the back or pressing the start button sends the expedition away.
/// A card whose slot holds no expedition (none was open when the offers were rolled) shows nothing to start.
/// </summary>
public class DespatchContent : Behaviour
{
    public Image? ImageBack;
    public Sprite[] SpriteBack = Array.Empty<Sprite>();
    public Sprite[] SpriteBackDown = Array.Empty<Sprite>();
    public Image? ImageTitle;
    public Sprite[] SpriteTitle = Array.Empty<Sprite>();
    public Text? TextTime;
    public RectTransform? RectTransformReward;
    public GameObject? ButtonStart;
    public string DespatchID = "";
    public readonly List<DespatchReward> DespatchRewards = new();

    private DespatchTable? despatchTable;
    private bool started;

    private DespatchTable Despatches => despatchTable ??= ResourceStation.LoadJson<DespatchTable>();

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (started) return;
        started = true;
        if (ImageBack is not null)
        {
            var back = EventTriggerListener.Get(ImageBack.gameObject);
            back.onDown += _ => DoDown();
            back.onUp += _ => DoUp();
        }
        if (ButtonStart is not null) EventTriggerListener.Get(ButtonStart).onClick += _ => DoStart();
    }

    public void SetData(string despatchID)
    {
        SetUp();
        DespatchID = despatchID ?? "";
        bool any = DespatchID.Length > 0;
        SetBack(SpriteBack);
        ButtonStart?.SetActive(any);
        if (TextTime is not null)
        {
            ((RectTransform)TextTime.transform).sizeDelta = new Vector2(300, 200);
            TextTime.text = any ? UsefullMethod.TimeStringHMS_MS_S(Despatches.Time(DespatchID) * 60) : "";
        }
        int n = 0;
        if (any)
            foreach (var (_, row) in ResourceStation.LoadJson<DespatchResultTable>().ListDespatch(DespatchID))
                Chip(n++).SetReward(row, this);
        for (int i = n; i < DespatchRewards.Count; i++) DespatchRewards[i].gameObject.SetActive(false);
    }

    private DespatchReward Chip(int index)
    {
        while (DespatchRewards.Count <= index)
        {
            var chip = RectTransformReward is null ? null : UIStation.LoadElement<DespatchReward>("DespatchReward", RectTransformReward);
            chip ??= new GameObject("DespatchReward", new RectTransform(), RectTransformReward).AddComponent<DespatchReward>();
            chip.transform.localPosition = Vector3.Zero;
            chip.transform.localEulerAngles = Vector3.Zero;
            DespatchRewards.Add(chip);
        }
        return DespatchRewards[index];
    }

    private void SetBack(Sprite[] sprites)
    {
        int r = Despatches.Rarity(DespatchID);
        if (ImageBack is not null && r >= 0 && r < sprites.Length) ImageBack.sprite = sprites[r];
    }

    public void DoDown() => SetBack(SpriteBackDown);

    public void DoUp()
    {
        SetBack(SpriteBack);
        DoStart();
    }

    public void DoStart() => DespatchSystem.Instance.StartDespatch(DespatchID);

    public void DoStart(GameObject pressed) => DoStart();

    /// <summary>The money a line of <paramref name="amount"/> would pay if the expedition started now.</summary>
    public ulong MathProfit(float amount) => DespatchSystem.MathProfit(amount);
}
