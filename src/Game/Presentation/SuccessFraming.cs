using System.Numerics;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Presentation;

/// <summary>
/// Frames the success shot: the success camera (a child of the played character) shows her together with whoever she
/// helped — the nearest of the family (those who follow her, and the <see cref="ShotSubject"/>s) within
/// <see cref="HelpedRadius"/> — side by side, from the side she faces.
/// With nobody of the family near, the shot is the camera's own, as built.
/// </summary>
public sealed class SuccessFraming : Component
{
    /// <summary>How near one of the family must stand to her to share the shot.</summary>
    public const float HelpedRadius = 7f;

    private readonly List<SceneObject> family = [];
    private Vector3 builtPosition;
    private Quaternion builtRotation;

    protected override void OnCreate()
    {
        builtPosition = Transform.LocalPosition;
        builtRotation = Transform.LocalRotation;
    }

    protected override void OnEnable()
    {
        Transform.LocalPosition = builtPosition;
        Transform.LocalRotation = builtRotation;
        if (Object.Parent is not { } played) return;
        var her = played.Transform.Position;
        World.FindAllWithTag(SceneTags.Ally, family);
        foreach (var subject in World.FindComponents<ShotSubject>()) family.Add(subject.Object);
        SceneObject? helped = null;
        var best = HelpedRadius * HelpedRadius;
        foreach (var one in family)
        {
            var squared = Vector3.DistanceSquared(one.Transform.Position, her);
            if (squared >= best) continue;
            best = squared;
            helped = one;
        }
        if (helped is null) return;

        var them = helped.Transform.Position;
        var between = new Vector3(them.X - her.X, 0f, them.Z - her.Z);
        var apart = between.Length();
        var across = apart > 0.01f ? Vector3.Normalize(new Vector3(-between.Z, 0f, between.X)) : played.Transform.Forward;
        // Look from the side she faces, so the shot shows her face.
        if (Vector3.Dot(across, played.Transform.Forward) < 0f) across = -across;
        var middle = (her + them) / 2f + new Vector3(0f, 0.5f, 0f);
        var distance = MathF.Max(3.6f, apart * 1.3f + 2.6f);
        var from = middle + across * distance + new Vector3(0f, 1.3f + apart * 0.15f, 0f);
        // Indoors a wall may stand where the shot would be: come in front of it, or keep the plain shot.
        if (PhysicsWorld.Of(World) is { } physics)
        {
            var way = from - middle;
            var reach = way.Length();
            if (physics.Raycast(middle, way / reach, reach, out var hit, played))
            {
                if (hit.Distance < 2.4f) return;
                from = middle + way / reach * (hit.Distance - 0.3f);
            }
        }
        Transform.Position = from;
        Transform.Rotation = VectorMath.LookRotation(middle - from);
    }
}
