using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Level;

// Level set-up: the running level's content, objective and shared objects, then the characters and the camera.
public sealed partial class GameManager
{
    /// <summary>Where a following mate stands, from the player's spawn point.</summary>
    private static readonly Vector3 FollowingMateOffset = new(2f, 0f, 2f);

    /// <summary>
    /// Switches on the running level's content, sets the objective line and applies the level's health bar, feeders,
    /// environment piece and free-mode health. Nothing the level does not name is switched off. An identifier without a
    /// row does nothing.
    /// </summary>
    public void LoadLevel()
    {
        if (LevelCatalogue.Find(ID) is not { } row) return;
        Levels[row.Slot].SetActive(true);
        SetObjective(row.Objective);
        if (row.HealthBar) HealthBar.SetActive(true);
        if (row.Feeders)
        {
            ChickenFeeder[0].SetActive(true);
            ChickenFeeder[1].SetActive(true);
            if (ID == 14) ChickenFeeder[1].GetChild(2).SetActive(false); // this level's feeder is empty
        }
        if (row.EnvOff is { } env) EnvObjs[env].SetActive(false);
        if (ID == LevelCatalogue.FreeMode) SetFreeModeHealth();
    }

    /// <summary>
    /// Puts the played character at the level's spawn point (position, then rotation), points the follow camera (from
    /// behind, along the spawn's heading) and the minimap at the played character, places the mate and sets the camera
    /// distance.
    /// Running it again puts everyone back at the same places.
    /// </summary>
    public void PlayerPosiTion()
    {
        if (LevelCatalogue.Find(ID) is not { } row) return;
        var spawn = PlayerSpawnPosition[row.Slot];
        var placed = row.SecondCharacter ? Player1 : Player;
        placed.Position = spawn.Position;
        placed.Rotation = spawn.Rotation;
        // The camera starts behind whoever is played, looking the way the spawn faces: a level opens on the way ahead.
        TrackWithCameraAndMap(placed);
        switch (row.Mate)
        {
            case MateSetup.WaitsAt:
                MateInLevel(row.MatePlace);
                break;
            case MateSetup.Follows:
                Mate.Position = spawn.Position + FollowingMateOffset;
                Mate.Object.SetActive(true);
                break;
        }
        if (row.CameraDistance is { } distance) CameraDistanceFromPlayer(distance);
    }

    /// <summary>Switches the mate on at mate place <paramref name="pos"/> and stops it following, so it waits there.</summary>
    public void MateInLevel(int pos)
    {
        Mate.Object.SetActive(true);
        var place = MateInLevelPos[pos].Transform;
        Mate.Position = place.Position;
        Mate.Rotation = place.Rotation;
        StopMateFollowing();
    }

    /// <summary>Sets the follow camera's maximum distance, then its distance, to <paramref name="dist"/> world units.</summary>
    public void CameraDistanceFromPlayer(int dist)
    {
        SetCameraDistance(dist);
    }

    /// <summary>
    /// Dresses the hen and the mate: in levels 4, 13, 15, 16 and 17 the hen wears the first skin and the mate the
    /// second; in every other level the other way round.
    /// </summary>
    public void ApplyTexture()
    {
        var henFirst = ID is 4 or 13 or 15 or 16 or 17;
        SetSkins(henFirst ? PlayerTexture[0] : PlayerTexture[1], henFirst ? PlayerTexture[1] : PlayerTexture[0]);
    }
}
