using System.Collections;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Timing;

/// <summary>A running timed routine. It ends when its iterator ends, when stopped, or with its owner.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal double ResumeAt { get; set; }

    internal Func<bool>? Until { get; set; }

    internal long ResumeFrame { get; set; }

    /// <summary>Stops the routine; it never runs again.</summary>
    public void Stop() => IsRunning = false;
}
