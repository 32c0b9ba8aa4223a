namespace CoopFamily.Content.Art;

/// <summary>Working buffers for art that is mixed or blended in place: read before each write.</summary>
internal static class Buffers
{
    /// <summary>
    /// A zeroed array whose memory has already been written once. A fresh array read before it is written costs two
    /// page faults a page, and the second one makes the system flush that page from every core the game's threads run
    /// on: art made beside the window's opening slowed the opening by tens of milliseconds that way.
    /// </summary>
    public static float[] Zeroed(int length)
    {
        var array = GC.AllocateUninitializedArray<float>(length);
        Array.Clear(array);
        return array;
    }
}
