using Engine.Core;
using Engine.UI;

namespace ZentrikEngine;

/// <summary>Two sliders bound to the package sound manager's music and effect volumes.</summary>
public sealed class SoundManagerUI : Behaviour
{
    public Slider? musicSlider;
    public Slider? effectSlider;

    protected override void Start()
    {
        SoundManager.BindVolume(musicSlider, isMusic: true);
        SoundManager.BindVolume(effectSlider, isMusic: false);
    }
}
