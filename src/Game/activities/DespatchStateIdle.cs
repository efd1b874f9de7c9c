namespace CatTarvo;

/// <summary>No expedition under way; the offers are shown.</summary>
public class DespatchStateIdle : IDespatchState
{
    public DespatchStateIdle(DespatchSystem despatchSystem) : base(despatchSystem, eDespatchStateNow.Idle) { }

    public override void StateStart() { }
    public override void StateEnd() { }
}
