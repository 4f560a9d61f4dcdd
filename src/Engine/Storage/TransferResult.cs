namespace Engine.Storage;

/// <summary>How an export or import went, in a sentence for the player.</summary>
public sealed record TransferResult(bool Succeeded, string Message)
{
    /// <summary>Where an import kept the store it replaced; null when there was none.</summary>
    public string? BackupPath { get; init; }
}
