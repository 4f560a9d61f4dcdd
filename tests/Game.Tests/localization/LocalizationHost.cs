using Engine;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.UI;
using Quobel.Strivo.Scenes;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>
/// A booted game on a headless host with no scene loaded, a fresh data folder, and the warnings of
/// the debug log collected.
/// </summary>
internal sealed class LocalizationHost : IDisposable
{
    private readonly Action<LogLevel, string> _sink;

    public LocalizationHost()
    {
        Folder = Path.Combine(Path.GetTempPath(), "strivo-loc-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost();
        GameBoot.Configure(Host, Folder, new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0)));
        _sink = Log.Sink;
        Log.Sink = (level, line) =>
        {
            if (level >= LogLevel.Warning)
                Warnings.Add(line);
        };
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<string> Warnings { get; } = [];

    public static LocalizedLanguage Table(Language language, params (string Key, string Text)[] entries) =>
        new([.. entries.Select(e => new StringKV(e.Key, e.Text))]) { Language = language };

    /// <summary>Only the shipped English table and these ones are registered.</summary>
    public static void Register(params LocalizedLanguage[] tables) =>
        QelLocalization.Instance.m_languages = [LocaleResources.Load(Language.English)!, .. tables];

    /// <summary>A label showing the key, started on the next frame.</summary>
    public Text Label(string key, string shown = "")
    {
        var canvas = World.Find("Canvas") ?? World.CreateObject("Canvas");
        var rect = RectTransform.Create("Label " + key, canvas.Transform);
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = shown;
        rect.GameObject.AddComponent<LocalizedString>().key = key;
        return text;
    }

    public void Dispose()
    {
        Log.Sink = _sink;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
