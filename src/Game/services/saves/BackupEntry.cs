namespace Quobel.Plus;

/// <summary>One backup on the Saves page: its file, its kind and what it holds.</summary>
public sealed record BackupEntry(string Path, BackupKind Kind, BackupSummary Summary);
