/*
 * Presses the share buttons of the career dialog in a running game and checks what reaches the
 * disk, the window's clipboard, the toast and the mission count. Press opens the dialog and
 * clicks, and Share finds the ShareManager whose results are read afterwards. Two helpers are also
 * tested without a game: PicturesFolder.Find, which picks the folder, and Clipboard.Shown, which
 * shortens text for the toast. Each test has its own temporary folder and may replace the static
 * ShareManager.Pictures, which Dispose puts back.
 */
using Engine.UI;
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;
using SkiaSharp;
using ZentrikEngine.Localization;

namespace Game.Tests.Services;

/// <summary>
/// Sharing on the desktop: the picture goes to the user's pictures folder as a PNG, the invitation
/// to the clipboard of the game's window, a toast says where and what, and every share counts.
/// </summary>
public sealed class ShareTests : IDisposable
{
    /// <summary>
    /// Taken when the test object is made, before a test can assign its own function.
    /// </summary>
    private readonly Func<string, string> _pictures = ShareManager.Pictures;
    private readonly string _temp = Directory.CreateTempSubdirectory("strivo-share-").FullName;

    /// <summary>
    /// Inactive objects are searched too, as the manager need not be active to be found. Single
    /// fails on none or on two.
    /// </summary>
    private static ShareManager Share(HomeFixture game) => game.Host.World.FindObjectsOfType<ShareManager>(includeInactive: true).Single();

    private static string ToastText() => Toast.instance.messageTransform.GameObject.GetComponent<Text>()!.Content;

    /// <summary>Opens the career dialog and presses one of its share buttons.</summary>
    private static void Press(HomeFixture game, string button)
    {
        game.Home.ShowCareerDialog();
        // The dialog needs a moment to open before its button can be clicked.
        game.Host.Advance(0.5);
        game.ClickButton(HomeFixture.ButtonIn(StatsInfo.instance.UIObj, button));
    }

