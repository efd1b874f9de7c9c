using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The board. For now only its growth on level-up, on the saved game: the platforms of the level's generation
/// rows are written (empty), the game is saved once and the screen layout steps to the level.
/// </summary>
public class PlatformManager : SingletonMono<PlatformManager>
{
    /// <summary>The board takes new platforms only while it holds fewer than this many.</summary>
    public const int MAX_COUNT = 46;

    public void AddNewPlatforms(int level)
    {
        var board = PlayerDataSystem.Instance.CopyPlatformSaveStates();
        if (board.Count >= MAX_COUNT) return;
        var rows = ResourceStation.LoadJson<PlatformGenerateTable>().PlatformDatas(level);
        var platforms = ResourceStation.LoadJson<PlatformTable>();
        foreach (var row in rows)
        {
            var state = new PlatformSaveState { PlateID = platforms.GetData(row.PlatformID).PlateID, LayerY = row.LocY };
            PlayerDataSystem.Instance.SetPlatformSaveState(new Vector2(row.LocX, row.LocY), state, false);
        }
        PlayerDataSystem.Instance.Save();
        DpiRatioSystem.Instance.AdjustView(level);
    }
}
