using CoopFamily.Game.Level;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// The enemy quota, on the level controller's object: the level is won when the enemies listed for the running
/// level have died. Enemy health reports each death through <see cref="RemaningEnemies"/>.
/// Runs its creation after the controller's, which sets the running level identifier.
/// </summary>
[ExecutionOrder(100)]
public sealed class QuestGame : Component
{
    /// <summary>The enemies that count for one level.</summary>
    public sealed class QuestID
    {
        /// <summary>The listed enemies; may be empty. Levels 7 and 12 list at least three, level 13 at least four.</summary>
        public SceneObject[] Enemies = [];
    }

    /// <summary>The running level identifier, copied from the controller at creation.</summary>
    public int LevelID;

    /// <summary>One record per level identifier (0 to 30), indexed by it.</summary>
    public QuestID[] QID = [];

    /// <summary>Enemies still to kill.</summary>
    public int value;

    /// <summary>Creation call: reads the running level from the controller on this object and counts its enemies.</summary>
    protected override void OnCreate()
    {
        LevelID = GetComponent<GameManager>()?.ID ?? 0;
        value = QID[LevelID].Enemies.Length;
    }

    /// <summary>
    /// One enemy died: the count goes down by one. When exactly one is left in level 7 or 12 the third listed enemy
    /// is switched on, in level 13 the fourth. At zero or below the success chain of the
    /// <see cref="TriggerScript"/> on this object runs (again for every further death).
    /// </summary>
    public void RemaningEnemies()
    {
        value--;
        if (value == 1)
        {
            if (LevelID is 12 or 7) QID[LevelID].Enemies[2].SetActive(true);
            else if (LevelID == 13) QID[13].Enemies[3].SetActive(true);
        }
        if (value <= 0) GetComponent<TriggerScript>()?.StayinParking();
    }
}
