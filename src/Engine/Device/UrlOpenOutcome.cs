namespace Engine.Device;

public enum UrlOpenOutcome
{
    /// <summary>Handed to the system's opener.</summary>
    Opened,

    /// <summary>Not a web or store address; nothing was started.</summary>
    Refused,

    /// <summary>A web or store address, but the system's opener could not be started.</summary>
    Failed,
}
