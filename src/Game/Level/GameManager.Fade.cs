using System.Collections;
using CoopFamily.Platform.Timing;

namespace CoopFamily.Game.Level;

// The full-screen fade: 21 steps up to opaque, a second's hold, 21 steps back down, then the panel goes off.
public sealed partial class GameManager
{
    private const float FadeStep = 0.05f;
    private const int FadeSteps = 21;

    // Shorter than a frame, so each step of the fade takes one frame.
    private const float FadeStepWait = 0.005f;
    private const float FadeHold = 1f;

    /// <summary>Fades the screen to opaque and back; the fade panel is off at the end.</summary>
    public void ImageFade() => StartRoutine(FadeIn());

    /// <summary>Switches the fade panel off at once.</summary>
    public void FadeImageFalse() => FadeImage.SetActive(false);

    private IEnumerator FadeIn()
    {
        FadeImage.SetActive(true);
        var alpha = 0f;
        SetFadeAlpha(alpha);
        for (var step = 0; step < FadeSteps; step++)
        {
            alpha += FadeStep;
            SetFadeAlpha(alpha);
            yield return Wait.Seconds(FadeStepWait);
        }
        yield return Wait.Seconds(FadeHold);
        StartRoutine(FadeOut());
    }

    private IEnumerator FadeOut()
    {
        FadeImage.SetActive(true);
        var alpha = 1f;
        SetFadeAlpha(alpha);
        for (var step = 0; step < FadeSteps; step++)
        {
            alpha -= FadeStep;
            SetFadeAlpha(alpha);
            yield return Wait.Seconds(FadeStepWait);
        }
        FadeImage.SetActive(false);
    }
}
