using Engine.Core;

namespace CatTarvo;

/// <summary>
/// One of the application's dialogs opened on the board's backdrop, to look at its screen: "dialog-option" (with
/// the what's-new button, as after the fourth cat level), "dialog-quit", "dialog-rate" and "dialog-upgrade".
/// </summary>
public static class DialogPreviewScene
{
    public const int BuildIndex = 104;
    public const string Option = "dialog-option", Quit = "dialog-quit", Rate = "dialog-rate", Upgrade = "dialog-upgrade";

    public static readonly string[] Names = { Option, Quit, Rate, Upgrade };
    public static readonly DevScene Entry = DevScene.Each(Names, BuildIndex, Build);

    public static void Build(Scene scene, string which)
    {
        PreviewBackdrop.Build();

        // The what's-new button of the options only shows once that tip is reached.
        if (which == Option) TutorialSystem.Instance.Initialize(new PlayerData { FeatureTip = eFeatureTip.CatLv4 });

        Engine.Loop.Timing.Timer(0.1f, () =>
        {
            GUIBase? popup = which switch
            {
                Option => UIStation.Canvas<PopupOption>(),
                Quit => UIStation.Canvas<PopupQuit>(),
                Rate => UIStation.Canvas<PopupRate>(),
                _ => UIStation.Canvas<PopupVersionUpgrade>(),
            };
            popup?.Show();
        });
    }
}
