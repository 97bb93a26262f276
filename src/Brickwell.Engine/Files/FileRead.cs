using System.Diagnostics.CodeAnalysis;

namespace Brickwell.Engine;

/// <summary>How a read went.</summary>
public enum ReadOutcome
{
    Read,
    /// <summary>No file there (a first run): the caller's defaults stand.</summary>
    Missing,
    /// <summary>The permissions do not let this process read it: the file is the player's, leave it alone.</summary>
    Denied,
    /// <summary>Not a regular file, or larger than the cap: never read.</summary>
    Refused,
    /// <summary>Any other failure of the system.</summary>
    Failed,
    /// <summary>Read, but not UTF-8 text (from <see cref="SafeFiles.ReadText"/>): damaged content.</summary>
    NotText,
}

/// <summary>What a read gave: the content, or the outcome and the reason in words.</summary>
public sealed record FileRead<T>(ReadOutcome Outcome, T? Content, string? Problem)
{
    [MemberNotNullWhen(true, nameof(Content))]
    [MemberNotNullWhen(false, nameof(Problem))]
    public bool Ok => Outcome == ReadOutcome.Read;
}
