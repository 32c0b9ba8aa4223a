using System.Numerics;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Models;
using CoopFamily.Game;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Prefabs;

/// <summary>
/// The body every character shares: a root with a character mover and an audio source, and the art model below it,
/// scaled up from the art kit's size to the farm's (a hen about a metre tall, so she reads well from the camera).
/// </summary>
public static class CharacterRig
{
    /// <summary>How much bigger than the art kit's models the characters are on the farm.</summary>
    public const float ModelScale = 1.8f;

    /// <summary>
    /// Makes the character's root (under <paramref name="parent"/>, or a template when null) with a mover of
    /// <paramref name="radius"/> and <paramref name="height"/>, an audio source, and the model as a child.
    /// </summary>
    public static (SceneObject Root, SceneObject Model) Make(Scene? scene, SceneObject? parent, string name, Model model, float radius, float height, Material? coat = null, string tag = SceneObject.Untagged, bool successCamera = false)
    {
        var root = parent is not null ? parent.CreateChild(name) : scene is not null ? scene.CreateObject(name) : SceneObject.CreateTemplate(name);
        root.Tag = tag;
        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = radius;
        mover.Height = height;
        mover.Center = new Vector3(0f, height / 2f, 0f);
        mover.StepOffset = Math.Min(0.35f, height * 0.3f);
        root.AddComponent<AudioSource>();
        if (successCamera)
        {
            // Child 0: the camera that shows the winner for a few seconds after a level is won.
            var camera = root.CreateChild("Success camera");
            camera.Transform.LocalPosition = new Vector3(0f, height * 1.4f, height * 3.2f);
            camera.Transform.LocalRotation = Platform.Mathematics.VectorMath.LookRotation(new Vector3(0f, height * 0.5f, 0f) - camera.Transform.LocalPosition);
            camera.AddComponent<Camera>().FieldOfView = 50f;
            camera.AddComponent<Game.Presentation.SuccessFraming>();
            camera.SetActive(false);
        }
        var body = model.AddTo(root, coat);
        body.Transform.LocalScale = new Vector3(ModelScale);
        // The family fades when it walks between the camera and the played character.
        if (tag == SceneTags.Ally) root.AddComponent<SeeThrough>().Moves = true;
        return (root, body);
    }

    /// <summary>The model's clip names for the creature clip fields (idle, walk, run, jump/eat, die, attack).</summary>
    public static (string Idle, string Walk, string Run, string Jump, string Die, string Attack) Clips =>
        (ClipNames.Idle, ClipNames.Walk, ClipNames.Run, ClipNames.Eat, ClipNames.Die, ClipNames.Attack);
}
