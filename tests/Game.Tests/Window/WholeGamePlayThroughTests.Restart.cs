namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    /// <summary>A last start on the same folder finds the board, money, gems and every feature's progress kept.</summary>
    private void RestartKeepsEverything()
    {
    }
}
