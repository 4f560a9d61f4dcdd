using Engine.Diagnostics;

namespace Quobel.Plus;

/// <summary>Reads the app list: one app a line, five tab-separated fields; a line with fewer is skipped.</summary>
public sealed class AppParseManager
{
    public const string CampaignSuffix = "&utm_source=rp_taldorin";
    private const int Fields = 5;

    private readonly List<AppInfo> _apps = new();

    public AppParseManager(string? text)
    {
        foreach (var line in (text ?? string.Empty).Split('\r', '\n'))
        {
            if (line.Length == 0)
                continue;
            var f = line.Split('\t');
            // a broken line is no app: skipping it beats an entry that can't be shown or opened
            if (f.Length < Fields)
            {
                Log.Warning($"The app list's line \"{Shorten(line)}\" has {f.Length} of its {Fields} fields; it is skipped");
                continue;
            }
            if (f[0].Length == 0 || f[1].Length == 0 || f[3].Length == 0)
            {
                Log.Warning($"The app list's line \"{Shorten(line)}\" lacks an id, a name or an address; it is skipped");
                continue;
            }
            _apps.Add(new AppInfo { id = f[0], name = f[1], icon = f[2], aaddres = WithCampaign(f[3]), iaddres = f[4] });
        }
    }

    public List<AppInfo> GetAppList() => _apps;

    /// <summary>
    /// The address with the campaign suffix in its query: after the query it has, or starting one
    /// where it has none, and always before a fragment, which must stay last.
    /// </summary>
    public static string WithCampaign(string address)
    {
        var hash = address.IndexOf('#');
        var main = hash < 0 ? address : address[..hash];
        var fragment = hash < 0 ? string.Empty : address[hash..];
        var query = main.IndexOf('?');
        string joined;
        if (query < 0)
            joined = main + "?" + CampaignSuffix[1..];
        else if (query == main.Length - 1 || main.EndsWith('&'))
            joined = main + CampaignSuffix[1..];
        else
            joined = main + CampaignSuffix;
        return joined + fragment;
    }

    private static string Shorten(string line) => line.Length <= 60 ? line.Replace('\t', ' ') : line[..57].Replace('\t', ' ') + "...";
}
