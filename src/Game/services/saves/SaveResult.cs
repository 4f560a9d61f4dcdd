namespace Quobel.Plus;

/// <summary>An outcome and, for the log and the toast, what it concerns: a path, or why it was refused.</summary>
public sealed record SaveResult(SaveOutcome Outcome, string Detail)
{
    public bool Succeeded => Outcome is SaveOutcome.Restored or SaveOutcome.Exported or SaveOutcome.Copied;
}
