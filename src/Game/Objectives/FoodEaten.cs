using System.Collections;
using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// Food that goes as the hen eats it: when this object is switched on (an eating checkpoint's item change), every
/// object in <see cref="Food"/> shrinks away over <see cref="Seconds"/> of game time and is then switched off.
/// </summary>
public sealed class FoodEaten : Component
{
    /// <summary>What is eaten: a feeder's food pile, a heap of corn.</summary>
    public SceneObject[] Food = [];

    /// <summary>About as long as the eating clip.</summary>
    public float Seconds = 1.4f;

    protected override void OnEnable() => StartRoutine(Eat());

    private IEnumerator Eat()
    {
        var sizes = new Vector3[Food.Length];
        for (var i = 0; i < Food.Length; i++) sizes[i] = Food[i].Transform.LocalScale;
        for (var t = 0f; t < Seconds; t += World.Time.DeltaTime)
        {
            // Pecked away bit by bit: slowly at first, faster as the last of it goes.
            var left = MathF.Sqrt(MathF.Max(0f, 1f - t / Seconds));
            for (var i = 0; i < Food.Length; i++)
                if (Food[i].Exists()) Food[i].Transform.LocalScale = sizes[i] * left;
            yield return null;
        }
        for (var i = 0; i < Food.Length; i++)
        {
            if (!Food[i].Exists()) continue;
            Food[i].SetActive(false);
            Food[i].Transform.LocalScale = sizes[i]; // whole again if a level puts it back
        }
    }
}
