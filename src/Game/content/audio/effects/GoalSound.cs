using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Effects;

/// <summary>A coin chime: a short bell on B5 answered at once by a longer one a fourth up, on E6.</summary>
internal static class GoalSound
{
    public static float[] Render()
    {
        var output = new float[SampleTime.Frames(0.4)];
        Bell.Strike(output, 0, Pitch.Hz(83), 0.04, 0.8f);
        Bell.Strike(output, SampleTime.Frames(0.065), Pitch.Hz(88), 0.09, 1f);
        return output;
    }
}
