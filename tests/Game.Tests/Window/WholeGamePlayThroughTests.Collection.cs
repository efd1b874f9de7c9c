namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    /// <summary>The album and its cards, the decoration editor, the achievements.</summary>
    private void AlbumEditorAndAchievements()
    {
    }
}
