using System.Globalization;
using Engine.Core;

namespace Strivo.Showcase;

/// <summary>Writes where the draggable sprite ended and how often the button and the back key were pressed, and the pauses, when the app quits.</summary>
public sealed class ShowcaseRecorder : Behaviour
{
    public const string FileName = "showcase.txt";

    public string DataDir { get; set; } = ".";
    public Draggable? Draggable { get; set; }
    public ClickButton? Button { get; set; }

    public int BackPresses { get; private set; }

    /// <summary>Every application pause the game was sent, in order.</summary>
    public List<bool> Pauses { get; } = new();

    protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);

    protected override void Update()
    {
        if (Host.Input.BackPressed)
            BackPresses++;
    }

    protected override void OnApplicationQuit()
    {
        var p = Draggable?.Transform.Position ?? default;
        var text = string.Create(CultureInfo.InvariantCulture,
            $"draggable {p.X:0.###} {p.Y:0.###}\npresses {Button?.Presses ?? 0}\nback {BackPresses}\npauses {string.Join(' ', Pauses)}\n");
        var path = Path.Combine(DataDir, FileName);
        var temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}
