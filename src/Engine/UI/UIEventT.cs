/*
 * Runs callbacks from an array recopied only after the list changes, so listeners may add or
 * remove others mid-call.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>A list of callbacks taking a value (a slider's new value, a scroll view's new position).</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> call) { _listeners.Add(call); _dirty = true; }
    /// <summary>
    /// Drops one matching entry; a callback added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> call) { if (_listeners.Remove(call)) _dirty = true; }
    public void RemoveAllListeners() { _listeners.Clear(); _dirty = true; }

    public void Invoke(T value)
    {
        if (_dirty) { _snapshot = _listeners.ToArray(); _dirty = false; }
        // The local keeps this loop on its own array if a callback changes listeners and invokes
        // again.
        var calls = _snapshot;
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](value); }
            catch (Exception e) { Log.Exception(e, "interface event listener"); }
        }
    }
}
