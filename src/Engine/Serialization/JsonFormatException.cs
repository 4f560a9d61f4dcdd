namespace Engine.Serialization;

/// <summary>The text is not JSON of the type asked for.</summary>
public sealed class JsonFormatException : FormatException
{
    public JsonFormatException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
