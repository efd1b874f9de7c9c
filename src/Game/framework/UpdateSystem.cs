using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The game's frame dispatcher. Registered objects get <see cref="IUpdateMono.UpdateDo"/> in the update pass and
/// <see cref="IUpdateMono.LateUpdateDo"/> in the late pass, in registration order. An object registered during a
/// pass is reached in that same pass (the length is read afresh at every step). An object that is not active is not
/// asked whether it is enabled, and gets neither pass. The passes allocate nothing.
/// </summary>
public class UpdateSystem : SingletonMono<UpdateSystem>
{
    public readonly List<IUpdateMono?> UpdateMonos = new();

    // The passes ride on the engine's own update and late-update phases, from the first frame after creation.
    protected override void Update() => UpdateDo();
    protected override void LateUpdate() => LateUpdateDo();

    protected override void OnDestroy() => UpdateMonos.Clear();

    public void AddToList(IUpdateMono mono)
    {
        if (!UpdateMonos.Contains(mono)) UpdateMonos.Add(mono);
    }

    public void RemoveFormList(IUpdateMono mono) => UpdateMonos.Remove(mono);

    public void UpdateDo()
    {
        for (int i = 0; i < UpdateMonos.Count; i++)
        {
            var m = UpdateMonos[i];
            if (m is null) continue;
            if (!m.IsActive() || !m.IsEnable()) continue;
            m.UpdateDo();
        }
    }

    public void LateUpdateDo()
    {
        for (int i = 0; i < UpdateMonos.Count; i++)
        {
            var m = UpdateMonos[i];
            if (m is null) continue;
            if (!m.IsActive() || !m.IsEnable()) continue;
            m.LateUpdateDo();
        }
    }
}
