using Engine.Assets;
using Engine.Core;

namespace CatTarvo;

/// <summary>A cat on the board. For now only what start-up warming and the board need: take an id, stand on a platform, and leave the game again.</summary>
public class Cat : Behaviour
{
    public Transform? TransformCatAnimateParent;
    public CatStatic? CatStatic;

    public string CatID { get; private set; } = "";

    // Stand-ins until the cat itself is built: the members the board calls.
    public string ID = "";
    public Transform? TransformThisCat;
    public Platform? Platform;
    public float EarnTimer;
    private eCatNowState catNowState = eCatNowState.Idle;
    public eCatNowState CatNowState => catNowState;
    public void SetState(eCatNowState catNowState) => this.catNowState = catNowState;
    public void SetLayer(int layer) => gameObject.layer = layer;
    public void SetEarnTime(float earnTime) => EarnTimer = 0f;

    /// <summary>The earning per payout. Stand-in until cat earning is built: the cat's base profit.</summary>
    public ulong MathEarn() => ResourceStation.LoadJson<CatTable>().Profit(ID);

    public void SetData(string id)
    {
        CatID = id ?? "";
        ID = CatID;
    }

    /// <summary>Takes the cat off the board and back to its pool.</summary>
    public void MoveOutGame()
    {
        CatID = "";
        if (!ObjectPool.Despawn(gameObject)) gameObject.SetActive(false);
    }
}
