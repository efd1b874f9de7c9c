namespace CatTarvo;

/// <summary>What the touches on the board do on an editor page: plates and colours share a value on purpose,
/// so moving between their pages keeps the selection.</summary>
public enum eEditorMode : byte
{
    Plate = 1,
    Color = 1,
    BackGround = 2,
}
