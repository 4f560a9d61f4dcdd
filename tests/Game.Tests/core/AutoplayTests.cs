using Strivo.Bench.Autoplay;

namespace Game.Tests.Core;

/// <summary>
/// A day and a morning of the real game played by the autoplayer, the game closed overnight: no
/// debt, never two pieces on a place, the saved board always the board, no level's bonus or
/// mission step claimed twice, nothing thrown, and every reward the game offers taken.
/// </summary>
public class AutoplayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_day_and_a_morning_of_play_keeps_every_rule_and_takes_every_reward(bool videos)
    {
        var log = Autoplay.Play(new Autoplay.Options(Days: 1.05, Videos: videos), out _);

        Assert.Empty(log.Problems);
        foreach (var reward in new[] { "daily reward", "level bonus", "mission", "bonus reward", "lap gift", "offline earning" })
            Assert.True(log.Claims.GetValueOrDefault(reward) > 0, $"no {reward} claimed");
        Assert.Equal(2, log.Claims["daily reward"]);
        Assert.True(log.RunnerLevels[^1].Level >= 12, $"best runner level {log.RunnerLevels[^1].Level}");
        Assert.True(log.GemsSpent.GetValueOrDefault("track upgrade") > 0, "no track upgrade bought");
        if (videos)
            Assert.NotEmpty(log.Videos);
    }
}
