using System.Text.Json.Serialization.Metadata;

namespace TavrixFrameworkV3;

/// <summary>
/// Names, on the program's assembly, a JSON description source made at build time (an
/// <see cref="IJsonTypeInfoResolver"/> with a constructor taking nothing) that <see cref="GameJson"/>'s settings
/// ask first; types it does not describe are described by reflection as before.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class GameJsonMetadataAttribute(Type resolver) : Attribute
{
    public Type Resolver { get; } = resolver;
}
