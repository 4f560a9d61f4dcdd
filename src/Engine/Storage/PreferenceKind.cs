/*
 * Tells which value field of a PreferenceEntry holds the data.
 */
namespace Engine.Storage;

public enum PreferenceKind : byte
{
    Int,
    Float,
    String,
}
