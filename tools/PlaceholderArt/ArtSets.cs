using System.Reflection;

namespace Tools.PlaceholderArt;

/// <summary>Every art set of this program: each concrete <see cref="IArtSet"/>, in the order of their type names.</summary>
internal static class ArtSets
{
    public static IEnumerable<IArtSet> All =>
        typeof(ArtSets).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && typeof(IArtSet).IsAssignableFrom(type))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (IArtSet)Activator.CreateInstance(type)!);
}
