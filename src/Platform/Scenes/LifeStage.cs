namespace CoopFamily.Platform.Scenes;

/// <summary>Where a component is in its life; see <see cref="Component"/> for the order of calls.</summary>
public enum LifeStage
{
    /// <summary>Attached to an object but its object has never been active in a live scene.</summary>
    Constructed,

    /// <summary>The creation call has run; the start call has not.</summary>
    Created,

    /// <summary>The start call has run; frame and physics steps are delivered while it is enabled.</summary>
    Started,

    /// <summary>Destroyed: no more calls of any kind.</summary>
    Destroyed,
}
