using Engine.Core;
using Engine.UI;

namespace Quobel.Plus;

/// <summary>One of the studio's games in the corner: its icon and name; a click asks before opening its store page.</summary>
public sealed class AppButton : Behaviour
{
    public LinkManager? LM;
    public Image? img;
    public Text? text;
    public AppInfo? _info;

    protected override void Awake() => LM = LinkManager.instance;

    public void SetInfo(AppInfo info)
    {
        _info = info;
        if (text != null)
            text.Content = info.name;
        if (img != null)
        {
            var sprite = info.icon.Length == 0 ? null : Host.Resources.LoadSprite(info.icon);
            img.Sprite = sprite;
            img.Enabled = sprite != null;
        }
    }

    public void OpenLinkNotice()
    {
        // the corner may have woken before the panel
        LM ??= LinkManager.instance;
        if (LM == null || _info == null)
            return;
        Engine.Diagnostics.Log.Info("promotion panel asks for " + _info.id);
        LM.UIShow();
        LM.SetLink(_info.aaddres);
        LM.SetImg(img);
        LM.SetApp(_info.name, AdStandInCard.TaglineKey(_info.id));
    }
}
