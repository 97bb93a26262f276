using System.Reflection;

namespace Brickwell.Game;

/// <summary>
/// The build's advertising settings. Both come from the build (`dotnet build -p:AdUnitId=... -p:HouseAdsReachable=false`),
/// with the defaults in Brickwell.Game.csproj.
/// </summary>
public sealed record AdSettings
{
    /// <summary>The interstitial unit every load names.</summary>
    public required string AdUnitId { get; init; }
    /// <summary>Off, the house advertisements cannot be reached and every load fails with an error text.</summary>
    public bool Reachable { get; init; } = true;

    /// <summary>The settings this build was made with.</summary>
    public static readonly AdSettings Build = new()
    {
        AdUnitId = Metadata("AdUnitId") ?? "",
        Reachable = !string.Equals(Metadata("HouseAdsReachable"), "false", StringComparison.OrdinalIgnoreCase),
    };

    private static string? Metadata(string key) => typeof(AdSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(a => a.Key == key)?.Value;
}
