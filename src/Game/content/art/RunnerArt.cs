/*
 * Turns a runner kit into finished sprites by giving a painter a fresh canvas and naming the
 * result after the kit's level. The name helpers also define the sprite names, so lookups should
 * go through them.
 */
using System.Globalization;
using Engine.Drawing;

namespace Quobel.Strivo.Content.Art;

/// <summary>One runner per level: a board picture and two running frames.</summary>
internal static class RunnerArt
{
    public static string BoardName(int level) => string.Create(CultureInfo.InvariantCulture, $"runner_park_{level:00}");

    /// <summary>
    /// Frame 0 has no suffix and any other frame gets "_b": level 7 gives runner_run_07 and
    /// runner_run_07_b.
    /// </summary>
    public static string RunName(int level, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"runner_run_{level:00}{(frame == 0 ? "" : "_b")}");

    public static Sprite Board(RunnerKit kit)
    {
        using var art = new ArtCanvas(RunnerBoardPainter.Width, RunnerBoardPainter.Height);
        RunnerBoardPainter.Paint(art.Canvas, kit);
        return art.ToSprite(BoardName(kit.Level));
    }

    public static Sprite Run(RunnerKit kit, int frame)
    {
        using var art = new ArtCanvas(RunnerRunPainter.Width, RunnerRunPainter.Height);
        RunnerRunPainter.Paint(art.Canvas, kit, frame);
        return art.ToSprite(RunName(kit.Level, frame));
    }
}
