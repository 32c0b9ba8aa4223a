using System.Reflection;
using CoopFamily.Content.Art;

namespace CoopFamily.Content.Tests.Art;

/// <summary>The shared art pieces a catalogue keeps, found by their type, so tests can make each one again.</summary>
internal static class Recipes
{
    public static IEnumerable<Made<T>> In<T>(Type catalogue) where T : class =>
        catalogue.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(Made<T>))
            .Select(f => (Made<T>)f.GetValue(null)!);
}
