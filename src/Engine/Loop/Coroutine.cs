using System.Collections;
using Engine.Core;

namespace Engine.Loop;

/// <summary>A running routine. Yield it from another routine to wait for its end; pass it to StopCoroutine to stop it.</summary>
public sealed class Coroutine : IYieldInstruction
{
    internal readonly Behaviour? Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Wait;
    internal float WaitUntilTime;
    internal IYieldInstruction? WaitInstruction;
    internal Coroutine? WaitRoutine;
    internal int ResumeFrame;

    internal Coroutine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>False once the routine has finished or been stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    public bool KeepWaiting => IsRunning;

    internal enum WaitKind { None, NextFrame, Scaled, Realtime, Fixed, EndOfFrame, Instruction, Routine }
}
