using Quobel.Strivo;
using Engine.Core;

/// <summary>The first scene's controller: the back key quits at once, without a prompt.</summary>
public sealed class FirstSceneController : Behaviour
{
    public static FirstSceneController? instance;

    protected override void Awake()
    {
        instance = this;
        CPlayerPrefs.useRijndael(true);
    }

    // Checked every frame rather than every fixed step: a frame may run no fixed step, and the press
    // must not be lost.
    protected override void Update()
    {
        if (Host.Input.BackPressed)
            Host.Quit();
    }
}
