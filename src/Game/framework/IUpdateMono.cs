namespace CatTarvo;

/// <summary>An object driven by the game's frame dispatcher: an update pass and a late pass per frame.</summary>
public interface IUpdateMono
{
    void UpdateDo();
    void LateUpdateDo();
    /// <summary>As a rule: the component itself is enabled.</summary>
    bool IsEnable();
    /// <summary>As a rule: the object's own (or its root's) active flag, whatever its parents.</summary>
    bool IsActive();
}
