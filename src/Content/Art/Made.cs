namespace CoopFamily.Content.Art;

/// <summary>
/// A piece of art made on first use and then shared (thread-safe). It keeps its recipe, so that the same art can
/// be made again from scratch to prove it comes out the same.
/// </summary>
public sealed class Made<T>
    where T : class
{
    private readonly Func<T> recipe;
    private readonly Lazy<T> shared;

    public Made(Func<T> recipe)
    {
        this.recipe = recipe ?? throw new ArgumentNullException(nameof(recipe));
        shared = new Lazy<T>(recipe, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The shared piece, made on the first call.</summary>
    public T Value => shared.Value;

    /// <summary>True once the shared piece exists.</summary>
    public bool IsMade => shared.IsValueCreated;

    /// <summary>A new piece from the same recipe, not shared.</summary>
    public T MakeAgain() => recipe();
}
