/*
 * Checks which addresses UrlOpener hands to the desktop, in what form, and how it reports the
 * outcome. The Opener helper replaces the process start with one that records the start info and
 * claims success, so no browser is opened. Refused addresses must leave _started empty, and
 * accepted ones must leave a single entry whose only argument is the address.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class UrlOpenerTests
{
    private readonly List<ProcessStartInfo> _started = [];

    private UrlOpener Opener(DesktopPlatform platform = DesktopPlatform.Linux) => new(platform, info =>
    {
        _started.Add(info);
        return true;
    });

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.quobel.strivo&utm_source=rp_taldorin")]
    [InlineData("http://example.com/more-games")]
    [InlineData("market://details?id=com.quobel.strivo")]
    [InlineData("itms-apps://itunes.apple.com/app/id123456789")]
    [InlineData("HTTPS://EXAMPLE.COM/")]
    public void Web_and_store_addresses_are_opened_as_one_argument(string address)
    {
        var result = Opener().Open(address);

        Assert.Equal(UrlOpenOutcome.Opened, result.Outcome);
        var started = Assert.Single(_started);
        Assert.Equal("xdg-open", started.FileName);
        Assert.False(started.UseShellExecute);
        Assert.Equal(new Uri(address).AbsoluteUri, Assert.Single(started.ArgumentList));
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux, "xdg-open")]
    [InlineData(DesktopPlatform.MacOS, "open")]
    [InlineData(DesktopPlatform.Windows, "explorer.exe")]
    public void Each_platform_uses_its_own_opener(DesktopPlatform platform, string opener)
    {
        Opener(platform).Open("https://example.com/");

        Assert.Equal(opener, Assert.Single(_started).FileName);
    }

    /// <summary>
    /// The cases cover a missing scheme, schemes other than web or store ones, a web address
    /// without slashes or host, and blanks or line breaks at any place. The one starting with
    /// dashes could otherwise be taken for an option of the opener.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("https:example.com")]
    [InlineData("https://")]
    [InlineData("https://exa mple.com/")]
    [InlineData("https://example.com/\n; rm -rf ~")]
    [InlineData(" https://example.com/")]
    [InlineData("--help https://example.com/")]
    public void Everything_else_is_refused_untouched(string address)
    {
        var result = Opener().Open(address);

        Assert.Equal(UrlOpenOutcome.Refused, result.Outcome);
        Assert.NotEmpty(result.Reason);
        Assert.Empty(_started);
    }

    [Fact]
    public void Shell_syntax_in_an_address_is_only_text()
    {
        Opener().Open("https://example.com/$(reboot)`id`|x;y");

        var started = Assert.Single(_started);
        Assert.False(started.UseShellExecute);
        Assert.Equal("xdg-open", started.FileName);
        // Only the start is compared, because Uri may percent-encode some of the characters that
        // follow.
        Assert.StartsWith("https://example.com/", Assert.Single(started.ArgumentList), StringComparison.Ordinal);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_reported()
    {
        // A launcher that throws and one that returns false both end as Failed. The exception must
        // not escape from Open, and its message has to turn up in the reason.
        var missing = new UrlOpener(DesktopPlatform.Linux, _ => throw new Win32Exception(2, "No such file or directory"));
        var silent = new UrlOpener(DesktopPlatform.Linux, _ => false);

        Assert.Equal(UrlOpenOutcome.Failed, missing.Open("https://example.com/").Outcome);
        Assert.Contains("No such file", missing.Open("https://example.com/").Reason, StringComparison.Ordinal);
        Assert.Equal(UrlOpenOutcome.Failed, silent.Open("https://example.com/").Outcome);
    }
}
