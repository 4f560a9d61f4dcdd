/*
 * Pairs an attempt's outcome with a text saying why it was refused or failed.
 */
namespace Engine.Device;

public readonly record struct UrlOpenResult(UrlOpenOutcome Outcome, string Reason)
{
    public bool Opened => Outcome == UrlOpenOutcome.Opened;

    public static UrlOpenResult Refused(string reason) => new(UrlOpenOutcome.Refused, reason);
}
