namespace Quobel.Plus;

/// <summary>One of the studio's other games, as the app list names it.</summary>
public sealed class AppInfo
{
    public string id = "";
    public string name = "";
    public string icon = "";
    public string aaddres = "";
    public string iaddres = "";
}
