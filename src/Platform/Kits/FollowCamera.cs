using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// The orbit follow camera, on the play camera's object. After every frame's steps it places its object
/// <see cref="Distance"/> behind and above <see cref="Target"/> (looking at a point <see cref="TargetHeight"/> above
/// it, from <see cref="Pitch"/> degrees above the horizon, along <see cref="Yaw"/>), following smoothly.
/// <list type="bullet">
/// <item>Orbit: Q/E, the gamepad's right stick, or dragging the mouse (left button on the scene, not on a control;
/// or the right button anywhere). The wheel moves the camera between <see cref="MinDistance"/> and
/// <see cref="MaxDistance"/>.</item>
/// <item>Pull-in: when something solid lies between the target and the camera, the camera comes in front of it at
/// once, and goes back out smoothly when the view clears (the world's physics ray casts, or an
/// <see cref="ObstacleProbe"/> of its own).</item>
/// <item>See-through: whatever is marked <see cref="SeeThrough"/> (tree crowns, roofs, the mate and the kids) fades
/// while it stands between the camera and the target, or holds the camera inside it.</item>
/// </list>
/// A <see cref="CameraSettings"/> in the world's services scales and turns round the orbit and scales the distance.
/// It does nothing while its object is off; it runs on game time, so a time scale of 0 holds it.
/// </summary>
public sealed class FollowCamera : Component, ILateStep
{
    private Transform? target;
    private float distance = 6f;
    private float maxDistance = 12f;
    private float shownDistance = -1f;
    private Vector3 pivot;
    private bool placed;
    private bool leftDragOnUi;

    /// <summary>Closest approach by the wheel.</summary>
    public float MinDistance = 2f;

    /// <summary>Height of the point looked at, above the target's origin.</summary>
    public float TargetHeight = 1f;

    /// <summary>Degrees above the horizon the camera looks down from.</summary>
    public float Pitch = 18f;

    public float MinPitch = 2f;
    public float MaxPitch = 60f;

    /// <summary>Heading of the view in degrees (0 looks along +Z, 90 along +X): the way "Vertical" walks.</summary>
    public float Yaw;

    /// <summary>Orbit speed of the keys and a full stick, degrees per second.</summary>
    public float OrbitSpeed = 120f;

    /// <summary>Orbit per pixel of mouse drag, degrees.</summary>
    public float DragSensitivity = 0.3f;

    /// <summary>Orbit keys; a key that a shown on-screen control uses (an eat button on E) is left to that control.</summary>
    public Key OrbitLeftKey = Key.Q;
    public Key OrbitRightKey = Key.E;

    /// <summary>When true, the orbit keys (and gamepad buttons) are the player's camera bindings (the input kit's) instead of the two above.</summary>
    public bool FollowsBindings;

    /// <summary>
    /// Degrees per second the view turns, at most, to follow the character while she walks forward and to one side
    /// (W with A or D), so a diagonal walk bends round gently. Walking back or only sideways never turns it.
    /// </summary>
    public float FollowTravel = 35f;

    /// <summary>How quickly the camera catches up (1/s; higher is tighter).</summary>
    public float Smoothing = 10f;

    /// <summary>Room kept between the camera and an obstacle.</summary>
    public float CollisionMargin = 0.3f;

    /// <summary>Room around the line of sight within which a see-through thing counts as in the way.</summary>
    public float SightMargin = 0.25f;

    /// <summary>Finds obstacles between the target and the camera; none means no pull-in.</summary>
    public IObstacleProbe? ObstacleProbe;

    /// <summary>The followed object. Setting it turns the view to the target's heading and jumps there.</summary>
    public Transform? Target
    {
        get => target;
        set
        {
            target = value;
            if (value is not null) Yaw = VectorMath.YawOf(value.Forward);
            placed = false;
        }
    }

    /// <summary>The wanted distance from the target (kept within MinDistance..MaxDistance by the wheel only).</summary>
    public float Distance
    {
        get => distance;
        set => distance = float.IsFinite(value) ? MathF.Max(0.1f, value) : distance;
    }

