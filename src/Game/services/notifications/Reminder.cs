namespace Quobel.Plus;

/// <summary>One pending reminder: when it falls due (seconds since 1970, universal time), its title and text.</summary>
public readonly record struct Reminder(long DueAt, string Title, string Text);
