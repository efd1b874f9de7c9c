using Engine.Core;
using Engine.Loop;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// Queues the two popups of the popup scene (the level-up placeholder and the new-cat reveal) and closes each by itself once it has been open for
/// <see cref="autoClose"/> seconds (a click on OK or the cross closes it sooner). The popups are queued
/// <see cref="startDelay"/> seconds after the scene's first frame, so the first show is not lost in the
/// start-up frames. The caption tells what the queue is doing.
/// </summary>
public class PopupQueueDriver : Behaviour
{
    public Text? caption;
    public float autoClose = 2f;
    public float startDelay = 1f;

    private GUIBase? shown;
    private float shownFor;
    private int closed;

    private bool queued;

    protected override void Start() => Caption("Popup queue");

    private void Queue()
    {
        queued = true;
        var station = UIStation.Instance;
        station.AddToLine(eUI.LevelUp, (PopupLevelUp.ShowLevel, new object[] { 7 }));
        station.AddToLine(eUI.NewCat, (ShowNewCat, Array.Empty<object>()));
        Caption("Two popups queued");
    }

    /// <summary>The reveal of a merge of two level-1 cats.</summary>
    private static void ShowNewCat(object[] _) => PopupNewCat.ShowCat(new object[] { "Cat1_1" });

    protected override void Update()
    {
        if (!queued)
        {
            startDelay -= Time.unscaledDeltaTime;
            if (startDelay <= 0) Queue();
            return;
        }
        if (shown is not null)
        {
            shownFor += Time.deltaTime;
            if (shownFor >= autoClose)
            {
                if (shown is PopupNewCat reveal) reveal.DoClose();
                else shown.EscapeDo();
            }
        }
        var open = Current();
        if (open == shown) return;
        if (shown is not null) closed++;
        shown = open;
        shownFor = 0;
        Caption(open is null ? (closed >= 2 ? "Both popups shown, in queue order" : "Queue waiting") : $"Showing {open.GetType().Name}");
    }

    private static GUIBase? Current()
    {
        foreach (var id in new[] { eUI.NewCat, eUI.LevelUp })
            if (UIStation.IsOpen(id)) return UIStation.collection[id];
        return null;
    }

    private void Caption(string text)
    {
        if (caption is not null) caption.text = text;
    }
}
