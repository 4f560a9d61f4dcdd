namespace Quobel.Plus;

/// <summary>The player's answer about personalised ads; nobody has asked until they have.</summary>
public enum AdConsent
{
    NotAsked = 0,
    Granted = 1,
    Denied = 2,
}
