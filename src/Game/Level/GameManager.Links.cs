using CoopFamily.Game.Ads;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Game.State;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Level;

// The controller's links to the components and kits that other parts of the game provide.
public sealed partial class GameManager
{
    /// <summary>The progress recorder on the controller's object.</summary>
    private CLProgress Progress => GetComponent<CLProgress>()
        ?? throw new InvalidOperationException("The level controller's object carries no CLProgress.");

    private void SetObjective(string line)
    {
    }

    /// <summary>Free mode: the hen starts with 200 out of 200, whatever the scene set.</summary>
    private void SetFreeModeHealth()
    {
        if (Player.Object.GetComponent<PlayerHealthBehaviour>() is not { } health) return;
        health.maxhealth = LevelCatalogue.FreeModeHealth;
        health.health = LevelCatalogue.FreeModeHealth;
    }

    private void TrackWithCameraAndMap(Transform target)
    {
    }

    /// <summary>A waiting mate neither follows nor fights.</summary>
    private void StopMateFollowing()
    {
        if (Mate.Object.GetComponent<PlayerFollow>() is { } follow) follow.Enabled = false;
    }

    private void SetCameraDistance(float distance)
    {
    }

    private void SetSkins(TextureData hen, TextureData mate)
    {
        PlayerMaterial.MainTexture = hen;
        MateMaterial.MainTexture = mate;
    }

    private void SetFadeAlpha(float alpha)
    {
    }

    private bool FailedBoxImageEnabled() => true;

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
