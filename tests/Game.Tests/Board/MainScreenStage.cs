using CatTarvo;
using Engine.Core;
using Engine.UI;
using Game.Tests.Framework;
using Game.Tests.Save;

namespace Game.Tests.Board;

/// <summary>
/// The main screen from its shipped template over a camera and the popup station, on a fresh game with a fixed
/// clock, and an inactive controller (its members, not its start-up) so the tips can turn the buttons on.
/// </summary>
internal sealed class MainScreenStage : IDisposable
{
    public const string Tables = SaveFixture.DefaultTables + """

        ValueTable={"Common":{"MaxMoney":100000000,"SpeedUpLimitSecond":3600,"SpeedUpAddSecond":300}}
        """;

    public readonly SaveFixture F;
    public readonly CanvasMain Main;
    public readonly UISystem Ui;
    public readonly GameSystem Game;

    public MainScreenStage(string tables = Tables)
    {
        F = new SaveFixture(tables);
        PlayerDataSystem.Instance.Initialize();
        PopupStage.Build();
        var camera = Engine.Rendering.Camera.main!;
        var go = ResourceStation.LoadGameObject(eBundle.other, "CanvasMain", null)!;
        Main = go.GetComponent<CanvasMain>()!;
        Ui = go.GetComponent<UISystem>()!;
        var controller = new GameObject("GameSystem");
        controller.SetActive(false);
        Game = controller.AddComponent(new GameSystem { mainCamera = camera, physics2DRaycaster = camera.gameObject.GetComponent<Engine.UI.Physics2DRaycaster>() });
        GameSystem.Instance = Game;
        UISystem.Instance = Ui;
        Ui.Initialize();
        F.Host.Step(2);
    }

    public TutorialSystem Tips => TutorialSystem.Instance;

    /// <summary>What the controller's start-up marks at its end (the stage's controller never starts).</summary>
    public void InitWorksDone() => typeof(GameSystem).GetProperty(nameof(GameSystem.IsInitWorksDone))!.SetValue(Game, true);

    public void Seconds(float s) => F.Host.Step((int)Math.Ceiling(s / 0.02f));

    public bool Shown(string path) => Main.transform.Find(path) is { } t && t.gameObject.activeSelf;

    public RectTransform Rect(string path) => (RectTransform)Main.transform.Find(path)!;

    public void Dispose()
    {
        PlayerPrefsSystem.IsLoading = false;
        F.Dispose();
    }
}
