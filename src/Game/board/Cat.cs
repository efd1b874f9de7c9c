using Engine.Assets;
using Engine.Core;

namespace CatTarvo;

/// <summary>A cat on the board. For now only what start-up warming needs: take an id, and leave the game again.</summary>
public class Cat : Behaviour
{
    public Transform? TransformCatAnimateParent;
    public CatStatic? CatStatic;

    public string CatID { get; private set; } = "";

    public void SetData(string id) => CatID = id ?? "";

    /// <summary>Takes the cat off the board and back to its pool.</summary>
    public void MoveOutGame()
    {
        CatID = "";
        if (!ObjectPool.Despawn(gameObject)) gameObject.SetActive(false);
    }
}
