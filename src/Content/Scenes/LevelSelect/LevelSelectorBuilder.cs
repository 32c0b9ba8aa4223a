/*
 * Builds the level grid scene in one step, with a single yield after everything is in place. The
 * camera and the CLManager object come first, because the canvas buttons made after them call back
 * into CLManager. One loop makes the level buttons and stores each button's lock, won tick and
 * star row at the level's index in three parallel arrays. LevelBadges receives those arrays when
 * the loop ends, along with the two progress texts, which start empty.
 */
using System.Globalization;
using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.LevelSelect;

/// <summary>
/// Builds the level grid scene: 30 numbered level buttons in three rows of ten under <c>levelCanvas</c> (child i is the
/// button of level i, shown as number i + 1, and starts it), each with a lock and a won tick, a header with the
/// progress, and a back button to the main menu (Escape does the same).
/// </summary>
public sealed class LevelSelectorBuilder : ISceneBuilder
{
    /// <summary>Story levels 0 to 29.</summary>
    public const int LevelCount = 30;

    /// <summary>
    /// Sets both the board's width and the split of a level index into column and row. The board's
    /// height uses a literal 3 for the rows, so a change here or to LevelCount must keep three full
    /// rows or change that literal as well.
    /// </summary>
    private const int Columns = 10;
    private static readonly Vector2 Cell = new(104f, 104f);
    private const float Gap = 14f;

    public IEnumerable<float> Build(Scene scene)
    {
        // This method is an iterator, so nothing in it runs until it is first enumerated: a null
        // scene throws at that point and not at the call.
        ArgumentNullException.ThrowIfNull(scene);
        var camera = scene.CreateObject("Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<AudioListener>();

        var manager = scene.CreateObject("CLManager");
        manager.AddComponent<AudioSource>();
        var levels = manager.AddComponent<CLManager>();
        levels.clicksound = Sounds.Click;
        var badges = manager.AddComponent<LevelBadges>();

        var canvas = UiBuild.Canvas(scene, "Level canvas", 5);
        UiBuild.Cover(canvas, "Meadow", Color.White).Sprite = Backdrops.Daytime;
        UiPieces.Ribbon(canvas, "Ribbon", "Choose a level", Theme.Primary, 560f, 40f);
        var progressPlate = UiBuild.Panel(canvas, "Progress", RectLayout.TopRight, new Vector2(250f, 64f), Theme.Panel, new Vector2(-40f, 50f), 32f);
        UiBuild.Panel(progressPlate.Object, "Star", RectLayout.Left, new Vector2(46f, 46f), Color.White, new Vector2(8f, 0f), 0f, false, Sprites.Star);
        badges.Progress = UiBuild.Text(progressPlate.Object, "Progress text", "", RectLayout.Right, new Vector2(160f, 60f), 30f, Theme.Title, new Vector2(-12f, 0f));
        var starPlate = UiBuild.Panel(canvas, "Stars", RectLayout.TopRight, new Vector2(250f, 64f), Theme.Panel, new Vector2(-40f, 124f), 32f);
        badges.StarTotal = UiBuild.Text(starPlate.Object, "Stars text", "", RectLayout.Middle, new Vector2(220f, 60f), 30f, Theme.Title);

        UiBuild.Button(canvas, "Back", "Back", RectLayout.TopLeft, new Vector2(200f, 74f), Theme.Danger, levels, () =>
        {
            levels.ButtonClick();
            levels.World.Scenes.Load(SceneNames.MainMenu);
        }, new Vector2(40f, 46f), Sprites.Back).WithBadge("Esc").Badge(InputAction.Pause);

        // The size comes to 10 * 118 + 40 = 1220 by 3 * 118 + 40 = 394. The last cell brings its
        // gap too, so the buttons keep 20 from the left and top edges but 34 from the right and
        // bottom.
        var board = UiBuild.Panel(canvas, "Board", RectLayout.Middle, new Vector2(Columns * (Cell.X + Gap) + 40f, 3 * (Cell.Y + Gap) + 40f), Theme.Panel.WithAlpha(0.88f), new Vector2(0f, 50f), 30f);
        var grid = UiBuild.Fill(board.Object, "levelCanvas");
        // The child index is the level number, so only level buttons may go under this object, in
        // order; an extra child would shift the levels after it.
        levels.levelCanvas = grid;
        var locks = new SceneObject[LevelCount];
        var marks = new SceneObject[LevelCount];
        var starRows = new SceneObject[LevelCount];
        for (var level = 0; level < LevelCount; level++)
        {
            // Each handler needs its own copy: a for loop shares one variable between its passes,
            // so a lambda over level would see 30 at every press.
            var id = level;
            var column = level % Columns;
            var row = level / Columns;
            // The centre of the cell. Level 13 is column 3, row 1: x = 20 + 52 + 354 = 426 and y =
            // 20 + 52 + 118 = 190. Taking off half a cell then places the button's corner at (374,
            // 138).
            var at = new Vector2(20f + Cell.X / 2f + column * (Cell.X + Gap), 20f + Cell.Y / 2f + row * (Cell.Y + Gap));
            var colour = row switch { 0 => Theme.Primary, 1 => Theme.Calm, _ => Theme.Secondary };
            var button = UiBuild.Button(grid, "Level " + id, (id + 1).ToString(CultureInfo.InvariantCulture), RectLayout.TopLeft, Cell, colour, levels, () => levels.LevelSelect(id), at - Cell / 2f, fontSize: 44f);
            // The lock and the tick sit on the corners, below and above the number.
            var lockIcon = UiBuild.Panel(button.Object, "Lock", RectLayout.BottomRight, new Vector2(36f, 36f), Color.White, new Vector2(10f, 10f), 0f, false, Sprites.Lock);
            // The lock, the tick and the stars lie over the button, so each lets the pointer
            // through; otherwise a press on them would not reach the button.
            lockIcon.BlocksPointer = false;
            locks[id] = lockIcon.Object;
            var tick = UiBuild.Panel(button.Object, "Won", RectLayout.TopRight, new Vector2(34f, 34f), Theme.Primary, new Vector2(8f, -8f), 17f, false);
            tick.BlocksPointer = false;
            UiBuild.Panel(tick.Object, "Tick", RectLayout.Middle, new Vector2(26f, 26f), Color.White, default, 0f, false, Sprites.Tick).BlocksPointer = false;
            marks[id] = tick.Object;
            starRows[id] = StarRow(button.Object);
        }
        badges.StarRows = starRows;
        badges.Locks = locks;
        badges.WonMarks = marks;

        UiBuild.Text(canvas, "Hint", "Win a level to open the next one.", RectLayout.Bottom, new Vector2(800f, 40f), 28f, Color.White, new Vector2(0f, -60f), outline: true);
        yield return 1f;
    }

    /// <summary>Three small stars along the foot of a level button, over its lower edge, clear of the number.</summary>
    private static SceneObject StarRow(SceneObject button)
    {
        // Stars 24 wide at offsets -26, 0 and 26 span 76, which just fits the row's 78.
        var row = UiBuild.Panel(button, "Stars", RectLayout.Bottom, new Vector2(78f, 26f), Color.Clear, new Vector2(0f, 12f), 0f, false);
        row.BlocksPointer = false;
        for (var k = 0; k < 3; k++)
            UiBuild.Panel(row.Object, "Star " + k, RectLayout.Middle, new Vector2(24f, 24f), Color.White, new Vector2((k - 1) * 26f, 0f), 0f, false, Sprites.Star).BlocksPointer = false;
        // The row starts hidden, while the lock and the tick are not switched off here.
        row.Object.SetActive(false);
        return row.Object;
    }
}
