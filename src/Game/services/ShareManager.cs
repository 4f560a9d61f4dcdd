using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Quobel.Strivo;
using Quobel.Strivo.Content.Art;
using ZentrikEngine.Localization;

namespace Quobel.Plus;

/// <summary>
/// Sharing, as the desktop can do it: a picture of the best runner is saved as a PNG in the user's
/// pictures folder, the invitation with the store addresses goes to the clipboard, and a toast says
/// where each went and what was copied. Every share counts for the shares mission, whatever came of it.
/// </summary>
public sealed class ShareManager : Behaviour
{
    private const float ToastSeconds = 4f;
    // a toast keeps to one line: a longer folder shows only its end
    private const int ShownPathLength = 38;

    /// <summary>Where pictures are saved: the user's pictures folder, else the data folder. Tests point it elsewhere.</summary>
    public static Func<string, string> Pictures { get; set; } = PicturesFolder.Find;

    /// <summary>The catalogue's share picture of the runner shared last; the saved card draws that runner afresh, at its own size.</summary>
    public Sprite? image;

    public string Gurl = "https://play.google.com/store/apps/details?id=";
    public string Aurl = "https://apps.apple.com/app/id";
    public string GAppID = "com.quobel.strivo";
    public string AAppID = "6470000000";

    /// <summary>The file the last picture went to; empty when it could not be saved.</summary>
    public string LastPicture { get; private set; } = "";

    public void ShareImg()
    {
        var level = Utils.GetUnlockedRunnerLevel();
        var rows = LevelManager.Instance.LevelData;
        level = Math.Clamp(level, 1, Math.Max(1, rows.Count));
        image = rows.Count > 0 ? Host.Resources.LoadSprite(rows[level - 1].ShareImg) : null;
        Toast.instance.ShowMessage(SavePicture(level, Math.Max(1, rows.Count)), ToastSeconds);
        MissionManager.Instance.AddMissionNum(MissionData.Share);
    }

    public void ShareString()
    {
        var text = ShareText();
        var message = new Clipboard(Host.Clipboard).Copy(text) switch
        {
            ClipboardResult.Copied => R3.strings.TxtTextCopied.ToString() + "\n" + Clipboard.Shown(text),
            ClipboardResult.NoClipboard => R3.strings.TxtNoClipboard.ToString(),
            _ => R3.strings.TxtCopyFailed.ToString(),
        };
        Log.Info("share: " + message.Replace('\n', ' '));
        Toast.instance.ShowMessage(message, ToastSeconds);
        MissionManager.Instance.AddMissionNum(MissionData.Share);
    }

    /// <summary>The invitation: the localized message followed directly by both store addresses.</summary>
    public string ShareText() =>
        R3.strings.ShareMsg.ToString() + "  Google Play  " + Gurl + GAppID + "  App Store  " + Aurl + AAppID;

    /// <summary>Writes the picture and returns what the toast says about it.</summary>
    private string SavePicture(int level, int levelCount)
    {
        LastPicture = "";
        var dataFolder = Path.GetDirectoryName(CPlayerPrefs.Store.FilePath) ?? ".";
        var folder = Pictures(dataFolder);
        try
        {
            var png = ServiceArt.ShareCard(level, levelCount);
            var path = Write(folder, level, png);
            LastPicture = path;
            var message = R3.strings.TxtPictureSaved.ToString() + "\n" + Shown(path);
            Log.Info("share: picture saved to " + path);
            return message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the share picture could not be saved in {folder}: {e.Message}");
            return R3.strings.TxtPictureNotSaved.ToString();
        }
    }

    /// <summary>A new file each time: strivo-runner-07.png, then strivo-runner-07-2.png and on.</summary>
    private static string Write(string folder, int level, byte[] png)
    {
        var stem = "strivo-runner-" + level.ToString("00", CultureInfo.InvariantCulture);
        for (var n = 1; ; n++)
        {
            var name = n == 1 ? stem + ".png" : stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
            var path = Path.Combine(folder, name);
            // a name taken is passed over without a failed create; the create still refuses one taken meanwhile
            if (File.Exists(path) && n < 1000)
                continue;
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(png);
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 1000)
            {
            }
        }
    }

    /// <summary>The path as a toast can show it: the home as ~, a long folder cut to its end.</summary>
    public static string Shown(string path)
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home) && home != "/" && path.StartsWith(home.TrimEnd('/') + "/", StringComparison.Ordinal))
            path = "~" + path[home.TrimEnd('/').Length..];
        if (path.Length <= ShownPathLength)
            return path;
        var name = Path.GetFileName(path);
        var folder = Path.GetFileName(Path.GetDirectoryName(path) ?? "");
        return "…/" + (folder.Length > 0 ? folder + "/" : "") + name;
    }
}
