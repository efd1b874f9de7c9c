using System.Collections;
using Engine.Core;
using Engine.Loop;

namespace CatTarvo;

/// <summary>
/// The popup queue: at most one entry per popup id; after one physics step the lowest waiting id runs; its entry
/// stays until the popup's own close path removes it, which runs the next lowest entry at once.
/// An entry whose popup cannot be created must still be removed, or the queue would hold for ever:
/// <see cref="ExecuteAction"/> drops an entry whose action throws, logs it, and runs the next.
/// </summary>
public class UiLineUp
{
    private readonly Behaviour _host;
    private readonly SortedDictionary<int, (Action<object[]> Action, object[] Args)> actions = new();

    public UiLineUp(Behaviour host) { _host = host; }

    /// <summary>A queued popup is showing or about to be shown.</summary>
    public bool isLiningUp { get; private set; }

    public int Count => actions.Count;

    public bool IsLiningUp(eUI id) => actions.ContainsKey((int)id);

    public void AddToLine(eUI id, (Action<object[]> Action, object[] Args) pair)
    {
        actions.TryAdd((int)id, pair);
        if (isLiningUp) return;
        isLiningUp = true;
        var started = _host.isActiveAndEnabled || _host.gameObject.activeInHierarchy ? _host.StartCoroutine(WaitThenExecute()) : null;
        // A station that cannot run routines (inactive) still must not leave the queue stuck.
        if (started is null) RoutineHost.Run(WaitThenExecute());
    }

    private IEnumerator WaitThenExecute()
    {
        yield return WaitForFixedUpdate.Instance;
        ExecuteAction();
    }

    public void ExecuteAction()
    {
        while (actions.Count > 0)
        {
            var (id, pair) = actions.First();
            try
            {
                pair.Action(pair.Args);
                return;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Queued popup {(eUI)id} could not be shown; its queue entry is released");
                actions.Remove(id);
            }
        }
        isLiningUp = false;
    }

    public void RemoveAction(eUI id)
    {
        actions.Remove((int)id);
        if (actions.Count > 0) ExecuteAction();
        else isLiningUp = false;
    }
}
