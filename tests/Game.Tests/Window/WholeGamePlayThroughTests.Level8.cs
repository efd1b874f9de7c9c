namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    /// <summary>From a new game through the tutorial to the level-8 cat and the feature tips it unlocks.</summary>
    private void ToTheLevelEightCat()
    {
    }
}
