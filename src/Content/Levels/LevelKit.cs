using System.Numerics;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Art.Props;
using CoopFamily.Content.Prefabs;
using CoopFamily.Content.Ui;
using CoopFamily.Content.World;
using CoopFamily.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Levels;

/// <summary>
/// What a level's content is built with: its content object (switched on only while it runs), its spawn point,
/// its opening sweep and its enemy quota, and helpers that put enemies, markers and goal zones into it.
/// </summary>
public sealed class LevelKit
{
    public required int Id { get; init; }
    public required Scene Scene { get; init; }
    public required Farm Farm { get; init; }
    public required Cast Cast { get; init; }
    public required GameManager GM { get; init; }

    /// <summary>The HUD (for the checkpoints' action button).</summary>
    public required Hud Hud { get; init; }

    /// <summary>The dialogs (for the cut-scene caption).</summary>
    public required Dialogs Dialogs { get; init; }

    /// <summary>The level's content object (Levels[slot]).</summary>
    public required SceneObject Content { get; init; }

    /// <summary>Where the played character starts (PlayerSpawnPosition[slot]).</summary>
    public required SceneObject Spawn { get; init; }

    /// <summary>The opening sweep (CutSceneNo[id]).</summary>
    public required GameManager.StartCutScene Sweep { get; init; }

    /// <summary>The enemies the quota counts (QID[id]).</summary>
    public required QuestGame.QuestID Quest { get; init; }

    /// <summary>The played character's transform in this level.</summary>
    public Transform Played => LevelCatalogue.Find(Id)?.SecondCharacter == true ? Cast.Chick.Transform : Cast.Hen.Transform;

    /// <summary>Puts the spawn point at <paramref name="at"/>, facing <paramref name="yaw"/> degrees (0 looks along +Z).</summary>
    public void SpawnAt(Vector3 at, float yaw = 0f)
    {
        Spawn.Transform.Position = at;
        Spawn.Transform.Rotation = VectorMath.Yaw(yaw);
    }

    /// <summary>
    /// The opening sweep: the camera starts at <paramref name="from"/> looking at <paramref name="lookAt"/> and drifts
    /// toward <paramref name="to"/> for <paramref name="seconds"/>.
    /// </summary>
    public void SweepBetween(Vector3 from, Vector3 lookAt, Vector3 to, float seconds = 3.5f, int speed = 3)
    {
        Sweep.StartPoint.Position = from;
        Sweep.StartPoint.Rotation = VectorMath.LookRotation(lookAt - from);
        Sweep.TargetPoint.Position = to;
        Sweep.TimeOfScene = seconds;
        Sweep.camspeed = speed;
    }

    /// <summary>A sweep that looks over <paramref name="focus"/> from the south-east and drifts in.</summary>
    public void SweepOver(Vector3 focus, float distance = 16f, float seconds = 3.5f)
    {
        var from = focus + new Vector3(distance * 0.55f, distance * 0.6f, -distance * 0.8f);
        var to = Vector3.Lerp(from, focus + new Vector3(0f, 3f, 0f), 0.45f);
        SweepBetween(from, focus, to, seconds, 3);
    }

    /// <summary>An enemy in this level, hunting <paramref name="target"/> (the played character by default), counted by the quota.</summary>
    public SceneObject Enemy(EnemyKind kind, Vector3 at, Transform? target = null, bool counted = true, float yaw = 180f)
    {
        var enemy = Creatures.Enemy(Content, kind, at, target ?? Played, GM, yaw);
        if (counted) Quest.Enemies = [.. Quest.Enemies, enemy];
        return enemy;
    }

    /// <summary>A kid of the family in this level, following <paramref name="leader"/> (the hen by default).</summary>
    public SceneObject Kid(string name, Vector3 at, Transform? leader = null) => Creatures.Kid(Content, name, at, leader ?? Played);

