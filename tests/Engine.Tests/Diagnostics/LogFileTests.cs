/*
 * Checks that LogFile stamps and appends lines, rotates by size and refuses paths it cannot write.
 * Each test gets its own temporary directory, removed in Dispose, and a clock that stands still,
 * so the time stamps are known in advance.
 */
using Engine.Device;
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("strivo-log-").FullName;
    /// <summary>
    /// Single-digit hour, minute and second show that the stamp is padded with zeros.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 12, 31, 9, 5, 7), TimeSpan.Zero);

    private string PathOf(string name) => Path.Combine(_dir, name);

    [Fact]
    public void Lines_are_kept_word_for_word_after_their_time_and_added_to_what_an_earlier_run_wrote()
    {
        // The first log is closed before the second opens the same path, as it would be between
        // two runs.
        using (var first = LogFile.Open(PathOf("strivo.log"), _clock, out _)!)
            first.Append("userlanguagenull");
        using (var second = LogFile.Open(PathOf("strivo.log"), _clock, out _)!)
            second.Append("changelanguageEnglish");

        Assert.Equal(["2026-12-31 09:05:07 userlanguagenull", "2026-12-31 09:05:07 changelanguageEnglish"], File.ReadAllLines(PathOf("strivo.log")));
    }

    [Fact]
    public void A_full_file_moves_along_and_only_the_newest_few_are_kept()
    {
        // A line takes 69 characters and its line break, so four fit into 300 bytes and a fifth
        // starts a new file. The three files kept include the current one.
        using var log = LogFile.Open(PathOf("strivo.log"), _clock, out _, maxBytes: 300, keep: 3)!;
        for (var i = 0; i < 100; i++)
            log.Append($"line {i:000} " + new string('x', 40));

        Assert.Equal(["strivo.log", "strivo.log.1", "strivo.log.2"], Directory.GetFiles(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(Directory.GetFiles(_dir), f => Assert.InRange(new FileInfo(f).Length, 1, 300));
        Assert.EndsWith("line 099 " + new string('x', 40), File.ReadAllLines(PathOf("strivo.log"))[^1]);
        // the files follow one another with no line lost between them
        var all = new[] { "strivo.log.2", "strivo.log.1", "strivo.log" }.SelectMany(n => File.ReadAllLines(PathOf(n))).Select(l => int.Parse(l[25..28], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // The line number sits at index 25, after 20 characters of time stamp and space and the
        // five of "line ". Counting begins at whatever line the oldest kept file starts with.
        Assert.Equal(Enumerable.Range(all[0], all.Length), all);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("missing/strivo.log")]
    public void A_log_that_cannot_be_written_is_refused_with_the_reason(string name)
    {
        // One case names a directory, the other a file whose parent does not exist.
        Directory.CreateDirectory(PathOf("folder"));

        Assert.Null(LogFile.Open(PathOf(name), _clock, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
