using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Props;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 0, the first morning: after the tutorial a short scene glides over the coop and tells the player that the
/// hen is hungry; then she eats from a bowl of grain where the feeder stands on other days, pecks the corn by the
/// barn and drinks at the trough.
/// </summary>
public static class Level00
{
    public const string Instruction = "The hen is hungry. Find some food!";

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn);
        kit.SweepOver(Feeder0);

        var feeder = kit.ActionCheckpoint("Eat at the feeder", Feeder0 + new Vector3(0f, 0f, -1.6f), ClipNames.Eat, Sounds.Eat);
        // This level keeps the feeders hidden: the hen eats from a bowl of her own where one stands on other days.
        kit.EatenAt(feeder, kit.FoodAt(Feeder0));
        // A heap of cobs big enough to see from the yard, and to see go as she eats it.
        var heap = new SceneObject[5];
        for (var i = 0; i < heap.Length; i++)
        {
            var angle = i * MathF.Tau / heap.Length;
            heap[i] = kit.Prop(Props.Corn, CornPile + new Vector3(MathF.Cos(angle) * 0.35f, 0f, MathF.Sin(angle) * 0.35f), 30f + i * 71f, 3.2f);
        }
        var corn = kit.ActionCheckpoint("Eat the corn", CornPile + new Vector3(-1f, 0f, -0.6f), ClipNames.Eat, Sounds.Eat);
        kit.EatenAt(corn, heap);
        var drink = kit.ActionCheckpoint("Drink at the trough", Trough + new Vector3(0f, 0f, -1.4f), ClipNames.Drink, Sounds.Drink);
        LevelKit.Chain(feeder, corn, drink);

        // The opening scene: a camera of its own glides from by the coop toward the hen and the caption is typed.
        // It lives on an object of its own, which it removes when it hands over to play.
        var opening = kit.Content.CreateChild("Opening scene");
        var camera = opening.CreateChild("Opening camera");
        // From high beside the coop's front corner it glides down and round to stand off the hen's right, never over her.
        camera.Transform.Position = Coop + new Vector3(6f, 8f, -2f);
        camera.AddComponent<Camera>().FieldOfView = 50f;
        var final = opening.CreateChild("Opening camera end");
        final.Transform.Position = HenSpawn + new Vector3(4f, 2.6f, -6f);
        var look = opening.CreateChild("Opening camera look");
        look.Transform.Position = HenSpawn + new Vector3(0f, 0.8f, 2f);
        var scene = opening.AddComponent<UpdatedCutScene>();
        scene.Camera = camera;
        scene.FinalPoint = final;
        scene.CameraLookAt = look;
        scene.SceneTime = 2.5f;
        scene.StartSceneInstruction = true;
        scene.PersonCam = true;
        scene.ShowInfo = true;
        scene.CutSceneCanvas = kit.Dialogs.CutSceneCanvas;
        scene.CutSceneText = kit.Dialogs.CutSceneText;
        scene.CutSceneInstruction = Instruction;
    }
}
