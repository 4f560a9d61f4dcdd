namespace Quobel.Plus;

/// <summary>Reads the app list: one app a line, five tab-separated fields; a line with fewer is skipped.</summary>
public sealed class AppParseManager
{
    public const string CampaignSuffix = "&utm_source=rp_taldorin";

    private readonly List<AppInfo> _apps = new();

    public AppParseManager(string text)
    {
        foreach (var line in (text ?? string.Empty).Split('\r', '\n'))
        {
            if (line.Length == 0)
                continue;
            var f = line.Split('\t');
            // a broken line is no app: skipping it beats an entry that can't be shown or opened
            if (f.Length < 5 || f[0].Length == 0 || f[1].Length == 0)
                continue;
            _apps.Add(new AppInfo { id = f[0], name = f[1], icon = f[2], aaddres = f[3] + CampaignSuffix, iaddres = f[4] });
        }
    }

    public List<AppInfo> GetAppList() => _apps;
}
