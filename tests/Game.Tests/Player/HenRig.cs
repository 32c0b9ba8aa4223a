using System.Numerics;
using CoopFamily.Game.Player;
using CoopFamily.Game.Tests.Creatures;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Player;

/// <summary>
/// Dresses an object as the played character the way the content does (mover, movement, clips, eating, peck, motor
/// input controller) and gives the test a stand-in joystick. Her clips are named as the content names them, the walk
/// clip "Walk".
/// </summary>
internal sealed class HenRig
{
    public HenRig(World world, SceneObject hen, SceneObject? gameManager = null)
    {
        Hen = hen;
        hen.Tag = "Player";
        Controls = world.CreateObject("Controls").AddComponent<TestControls>();
        Mover = hen.GetComponent<CharacterMover>() ?? hen.AddComponent<CharacterMover>();
        Clips = hen.AddComponent<ClipAnimation>();
        Clips.PlayOnEnable = false;
        foreach (var name in new[] { "Idle", PlayerAnimationC.WalkClipName, "Run", "Eat", "Die", "Peck" })
            Clips.AddClip(new AnimationClip(name, 1f));
        Motor = hen.AddComponent<MotorController>();
        Move = hen.AddComponent<PlayerMove>();
        Animation = hen.AddComponent(new PlayerAnimationC
        {
            idle = "Idle", walk = PlayerAnimationC.WalkClipName, run = "Run", jump = "Eat", die = "Die", attack = "Peck",
        });
        if (gameManager is not null) Eating = hen.AddComponent(new PlayerController { GameManage = gameManager });
        Voice = hen.GetComponent<AudioSource>() ?? hen.AddComponent<AudioSource>();
        Attack = hen.AddComponent(new AttackBehaviour
        {
            attackwait = 0.5f, attackDamage = 10, Attacksound = new AudioClip("peck", new short[4410]),
        });
    }

    public SceneObject Hen { get; }

    public TestControls Controls { get; }

    public CharacterMover Mover { get; }

    public ClipAnimation Clips { get; }

    public MotorController Motor { get; }

    public PlayerMove Move { get; }

    public PlayerAnimationC Animation { get; }

    public PlayerController? Eating { get; }

    public AttackBehaviour Attack { get; }

    public AudioSource Voice { get; }

    public Vector3 Position => Hen.Transform.Position;

    /// <summary>A flat floor with its top at y = 0.</summary>
    public static void Ground(World world)
    {
        var ground = world.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
    }
}