    /// <summary>A prop of the art kit placed in this level.</summary>
    public SceneObject Prop(Model model, Vector3 at, float yaw = 0f, float scale = 1f, SceneObject? parent = null)
    {
        var prop = model.AddTo(parent ?? Content);
        prop.Transform.Position = at;
        prop.Transform.Rotation = VectorMath.Yaw(yaw);
        prop.Transform.LocalScale = new Vector3(scale);
        return prop;
    }

    /// <summary>How near a task's spot the played character's body must come for its button to show.</summary>
    public const float ActionReach = 1.0f;

    /// <summary>The played characters' body radius (the hen's; the chick's is a little less).</summary>
    private const float PlayedRadius = 0.38f;

    /// <summary>The radius of the marker's glowing circle at scale 1.</summary>
    private const float MarkerCircleRadius = 0.6f;

    /// <summary>
    /// A step of a route: a trigger volume of <paramref name="radius"/> at <paramref name="at"/> with a glowing marker,
    /// switched off until the previous step names it as its next (the first step starts on). A ring is drawn as a
    /// hoop; the last ring of a chain also sets <c>ringsuccess</c>.
    /// </summary>
    public DirectionCheckpoint Checkpoint(string name, Vector3 at, float radius = 1.6f, bool ring = false, bool startsOn = false)
    {
        var step = Content.CreateChild(name);
        step.Transform.Position = at;
        var trigger = step.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        trigger.Center = new Vector3(0f, 0.8f, 0f);
        var marker = (ring ? Props.Ring : Props.Marker).AddTo(step);
        marker.Transform.LocalScale = new Vector3(ring ? 2.2f : 1.6f);
        if (ring) marker.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        step.AddComponent<MinimapObjective>();
        var checkpoint = step.AddComponent<DirectionCheckpoint>();
        checkpoint.GM = GM;
        if (!ring) checkpoint.Marker = marker;
        step.SetActive(startsOn);
        return checkpoint;
    }

    /// <summary>
    /// A step whose task waits for the action button (E): the played character plays <paramref name="clip"/> (an
    /// action clip of the art kit, such as eating or picking up) with <paramref name="sound"/>.
    /// </summary>
    public DirectionCheckpoint ActionCheckpoint(string name, Vector3 at, string clip, AudioClip? sound = null, float radius = ActionReach)
    {
        var checkpoint = Checkpoint(name, at, radius);
        // The glowing circle on the ground is drawn as wide as the reach of the task: the button shows exactly while
        // the hen's feet stand inside it.
        var circle = (radius + PlayedRadius) / MarkerCircleRadius;
        checkpoint.Object.GetChild(0).Transform.LocalScale = new Vector3(circle, 1.6f, circle);
        checkpoint.ActionButton = Hud.ActionButton;
        checkpoint.mainModel = Played.Object.GetChild(1);
        checkpoint.ActionAnim = Models.Hen.Clips.First(c => c.Name == clip);
        checkpoint.EatSound = sound;
        return checkpoint;
    }

    /// <summary>
    /// Food of the level's own at <paramref name="at"/>, for a level that keeps the chicken feeders hidden but has the hen
    /// eat where one stands: a big bowl of grain with a sack beside it ("Food bowl"), solid enough that she stops at it.
    /// </summary>
    /// <returns>The grain in the bowl, the part she eats.</returns>
    public SceneObject FoodAt(Vector3 at)
    {
        var place = Content.CreateChild("Food bowl");
        place.Transform.Position = at;
        var bowl = Prop(Props.Bowl, at, 0f, 3.5f, place);
        Prop(Props.GrainSack, at + new Vector3(0.95f, 0f, 0.45f), 25f, 1f, place);
        Blocks.Blocker(place, "Food collider", at, new Vector3(0.8f, 0.5f, 0.8f));
        return bowl.FindInSubtree("Food") ?? bowl;
    }

