using Engine.Core;

namespace Quobel.Strivo;

/// <summary>Keeps the boost dialog's countdown and bar current while the dialog is shown.</summary>
public sealed class SpeedUpgrade : Behaviour
{
    public SpeedX2Dialog? dialog;

    protected override void FixedUpdate()
    {
        if (dialog != null && dialog.UIObj.ActiveInHierarchy)
            dialog.UpdateTime();
    }
}
