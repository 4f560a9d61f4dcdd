using System.Collections;
using Engine.Animation;
using Engine.Core;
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
        if (Utils.GetBuyedPlane() < 2)
        {
            tour01?.SetActive(true);
            Set(buyGuide, true);
        }
        else if (!Utils.GetMergedPlane())
        {
            Set(buyGuide, false);
            tour02?.SetActive(true);
            Set(mergeGuide, true);
        }
        else if (!Utils.GetRunnedPlane())
        {
            Set(buyGuide, false);
            Set(mergeGuide, false);
            tour03?.SetActive(true);
            Set(startGuide, true);
        }
        else if (!Utils.GetReturnedPlane())
        {
            Set(buyGuide, false);
            Set(mergeGuide, false);
            Set(startGuide, false);
            tour04?.SetActive(true);
            Set(returnGuide, true);
        }
        else
        {
            HideGuides();
        }
    }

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
