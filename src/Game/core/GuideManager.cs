using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Quobel.Strivo;

/// <summary>
/// The first-time tutorial in four steps: buy two runners, merge them, send one running, call it
/// back. It shows the current step's pointer and panel a moment after the player's last move, never
/// over an open popup. All progress lives in the store.
/// </summary>
public sealed class GuideManager : Behaviour
{
    private const float DialogPoll = 0.5f;

    public Animator? buyGuide;
    public Animator? mergeGuide;
    public Animator? startGuide;
    public Animator? returnGuide;
    public GameObject? tour01;
    public GameObject? tour02;
    public GameObject? tour03;
    public GameObject? tour04;

    public void HideGuides()
    {
        Set(buyGuide, false);
        Set(mergeGuide, false);
        Set(startGuide, false);
        Set(returnGuide, false);
        tour01?.SetActive(false);
        tour02?.SetActive(false);
        tour03?.SetActive(false);
        tour04?.SetActive(false);
    }

    public void UpdateAfter(float time) => StartCoroutine(ShowAfter(time));

    /// <summary>Shows the step the stored progress is at.</summary>
    public void ShowCurrentStep()
    {
        var step = CurrentStep();
        if (step > 0)
            Log.Info("guide step " + step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        switch (step)
        {
            case 1:
                tour01?.SetActive(true);
                Set(buyGuide, true);
                break;
            case 2:
                Set(buyGuide, false);
                tour02?.SetActive(true);
                Set(mergeGuide, true);
                break;
            case 3:
                Set(buyGuide, false);
                Set(mergeGuide, false);
                tour03?.SetActive(true);
                Set(startGuide, true);
                break;
            case 4:
                Set(buyGuide, false);
                Set(mergeGuide, false);
                Set(startGuide, false);
                tour04?.SetActive(true);
                Set(returnGuide, true);
                break;
            default:
                HideGuides();
                break;
        }
    }

    /// <summary>1 to 4, the step the stored progress is at; 0 once the tutorial is over.</summary>
    public static int CurrentStep() =>
        Utils.GetBuyedPlane() < 2 ? 1
        : !Utils.GetMergedPlane() ? 2
        : !Utils.GetRunnedPlane() ? 3
        : !Utils.GetReturnedPlane() ? 4
        : 0;

    private IEnumerator ShowAfter(float time)
    {
        yield return new WaitForSeconds(time);
        while (HomeController.instance.IsDialogShowed())
            yield return new WaitForSeconds(DialogPoll);
        ShowCurrentStep();
    }

    private static void Set(Animator? pointer, bool on)
    {
        // a pointer already showing keeps its place in its loop
        if (pointer != null && pointer.GameObject.ActiveSelf != on)
            pointer.GameObject.SetActive(on);
    }
}
