/*
 * Holds the state of one coroutine: a stack of nested enumerators, and the wait conditions that
 * RoutineRunner sets at a yield and tests before the next step.
 */
using System.Collections;

namespace Parkway.Platform;

/// <summary>A step-wise timed routine owned by a behaviour.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }
    internal float ResumeScaled = float.NegativeInfinity;
    internal float ResumeUnscaled = float.NegativeInfinity;
    internal int ResumeFrame;
    internal Func<bool>? Until;
    internal Routine? WaitingFor;
}