    /// <summary>The farthest the wheel takes the camera.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = float.IsFinite(value) ? MathF.Max(0.1f, value) : maxDistance;
    }

    /// <summary>The distance the camera is at now (shorter than <see cref="Distance"/> while pulled in).</summary>
    public float CurrentDistance => shownDistance < 0f ? distance : shownDistance;

    /// <summary>The direction the camera looks along on the ground plane.</summary>
    public Vector3 FlatForward => Vector3.Transform(Vector3.UnitZ, VectorMath.Yaw(Yaw));

    /// <summary>Jumps to the target at once (after a cut), skipping the smoothing.</summary>
    public void Snap() => placed = false;

    protected internal override void OnCreate()
    {
        if (ObstacleProbe is not null) return;
        ObstacleProbe = World.Services.Find<IObstacleProbe>()
            ?? (PhysicsWorld.Of(World) is { } physics ? new PhysicsObstacleProbe(physics) : null);
    }

    public void LateStep()
    {
        if (target is null || !target.Object.IsAlive) return;
        var dt = World.Time.DeltaTime;
        var settings = World.Services.Find<CameraSettings>();
        Orbit(dt, settings);
        var wanted = distance * (settings?.ZoomScale ?? 1f);

        var wantedPivot = target.Position + new Vector3(0f, TargetHeight, 0f);
        var follow = placed ? 1f - MathF.Exp(-Smoothing * dt) : 1f;
        pivot = placed ? Vector3.Lerp(pivot, wantedPivot, follow) : wantedPivot;

        var look = VectorMath.Euler(Pitch, Yaw, 0f);
        var back = -Vector3.Transform(Vector3.UnitZ, look);
        var clear = wanted;
        if (ObstacleProbe is { } probe && probe.Obstacle(pivot, back, wanted, target.Object) is { } hit)
            clear = MathF.Max(0.2f, hit - CollisionMargin);
        shownDistance = !placed || clear < shownDistance || shownDistance < 0f ? clear : shownDistance + (clear - shownDistance) * follow;

        Transform.Position = pivot + back * shownDistance;
        Transform.Rotation = look;
        placed = true;
        FadeWhatHides(Transform.Position, dt);
    }

    protected internal override void OnDisable()
    {
        var all = SeeThrough.All(World);
        for (var i = 0; i < all.Count; i++) all[i].Restore();
    }

    /// <summary>Fades what stands between the eye and the target's head or feet; the rest comes back.</summary>
    private void FadeWhatHides(Vector3 eye, float dt)
    {
        var feet = target!.Position + new Vector3(0f, 0.3f, 0f);
        var all = SeeThrough.All(World);
        for (var i = 0; i < all.Count; i++)
        {
            var thing = all[i];
            if (thing.Object == target.Object) continue;
            var box = thing.Box.Grown(SightMargin);
            thing.Fade(box.Crosses(eye, pivot) || box.Crosses(eye, feet), dt);
        }
    }

    /// <summary>The slow turn toward a forward-and-sideways walk: her right hand is a smaller yaw.</summary>
    private float TravelTurn(InputKit kit)
    {
        var forward = kit.GetAxis(InputNames.Vertical);
        var side = kit.GetAxis(InputNames.Horizontal);
        if (forward <= 0.3f || side == 0f) return 0f;
        var angle = MathF.Atan2(side, forward) * 180f / MathF.PI;
        return -Math.Clamp(angle / 45f, -1f, 1f) * FollowTravel;
    }

    private static bool Free(InputState input, InputKit? kit, Key key) => input.IsHeld(key) && kit?.IsBound(key) != true;

    private static bool AnyHeld(InputState input, InputKit kit, InputAction action)
    {
        foreach (var key in kit.Bindings.KeysFor(action))
            if (Free(input, kit, key)) return true;
        foreach (var button in kit.Bindings.PadsFor(action))
            if (input.IsHeld(button) && !kit.IsBound(button)) return true;
        return false;
    }

    private void Orbit(float dt, CameraSettings? settings)
    {
        var world = World;
        var input = world.Input;
        var kit = InputKit.Of(world);
        var turn = 0f;
        if (FollowsBindings && kit is not null)
        {
            if (AnyHeld(input, kit, InputAction.CameraLeft)) turn -= 1f;
            if (AnyHeld(input, kit, InputAction.CameraRight)) turn += 1f;
        }
        else
        {
            if (Free(input, kit, OrbitLeftKey)) turn -= 1f;
            if (Free(input, kit, OrbitRightKey)) turn += 1f;
        }
        var speed = settings?.TurnScale ?? 1f;
        var across = settings is { InvertHorizontal: true } ? -speed : speed;
        var upDown = settings is { InvertVertical: true } ? -speed : speed;
        var pitch = 0f;
        if (input.PadConnected)
        {
            var x = input.Axis(PadAxis.RightX);
            var y = input.Axis(PadAxis.RightY);
            if (MathF.Abs(x) > 0.15f) turn += x;
            if (MathF.Abs(y) > 0.15f) pitch -= y;
        }
        Yaw += turn * OrbitSpeed * across * dt;
        Pitch += pitch * OrbitSpeed * 0.5f * upDown * dt;
        if (kit is not null) Yaw += TravelTurn(kit) * dt;

        if (dt > 0f)
        {
            var ui = UiSystem.Of(world);
            var dragging = input.IsHeld(PointerButton.Right)
                || (input.IsHeld(PointerButton.Left) && !input.WasPressed(PointerButton.Left) && ui is not { PointerCaptured: true } && !leftDragOnUi);
            if (input.WasPressed(PointerButton.Left)) leftDragOnUi = ui is { PointerOverUi: true };
            if (dragging)
            {
                Yaw += input.PointerDelta.X * DragSensitivity * across;
                Pitch += input.PointerDelta.Y * DragSensitivity * upDown;
            }
            if (input.Wheel != 0f) distance = Math.Clamp(distance - input.Wheel, MinDistance, MathF.Max(MinDistance, maxDistance));
        }
        Pitch = Math.Clamp(Pitch, MinPitch, MaxPitch);
        Yaw = ((Yaw % 360f) + 540f) % 360f - 180f;
    }

}
