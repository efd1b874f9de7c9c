using Engine.Core;

namespace Engine.UI;

/// <summary>A list of callbacks an interface widget calls (a button's click). A callback that throws is logged
/// and the others still run. Callbacks added while it runs wait for the next call.</summary>
public class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action call) { _listeners.Add(call); _dirty = true; }
    public void RemoveListener(Action call) { if (_listeners.Remove(call)) _dirty = true; }
    public void RemoveAllListeners() { _listeners.Clear(); _dirty = true; }

    public void Invoke()
    {
        if (_dirty) { _snapshot = _listeners.ToArray(); _dirty = false; }
        var calls = _snapshot;
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](); }
            catch (Exception e) { Log.Exception(e, "interface event listener"); }
        }
    }
}
