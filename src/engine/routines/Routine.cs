using System.Collections;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Routines;

/// <summary>The handle of one run of a routine on a host component.</summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal double Until;
    internal WaitCondition? Condition;
    internal IWait? CustomWait;
    internal Routine? Awaited;
    internal AsyncOperation? Operation;
    internal long LastStep = -1;

    internal Routine(Component host, IEnumerator body, Func<IEnumerator>? method)
    {
        Host = host;
        Body = body;
        Method = method;
        Stack.Add(body);
    }

    public Component Host { get; }
    public IEnumerator Body { get; }
    internal Func<IEnumerator>? Method { get; }

    /// <summary>Ended by itself, by a stop, or by its host going away.</summary>
    public bool IsDone { get; internal set; }

    public override string ToString() => $"routine {Body.GetType().Name} on {Host}";
}

internal enum WaitKind
{
    Step,
    Physics,
    EndOfFrame,
    Seconds,
    Condition,
    Custom,
    Routine,
    Operation,
}
