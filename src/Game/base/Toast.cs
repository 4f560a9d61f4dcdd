/*
 * Queues toast requests and shows them one after another. ShowMessage enqueues and calls
 * ShowOldest, which does nothing while isShowing is true. Show then starts a chain of delayed
 * calls: Hide after the request's duration, Complete after HideTime, and Complete goes back to
 * ShowOldest for the next request.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using ZentrikEngine.Localization;

/// <summary>Short messages, one at a time, oldest first; a request that waited over 2 s is dropped.</summary>
public sealed class Toast : Behaviour
{
    public const float HideTime = 0.75f;
    private const float MaxWait = 2f;

    public static Toast instance = null!;

    public RectTransform backgroundTransform = null!;
    public RectTransform messageTransform = null!;
    public bool isShowing;
    public Queue<AToast> queue = new();

    private Animator? _animator;

    protected override void Awake()
    {
        instance = this;
        _animator = GetComponent<Animator>();
    }

    public void ShowMessage(string msg, float duration)
    {
        queue.Enqueue(new AToast { msg = msg, duration = duration, requestTime = (float)Time.Time });
        ShowOldest();
    }

    private void ShowOldest()
    {
        while (queue.Count > 0 && !isShowing)
        {
            var next = queue.Dequeue();
            // Age is checked only on leaving the queue: behind a 4 s toast, which holds the place
            // for 4.75 s, a request made in its first 2.75 s is dropped.
            if (next.requestTime < (float)Time.Time - MaxWait)
                continue;
            Show(next);
        }
    }

    private void Show(AToast request)
    {
        SetChildrenActive(true);
        var text = messageTransform.GameObject.GetComponent<Text>()!;
        LocalizedString.Show(text, request.msg);
        // the preferred width of a new text is known only once it has been laid out
        Timer.Schedule(this, 0, () =>
        {
            var size = backgroundTransform.SizeDelta;
            backgroundTransform.SizeDelta = new System.Numerics.Vector2(text.PreferredWidth + 30, size.Y);
        });
        _animator?.SetBool("show", true);
        Invoke(nameof(Hide), request.duration);
        isShowing = true;
    }

    public void Hide()
    {
        _animator?.SetBool("show", false);
        // isShowing stays true while the hide animation runs, so the next message can't start
        // before the children are switched off.
        Invoke(nameof(Complete), HideTime);
    }

    public void Complete()
    {
        SetChildrenActive(false);
        isShowing = false;
        ShowOldest();
    }

    private void SetChildrenActive(bool active)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.SetActive(active);
    }
}
