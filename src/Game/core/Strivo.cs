using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Quobel.Plus;

namespace Quobel.Strivo;

/// <summary>
/// The popup that celebrates a runner level reached for the first time: the two merged runners fly
/// together and the new one pops out of a burst of light; the highest level gets the best medal.
/// </summary>
public sealed class Strivo : Behaviour
{
    public const string RevealState = "MergePlane";

    /// <summary>Seconds from the opening to the new runner's pop, as the reveal's clip times it.</summary>
    public const float PopAt = 0.95f;

    public Image? left;
    public Image? right;
    public Image? hide;
    public Animator? anim;
    public GameObject? best;

    /// <summary>The slide it opens and closes with.</summary>
    public WindowAnimeManager? windowAnime;

    /// <summary>Bursts as the new runner pops out.</summary>
    public Celebration? celebration;

    public void ShowMergePlane(int fromIndex)
    {
        var rows = LevelManager.Instance.LevelData;
        if (fromIndex < 0 || fromIndex + 1 >= rows.Count)
            return;
        Sound.instance.Play(Sound.Others.MergeNew, 1f);
        var levels = LevelManager.Instance;
        if (left != null)
            left.Sprite = levels.GetSprite(rows[fromIndex].ParkImg);
        if (right != null)
            right.Sprite = levels.GetSprite(rows[fromIndex].ParkImg);
        if (hide != null)
            hide.Sprite = levels.GetSprite(rows[fromIndex + 1].ParkImg);
        anim?.Play(RevealState);
        if (hide != null)
            celebration?.Play(hide.Transform, PopAt);
        var highest = fromIndex + 2 == rows.Count;
        best?.SetActive(highest);
        MissionManager.Instance.AddMissionNum(MissionData.Unlock);
        DataManager.instance?.DataUpload("Merge" + fromIndex.ToString(CultureInfo.InvariantCulture));
        if (highest)
            DataManager.instance?.DataUpload("MergeMax");
    }
}