    /// <summary>
    /// Creating a folder that exists is no error, so a test may ask for the same one twice, or for
    /// a nested one such as home/Bilder.
    /// </summary>
    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_temp, name)).FullName;

    [Fact]
    public void A_picture_share_saves_a_new_png_of_the_best_runner_each_time_and_the_toast_names_it()
    {
        var pictures = Folder("Pictures");
        ShareManager.Pictures = _ => pictures;
        // The best level unlocked, 7, gives the 07 in the file names below.
        using var game = new HomeFixture(() => Utils.SetUnlockedPlaneLevel(7));

        Press(game, "SharePicture");
        var first = Path.Combine(pictures, "strivo-runner-07.png");
        Assert.Equal(R3.strings.TxtPictureSaved + "\n" + ShareManager.Shown(first), ToastText());
        Press(game, "SharePicture");

        var second = Path.Combine(pictures, "strivo-runner-07-2.png");
        // The second share gets the suffix -2 and leaves the first file alone. Both sides are
        // sorted because the order of a directory listing is not guaranteed.
        Assert.Equal(new[] { first, second }.Order(), Directory.GetFiles(pictures).Order());
        using (var png = SKBitmap.Decode(first))
            Assert.Equal((720, 720), (png.Width, png.Height));
        Assert.Equal(second, Share(game).LastPicture);
        Assert.Equal(2, MissionData.GetBalance(MissionData.Share));
        Assert.NotNull(Share(game).image);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_told_and_still_counts()
    {
        // A plain file where a folder is expected makes the write fail whatever rights the user
        // has.
        var notAFolder = Path.Combine(_temp, "file");
        File.WriteAllText(notAFolder, "");
        ShareManager.Pictures = _ => notAFolder;
        using var game = new HomeFixture();

        Press(game, "SharePicture");

        Assert.Equal(R3.strings.TxtPictureNotSaved.ToString(), ToastText());
        Assert.Equal("", Share(game).LastPicture);
        Assert.Equal(1, MissionData.GetBalance(MissionData.Share));
    }

    /// <summary>
    /// The words of a case are its setup: the test below reads them by their start, middle and end.
    /// The order of choice is the variable, then the user-dirs file, then Pictures at home, then
    /// the data folder.
    /// </summary>
    public static TheoryData<string, string> PictureFolders => new()
    {
        // what the desktop has, and where the picture goes
        { "variable, user-dirs, Pictures", "xdg" },
        { "relative variable, user-dirs, Pictures", "home/Bilder" },
        { "missing variable folder, Pictures", "home/Pictures" },
        { "user-dirs at home, Pictures", "home/Pictures" },
        { "user-dirs", "home/Bilder" },
        { "nothing", "data" },
    };

    [Theory]
    [MemberData(nameof(PictureFolders))]
    public void The_picture_goes_to_the_desktops_pictures_folder_else_to_the_data_folder(string desktop, string expected)
    {
        var home = Folder("home");
        var data = Folder("data");
        // Passed to Find in place of the real environment, so the machine running the test has no
        // say. A name not in here reads as null, like an unset variable.
        var variables = new Dictionary<string, string> { ["HOME"] = home };
        if (desktop.StartsWith("variable", StringComparison.Ordinal))
            variables["XDG_PICTURES_DIR"] = Folder("xdg");
        // A relative path is not accepted, so this case goes on to the user-dirs entry and ends in
        // home/Bilder.
        if (desktop.StartsWith("relative variable", StringComparison.Ordinal))
            variables["XDG_PICTURES_DIR"] = "xdg";
        // This folder is never created, and the case has no user-dirs file, so the search ends in
        // home/Pictures.
        if (desktop.StartsWith("missing variable", StringComparison.Ordinal))
            variables["XDG_PICTURES_DIR"] = Path.Combine(_temp, "gone");
        if (desktop.Contains("user-dirs", StringComparison.Ordinal))
        {
            Folder("home/Bilder");
            // An entry that names the home folder itself counts as no pictures folder, and the
            // search moves on to Pictures.
            var entry = desktop.Contains("at home", StringComparison.Ordinal) ? "\"$HOME/\"" : "\"$HOME/Bilder\"";
            Directory.CreateDirectory(Path.Combine(home, ".config"));
            File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), $"# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR={entry}\n");
        }
        if (desktop.EndsWith("Pictures", StringComparison.Ordinal))
            Folder("home/Pictures");

        var found = PicturesFolder.Find(data, v => variables.GetValueOrDefault(v), _ => home, useXdg: true);

        Assert.Equal(Path.Combine(_temp, expected), found);
    }

    /// <summary>
    /// Notes each text before answering, so a refused copy still shows what the game tried to set.
    /// </summary>
    private sealed class DesktopClipboard(bool takes) : Engine.Device.IClipboard
    {
        public List<string> Texts { get; } = [];

        public bool SetText(string text)
        {
            Texts.Add(text);
            return takes;
        }

        public string? GetText() => Texts.Count > 0 ? Texts[^1] : null;
    }

    [Theory]
    [InlineData("copied")]
    [InlineData("no clipboard")]
    [InlineData("failed")]
    public void The_invitation_goes_to_the_window_clipboard_and_the_toast_says_what_was_copied(string outcome)
    {
        using var game = new HomeFixture();
        var desktop = new DesktopClipboard(takes: outcome == "copied");
        // A host without a clipboard is null. The desktop object then stays unattached and its
        // list must be empty.
        game.Host.Clipboard = outcome == "no clipboard" ? null : desktop;

        Press(game, "ShareInvite");

        var text = Share(game).ShareText();
        var expected = outcome switch
        {
            "copied" => R3.strings.TxtTextCopied + "\n" + Clipboard.Shown(text),
            "no clipboard" => R3.strings.TxtNoClipboard.ToString(),
            _ => R3.strings.TxtCopyFailed.ToString(),
        };
        Assert.Equal(expected, ToastText());
        Assert.Equal(outcome == "no clipboard" ? [] : [text], desktop.Texts);
        // The share counts in all three outcomes, also when nothing was copied.
        Assert.Equal(1, MissionData.GetBalance(MissionData.Share));
    }

    /// <summary>
    /// A line break becomes a blank, and long text ends in an ellipsis. The third row keeps 35
    /// characters and stops after a whole word. The fourth has only 24 characters and is still cut,
    /// after 17, so the limit is not a plain count of characters.
    /// </summary>
    [Theory]
    [InlineData("Join me!", "Join me!")]
    [InlineData("Run with me\nin Strivo", "Run with me in Strivo")]
    [InlineData("Come and run with me in Strivo, the merge game  Google Play  https://x", "Come and run with me in Strivo, the…")]
    [InlineData("一起来玩吧！一起来玩吧！一起来玩吧！一起来玩吧！", "一起来玩吧！一起来玩吧！一起来玩吧…")]
    public void A_toast_shows_the_start_of_the_copied_text_on_one_line(string text, string shown)
    {
        Assert.Equal(shown, Clipboard.Shown(text));
    }

    [Fact]
    public void The_invitation_is_the_message_followed_directly_by_both_store_addresses()
    {
        using var game = new HomeFixture();

        // Spelled out in full, with two blanks before each store name and each address, so a
        // change to any part of the message shows here.
        Assert.Equal(R3.strings.ShareMsg + "  Google Play  https://play.google.com/store/apps/details?id=com.quobel.strivo"
            + "  App Store  https://apps.apple.com/app/id6470000000", Share(game).ShareText());
    }

    public void Dispose()
    {
        ShareManager.Pictures = _pictures;
        // Recursive because the tests leave files and nested folders behind.
        Directory.Delete(_temp, recursive: true);
    }
}