    /// <summary>
    /// Makes <paramref name="food"/> go as the played character eats at <paramref name="step"/>: the step's item change
    /// switches on a small object of this level that shrinks the food away.
    /// </summary>
    public void EatenAt(DirectionCheckpoint step, params SceneObject[] food)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (step.OnObject is not null) throw new InvalidOperationException($"'{step.Name}' already switches something on.");
        var eaten = Content.CreateChild(step.Object.Name + " eaten");
        eaten.AddComponent<FoodEaten>().Food = food;
        eaten.SetActive(false);
        step.OnObject = eaten;
    }

    /// <summary>The food pile on chicken feeder <paramref name="index"/> (its third child).</summary>
    public SceneObject FeederFood(int index) => Farm.Feeders[index].GetChild(2);

    /// <summary>Chains checkpoints: each one's next is the following one; the first is switched on.</summary>
    public static void Chain(params DirectionCheckpoint[] steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i].NextParticle = i + 1 < steps.Length ? steps[i + 1].Object : null;
            steps[i].Object.SetActive(i == 0);
        }
    }

    /// <summary>A goal zone at <paramref name="at"/>: walking in wins the level.</summary>
    public TriggerScript GoalZone(string name, Vector3 at, float radius = 2f)
    {
        var zone = Content.CreateChild(name);
        zone.Transform.Position = at;
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        trigger.Center = new Vector3(0f, 0.8f, 0f);
        var marker = Props.Marker.AddTo(zone);
        marker.Transform.LocalScale = new Vector3(2f);
        zone.AddComponent<MinimapObjective>();
        var goal = zone.AddComponent<TriggerScript>();
        goal.GM = GM;
        goal.Marker = marker;
        return goal;
    }

    /// <summary>
    /// Something the played character carries in her beak: <paramref name="model"/> on her body, switched off until a
    /// checkpoint's item change shows it. <paramref name="beakHeight"/> is how high the beak sits above her feet.
    /// </summary>
    public SceneObject Carried(Model model, string name, float beakHeight = 0.78f, float scale = 1.2f)
    {
        ArgumentNullException.ThrowIfNull(model);
        var carried = model.AddTo(Played.Object);
        carried.Name = name;
        carried.Transform.LocalPosition = new Vector3(0f, beakHeight, 0.42f * beakHeight / 0.78f);
        carried.Transform.LocalScale = new Vector3(scale);
        carried.SetActive(false);
        return carried;
    }

    /// <summary>An empty place in this level (a seat, a spot to walk to), facing <paramref name="yaw"/> degrees.</summary>
    public SceneObject Place(string name, Vector3 at, float yaw = 0f)
    {
        var place = Content.CreateChild(name);
        place.Transform.Position = at;
        place.Transform.Rotation = VectorMath.Yaw(yaw);
        return place;
    }

    /// <summary>
    /// A loose prop the played character pushes about: a rigid body with a box collider of <paramref name="size"/>
    /// (standing on <paramref name="at"/>) whose look, <paramref name="look"/>, is child 0. With a
    /// <paramref name="piece"/> the first push spills it: the look gives way to five pieces scattered around it
    /// (children 1 to 5, hidden until then) and the prop is gone 3 s later. <paramref name="clears"/> marks a prop
    /// whose first push clears it (a bucket of water).
    /// </summary>
    public SceneObject LooseProp(string name, Model look, Vector3 at, Vector3 size, Model? piece = null, bool clears = false, float scale = 1f, float yaw = 0f)
    {
        ArgumentNullException.ThrowIfNull(look);
        var prop = Place(name, at, yaw);
        var body = prop.AddComponent<RigidBody>();
        body.Mass = 0.5f;
        body.Drag = 2f;
        var box = prop.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        var intact = look.AddTo(prop);
        intact.Transform.LocalScale = new Vector3(scale);
        var marks = prop.AddComponent<ScoreAdded>();
        marks.RemainWater = clears;
        if (piece is null) return prop;
        marks.RemainFood = true;
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            var bit = piece.AddTo(prop);
            bit.Transform.LocalPosition = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (0.35f + 0.1f * i);
            bit.Transform.LocalRotation = VectorMath.Yaw(i * 67f);
            bit.Transform.LocalScale = new Vector3(scale * 0.6f);
            bit.SetActive(false);
        }
        return prop;
    }

    /// <summary>The eight objects the race levels swap when play begins (the controller's OnOfObject).</summary>
    public required SceneObject[] RaceSwaps { get; init; }

    /// <summary>
    /// Race swap <paramref name="index"/>, moved under this level's content so that what it holds shows only while
    /// this level runs; the controller still switches it on or off when play begins.
    /// </summary>
    public SceneObject RaceSwap(int index)
    {
        var swap = RaceSwaps[index];
        swap.SetParent(Content);
        return swap;
    }

    /// <summary>A kid (tag "Ally", with a mover) who runs straight along world +Z at <paramref name="speed"/> from <paramref name="at"/>.</summary>
    public SceneObject Racer(SceneObject parent, string name, Vector3 at, float speed)
    {
        var (root, body) = CharacterRig.Make(null, parent, name, Models.Chick, 0.28f, 1.05f, tag: SceneTags.Ally);
        root.Transform.Position = at;
        var clips = body.GetComponent<ClipAnimation>();
        if (clips is not null) clips.DefaultClip = ClipNames.Run;
        var run = root.AddComponent<MoveForward>();
        run.forward = true;
        run.speed = speed;
        return root;
    }

    /// <summary>A kid who only stands and idles at <paramref name="at"/>, facing <paramref name="yaw"/> degrees: no mover, nothing hunts or counts it.</summary>
    public SceneObject StandingKid(SceneObject parent, string name, Vector3 at, float yaw = 0f)
    {
        var kid = parent.CreateChild(name);
        kid.Transform.Position = at;
        kid.Transform.Rotation = VectorMath.Yaw(yaw);
        var body = Models.Chick.AddTo(kid);
        body.Transform.LocalScale = new Vector3(CharacterRig.ModelScale);
        kid.AddComponent<Game.Presentation.ShotSubject>();
        return kid;
    }

    /// <summary>A race's finish line across the track at <paramref name="at"/>: a trigger box with its <see cref="RaceResult"/>.</summary>
    public RaceResult FinishLine(Vector3 at, float width = 6f)
    {
        var line = Content.CreateChild("Finish line");
        line.Transform.Position = at;
        var box = line.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width, 2f, 1f);
        box.Center = new Vector3(0f, 1f, 0f);
        Props.FinishLine.AddTo(line);
        line.AddComponent<MinimapObjective>();
        var result = line.AddComponent<RaceResult>();
        result.GM = GM;
        return result;
    }

    /// <summary>A mud volume of <paramref name="size"/> at <paramref name="at"/>: slows the hen and splashes while she sprints.</summary>
    public MudControl Mud(Vector3 at, Vector3 size)
    {
        var mud = Content.CreateChild("Mud");
        mud.Transform.Position = at;
        var box = mud.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size.X, 2f, size.Z);
        box.Center = new Vector3(0f, 1f, 0f);
        var control = mud.AddComponent<MudControl>();
        control.MudParticle = [Splash(mud, new Vector3(-0.3f, 0f, 0f)), Splash(mud, new Vector3(0.3f, 0f, 0f))];
        return control;
    }

    private Platform.Particles.ParticleEffect Splash(SceneObject mud, Vector3 offset)
    {
        var splash = Art.Effects.Effects.MudSplash.AddTo(mud);
        // The splashes fly up at the played character's feet wherever she wades.
        splash.SetParent(Played.Object, keepWorldPlacement: false);
        splash.Transform.LocalPosition = offset;
        splash.SetActive(false);
        return splash.GetComponent<Platform.Particles.ParticleEffect>()!;
    }
}
