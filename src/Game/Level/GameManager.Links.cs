using CoopFamily.Game.Ads;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Game.State;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Level;

// The controller's links to the components and kits that other parts of the game provide.
public sealed partial class GameManager
{
    /// <summary>The progress recorder on the controller's object.</summary>
    private CLProgress Progress => GetComponent<CLProgress>()
        ?? throw new InvalidOperationException("The level controller's object carries no CLProgress.");

    private void SetObjective(string line) => InfoText.Text = line;

    /// <summary>Free mode: the hen starts with 200 out of 200, whatever the scene set.</summary>
    private void SetFreeModeHealth()
    {
        if (Player.Object.GetComponent<PlayerHealthBehaviour>() is not { } health) return;
        health.maxhealth = LevelCatalogue.FreeModeHealth;
        health.health = LevelCatalogue.FreeModeHealth;
    }

    /// <summary>The follow camera and the minimap track <paramref name="target"/> instead of the scene's choice.</summary>
    private void TrackWithCameraAndMap(Transform target)
    {
        if (FollowCameraOf() is { } camera) camera.Target = target;
        if (Map.GetComponentInChildren<Minimap>(includeInactive: true) is { } map) map.Player = target;
    }

    /// <summary>A waiting mate neither follows nor fights.</summary>
    private void StopMateFollowing()
    {
        if (Mate.Object.GetComponent<PlayerFollow>() is { } follow) follow.Enabled = false;
    }

    /// <summary>Maximum distance first, then the distance, so the wanted distance is never clipped by the old maximum.</summary>
    private void SetCameraDistance(float distance)
    {
        if (FollowCameraOf() is not { } camera) return;
        camera.MaxDistance = distance;
        camera.Distance = distance;
    }

    private FollowCamera? FollowCameraOf() => MainCamera.GetComponent<FollowCamera>();

    private void SetSkins(TextureData hen, TextureData mate)
    {
        PlayerMaterial.MainTexture = hen;
        MateMaterial.MainTexture = mate;
    }

    private void SetFadeAlpha(float alpha)
    {
        if (FadeImage.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }

    /// <summary>True unless the failed box's own image was switched off (code never does; the content may).</summary>
    private bool FailedBoxImageEnabled() => FailedBox.GetComponent<Image>() is not { Enabled: false };

    /// <summary>The success camera: the first child of the player model switched on at level start.</summary>
    private SceneObject? SuccessCameraOf()
    {
        var model = GetComponent<PlayerActive>()?.activeplayer;
        return model is not null && model.ChildCount > 0 ? model.Object.GetChild(0) : null;
    }

    /// <summary>The ad controller of the run; null when the game scene was started without the main menu.</summary>
    private IAdPlacements? Ads => World.Services.Find<IAdPlacements>();

    /// <summary>The controller's own goal component, whose success effect template the win copies.</summary>
    private TriggerScript? ControllerTrigger => GetComponent<TriggerScript>();

    /// <summary>Spawns the success effect at the hen and keeps the copy in place of the template; none when it is gone.</summary>
    private void SpawnSuccessEffect()
    {
        if (ControllerTrigger is not { } trigger || !trigger.SuccessParticle.Exists()) return;
        trigger.SuccessParticle = World.Spawn(trigger.SuccessParticle, Player.Position, Player.Rotation);
    }

    /// <summary>Removes the spawned success effect at once.</summary>
    private void RemoveSuccessEffect()
    {
        if (ControllerTrigger is { } trigger && trigger.SuccessParticle.Exists()) World.Destroy(trigger.SuccessParticle);
    }
}
