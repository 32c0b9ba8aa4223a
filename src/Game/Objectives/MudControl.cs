using CoopFamily.Game.Player;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// A mud volume: while the hen is in it she walks at 0.6 and sprints at 1.0, and mud splashes show whenever she
/// sprints. Leaving restores the walk and sprint speeds her motor controller had when she came in; her
/// <see cref="PlayerMove"/> speed gets that walk speed too. A character without a motor controller is left alone.
/// </summary>
public sealed class MudControl : Component, ITriggerListener
{
    /// <summary>Walk speed in mud, for both the hen's own mover and her motor controller.</summary>
    public const float MudWalkSpeed = 0.6f;

    /// <summary>Sprint speed in mud.</summary>
    public const float MudSprintSpeed = 1.0f;

    /// <summary>The motor controller's walk speed at the last entry.</summary>
    public float OldWalkSpeed;

    /// <summary>The motor controller's sprint speed at the last entry.</summary>
    public float OldSprintSpeed;

    /// <summary>Nothing reads or writes these; the speeds in mud are fixed.</summary>
    public float NewWalkSpeed, NewSprintSpeed;

    /// <summary>The two mud splashes, shown and hidden by switching their objects.</summary>
    public ParticleEffect[] MudParticle = [];

    /// <summary>The hen steps in: keep her speeds, slow her, and splash at once if she is sprinting.</summary>
    public void TriggerEnter(Collider other)
    {
        if (other.Object.Tag != SceneTags.Player) return;
        var motor = other.Object.GetComponent<MotorController>();
        if (motor is null) return;
        OldWalkSpeed = motor.NominalWalkSpeed;
        OldSprintSpeed = motor.NominalSprintSpeed;
        var move = other.Object.GetComponent<PlayerMove>();
        if (move is not null) move.speed = MudWalkSpeed;
        motor.NominalWalkSpeed = MudWalkSpeed;
        motor.NominalSprintSpeed = MudSprintSpeed;
        if (motor.Sprint) ShowSplashes(true);
    }

    /// <summary>Every physics step inside: splashes while she sprints, none otherwise.</summary>
    public void TriggerStay(Collider other)
    {
        if (other.Object.Tag != SceneTags.Player) return;
        var motor = other.Object.GetComponent<MotorController>();
        if (motor is not null) ShowSplashes(motor.Sprint);
    }

    /// <summary>The hen steps out: her speeds come back and the splashes hide.</summary>
    public void TriggerExit(Collider other)
    {
        if (other.Object.Tag != SceneTags.Player) return;
        var motor = other.Object.GetComponent<MotorController>();
        if (motor is null) return;
        var move = other.Object.GetComponent<PlayerMove>();
        if (move is not null) move.speed = OldWalkSpeed;
        motor.NominalWalkSpeed = OldWalkSpeed;
        motor.NominalSprintSpeed = OldSprintSpeed;
        ShowSplashes(false);
    }

    private void ShowSplashes(bool show)
    {
        MudParticle[0].Object.SetActive(show);
        MudParticle[1].Object.SetActive(show);
    }
}
