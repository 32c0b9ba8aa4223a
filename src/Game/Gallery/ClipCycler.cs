using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Gallery;

/// <summary>
/// Plays each clip of the <see cref="ClipAnimation"/> on its object in turn, one every <see cref="SecondsPerClip"/>,
/// and writes the model's and the clip's names into <see cref="Caption"/> when one is set.
/// </summary>
public sealed class ClipCycler : Component, IFrameStep
{
    private ClipAnimation? animation;
    private float clock;
    private int index = -1;

    /// <summary>How long each clip is shown.</summary>
    public float SecondsPerClip = 2.5f;

    /// <summary>The first line of the caption (the model's name).</summary>
    public string Title = "";

    /// <summary>The label that shows the title and the clip playing, or null.</summary>
    public Label? Caption;

    /// <summary>Seconds already counted towards the first change, so that neighbours do not all change together.</summary>
    public float Offset;

    protected override void OnStart()
    {
        animation = Object.GetComponent<ClipAnimation>();
        clock = Offset;
        Next();
    }

    public void FrameStep()
    {
        if (animation is null) return;
        clock += World.Time.DeltaTime;
        if (clock < SecondsPerClip) return;
        clock -= SecondsPerClip;
        Next();
    }

    private void Next()
    {
        if (animation is null || animation.States.Count == 0)
        {
            if (Caption is not null) Caption.Text = Title;
            return;
        }
        index = (index + 1) % animation.States.Count;
        var clip = animation.States[index];
        animation.CrossFade(clip.Name);
        // A one-shot clip starts again from its beginning each time it comes round.
        clip.Time = 0f;
        if (Caption is not null) Caption.Text = $"{Title}\n{clip.Name}";
    }
}
