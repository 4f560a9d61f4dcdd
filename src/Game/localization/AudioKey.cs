namespace ZentrikEngine.Localization;

/// <summary>The authored audio keys; <see cref="R3.audios.Clip"/> maps each one, checked by the compiler.</summary>
public enum AudioKey
{
    Hello,
}
