using System.Numerics;
using CoopFamily.Content.Art.Props;
using CoopFamily.Content.Prefabs;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Guidance;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.UI;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 8: the chick plays among its toys on the lawn (balls, balloons, bunting) when three snakes slither in from
/// the pond and the fields; it pecks them away by itself.
/// </summary>
public static class Level08
{
    /// <summary>Seconds of play before the first snake slithers in.</summary>
    public const float FirstSnakeAfter = 4f;

    /// <summary>Said on the HUD in the first seconds of play.</summary>
    public const string Warning = "Snakes are coming for the chick: peck them away!";

    /// <summary>Seconds of play between one snake and the next.</summary>
    public const float SnakesApart = 6f;

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var play = PartyLawn + new Vector3(-3f, 0f, 1f);
        kit.SpawnAt(play, 150f);

        var toys = kit.Content.CreateChild("Toys");
        kit.Prop(Props.Ball, play + new Vector3(1.8f, 0f, -1.2f), 0f, 1f, toys);
        kit.Prop(Props.Ball, play + new Vector3(-2.2f, 0f, 0.6f), 40f, 0.8f, toys);
        kit.Prop(Props.Balloons, play + new Vector3(3.5f, 0f, 2.5f), 20f, 1.6f, toys);
        kit.Prop(Props.Bunting, play + new Vector3(2f, 0f, -7f), 150f, 1.8f, toys); // ahead of her, across the view, not over the camera
        kit.Prop(Props.Rug, play + new Vector3(0f, 0f, 0.5f), 10f, 1f, toys);

        // The snakes come one at a time, the first a few seconds into play, so the chick meets them one by one.
        var snakes = new[]
        {
            kit.Enemy(EnemyKind.Snake, Pond + new Vector3(-7f, 0f, 3f), yaw: -20f),
            kit.Enemy(EnemyKind.Snake, play + new Vector3(14f, 0f, 4f), yaw: -100f),
            kit.Enemy(EnemyKind.Snake, play + new Vector3(-6f, 0f, -12f), yaw: 20f),
        };
        foreach (var snake in snakes) snake.SetActive(false);
        var arrival = kit.Content.AddComponent<StaggeredArrival>();
        arrival.GM = kit.GM;
        arrival.Arrivals = snakes;
        arrival.FirstAfter = FirstSnakeAfter;
        arrival.Between = SnakesApart;
        kit.SweepOver(play, 17f);

        // The first seconds of play say what this level is about: the kid must be kept safe.
        var card = UiBuild.Panel(kit.Hud.ButtonsCanvas, "Snake warning", RectLayout.Top, new Vector2(720f, 56f), Theme.Danger, new Vector2(0f, 118f), 24f, false);
        UiBuild.Text(card.Object, "Snake warning text", Warning, RectLayout.Middle, new Vector2(700f, 50f), 26f, Color.White, outline: true);
        card.Object.SetActive(false);
        var tip = kit.Content.AddComponent<PlayTip>();
        tip.GM = kit.GM;
        tip.Card = card.Object;
    }
}
