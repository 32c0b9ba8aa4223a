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

    private void SetFreeModeHealth()
    {
    }

    private void TrackWithCameraAndMap(Transform target)
    {
    }

    private void StopMateFollowing()
    {
    }

    private void SetCameraDistance(float distance)
    {
    }

    private void SetSkins(TextureData hen, TextureData mate)
    {
    }

    private void SetFadeAlpha(float alpha)
    {
    }

    private bool FailedBoxImageEnabled() => true;

    private SceneObject? SuccessCameraOf() => null;

    private void SpawnSuccessEffect()
    {
    }

    private void RemoveSuccessEffect()
    {
    }

    private void AdAdvertisement1()
    {
    }

    private void AdAdvertisement2()
    {
    }

    private void AdHome()
    {
    }

    private void AdRateUs()
    {
    }

    private void AdShowSuccessBanner()
    {
    }

    private void AdHideSuccessBanner()
    {
    }

    private void AdDestroySceneBanner()
    {
    }
}
