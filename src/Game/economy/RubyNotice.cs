using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>The gem notice: opened wherever a gem price can't be paid, with the number of gems missing.</summary>
public sealed class RubyNotice : Behaviour
{
    public static RubyNotice Instance = null!;

    public GameObject UI = null!;
    public int RubiesNum;
    public Text? message;

    private WindowAnimeManager? _anime;

    protected override void Awake()
    {
        Instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    /// <summary>What is missing: the price less the balance with its fraction dropped, as a positive number.</summary>
    public static int Missing(int price, float balance) => Math.Abs(price - (int)balance);

    public void UIShow()
    {
        UI.SetActive(true);
        RefreshText();
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    public void RefreshText()
    {
        if (message != null)
            message.Content = UiText.Format("TextRubyNotice", RubiesNum);
    }
}
