using Engine.Core;
using Engine.Loop;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// Queues the two popups of the popup scene and closes each by itself once it has been open for
/// <see cref="autoClose"/> seconds (a click on OK or the cross closes it sooner). The caption tells what the
/// queue is doing.
/// </summary>
public class PopupQueueDriver : Behaviour
{
    public Text? caption;
    public float autoClose = 2f;

    private GUIBase? shown;
    private float shownFor;
    private int closed;

    protected override void Start()
    {
        var station = UIStation.Instance;
        station.AddToLine(eUI.LevelUp, (PopupLevelUp.ShowLevel, new object[] { 7 }));
        station.AddToLine(eUI.NewCat, (ShowNewCat, Array.Empty<object>()));
        Caption("Two popups queued");
    }

    private static void ShowNewCat(object[] _) => UIStation.Canvas<PopupNewCat>()?.Show();

    protected override void Update()
    {
        var open = Current();
        if (open != shown)
        {
            if (shown is not null) closed++;
            shown = open;
            shownFor = 0;
            Caption(open is null ? (closed >= 2 ? "Both popups shown, in queue order" : "Queue waiting") : $"Showing {open.GetType().Name}");
        }
        if (open is null) return;
        shownFor += Time.deltaTime;
        if (shownFor >= autoClose) open.GetComponent<PopupStandIn>()?.Close();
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
