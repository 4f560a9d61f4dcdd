using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;

namespace Quobel.Plus;

/// <summary>
/// A volume slider of the settings: dragged, or moved a tenth a key press with the arrow keys while
/// the pointer is over it or it was the last one touched. The volume is stored and heard at once.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    public const float KeyStep = 0.1f;

    private static VolumeSlider? s_focused;

    public Slider slider = null!;

    /// <summary>The music's volume; otherwise the effects'.</summary>
    public bool music;

    protected override void Awake() => slider.OnValueChanged.AddListener(Changed);

    protected override void OnEnable()
    {
        Show();
        PlayerOptions.Changed += Show;
    }

    protected override void OnDisable() => PlayerOptions.Changed -= Show;

    public float Volume => music ? PlayerOptions.MusicVolume : PlayerOptions.SoundVolume;

    protected override void Update()
    {
        var input = Host.Input;
        // the slider under the pointer takes the keys; else the one last touched keeps them
        if (slider.RectTransform.ContainsScreenPoint(input.PointerPosition))
            s_focused = this;
        if (s_focused != this)
            return;
        if (input.GetKeyDown(Key.Left))
            Step(-KeyStep);
        else if (input.GetKeyDown(Key.Right))
            Step(KeyStep);
    }

    private void Step(float by)
    {
        s_focused = this;
        // tenths stay tenths: 0.3 + 0.1 is 0.4, not 0.40000004
        slider.Value = MathF.Round((slider.Value + by) * 10) / 10;
    }

    private void Changed(float value)
    {
        s_focused = this;
        if (music)
        {
            PlayerOptions.MusicVolume = value;
            Music.instance?.ApplyVolume();
        }
        else
        {
            PlayerOptions.SoundVolume = value;
            Sound.instance?.PlayButton();
        }
        Log.Info($"{(music ? "music" : "sound")} volume {value.ToString("0.00", CultureInfo.InvariantCulture)}");
    }

    private void Show() => slider.SetValueWithoutNotify(Volume);
}
