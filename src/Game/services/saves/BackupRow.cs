using Engine.Core;
using Engine.UI;

namespace Quobel.Plus;

/// <summary>A backup's row on the Saves page: why and when it was kept, what it holds, and its Restore button.</summary>
public sealed class BackupRow : Behaviour
{
    public Text title = null!;
    public Text date = null!;
    public Text detail = null!;
    public Button restore = null!;
}
