/*
 * Lets tests compare the order of trigger calls across objects: logs given the same Journal write
 * into one sequence, and OnEnter lets a test react to an enter or throw from it.
 */
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Physics;

/// <summary>Writes every trigger call it hears into a shared journal as "object.call(other)".</summary>
internal sealed class TriggerLog : Component, ITriggerListener
{
    public List<string> Journal = [];
    public Action<Collider>? OnEnter;

    public void TriggerEnter(Collider other)
    {
        Journal.Add($"{Name}.enter({other.Name})");
        // Runs after the entry is written, so the enter stays on record even if the hook throws.
        OnEnter?.Invoke(other);
    }

    public void TriggerStay(Collider other) => Journal.Add($"{Name}.stay({other.Name})");

    public void TriggerExit(Collider other) => Journal.Add($"{Name}.exit({other.Name})");
}
