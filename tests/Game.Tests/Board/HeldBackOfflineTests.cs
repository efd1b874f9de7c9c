using CatTarvo;

namespace Game.Tests.Board;

/// <summary>Offline money held back behind an open popup is shown later with the absence that earned it.</summary>
public class HeldBackOfflineTests : IDisposable
{
    private readonly ControllerGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // across a restart, which stamps a newer leave time
    public void TheHeldBackAmountShowsItsOwnAbsenceNotThePlaySince(bool restart)
    {
        _game.BootWithBoard("Cat1_3", "Cat1_3");
        UIStation.Canvas<PopupOption>()!.Show();
        _game.Minimise(TimeSpan.FromMinutes(30));
        Assert.Equal(150ul, PlayerPrefsSystem.SaveOffline);

        // An hour of play with the popup open, then (maybe) a restart a few minutes later.
        _game.Clock.Now = _game.Clock.Now.AddHours(1);
        _game.Host.Step();
        if (restart) _game.Restart(TimeSpan.FromMinutes(3));
        if (!restart) UIStation.collection[eUI.Option].Hide();
        ControllerGame.Controller.ClosePopupCheck();
        _game.Host.Step(3);
        var popup = ControllerGame.OfflinePopup!;
        Assert.Equal(150ul, popup.Profit);
        Assert.Equal(30u, popup.Minutes);
        Assert.Equal((0ul, 0u), (PlayerPrefsSystem.SaveOffline, PlayerPrefsSystem.SaveOfflineMin));
    }
}
