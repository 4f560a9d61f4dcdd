namespace ZentrikEngine.Localization;

/// <summary>One localized sprite under its key.</summary>
public sealed class SpriteKV(string key, Engine.Drawing.Sprite? value)
{
    public string Key { get; } = key;
    public Engine.Drawing.Sprite? Value { get; set; } = value;
}
